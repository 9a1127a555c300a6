namespace Norvane.UI;

// The type styles. Each takes a term, or none for a label that code fills in, and shrinks to fit its rectangle.
public static partial class Kit
{
    /// <summary>The name of a screen, or a banner's few words.</summary>
    public static Label Title(string? term = null, float size = 72) => Heading(term, size).Named("Title");

    /// <summary>Condensed capitals: headings, names and figures.</summary>
    public static Label Heading(string? term = null, float size = 40)
    {
        var label = Lettering(Typeface.Heading, size).Named("Heading");
        label.UpperCase = true;
        label.LetterSpacing = 0.03f;
        return label.Translating(term);
    }

    /// <summary>The gold heading of a panel.</summary>
    public static Label Section(string? term = null, float size = 32) => Heading(term, size).Named("Section").Tinted(Palette.Gold);

    /// <summary>A player's name, which keeps its own capitals: they are all that parts its words.</summary>
    public static Label PlayerName(float size = 40) => Lettering(Typeface.Heading, size).Named("Name");

    /// <summary>Sentences.</summary>
    public static Label Body(string? term = null, float size = 30) => Lettering(Typeface.Body, size).Named("Text").Translating(term);

    /// <summary>Small print and hints.</summary>
    public static Label Note(string? term = null, float size = 24) => Body(term, size).Named("Note").Tinted(Palette.Mist);

    private static Label Lettering(Typeface typeface, float size) =>
        new Label { Typeface = typeface, FontSize = size, AutoSize = true, MinFontSize = Math.Min(size, SmallestText) }
            .Tinted(Palette.Paper)
            .Sized(400, MathF.Ceiling(size * 1.4f));
}
