/*
 * Checks a label's text at each stage: which tags are taken out, how lines wrap and shrink, and
 * which point belongs to a link or a caret. Points are relative to the label's middle, with y
 * upward.
 */
namespace Keel.Tests;

public sealed class LabelTests
{
    /// <summary>
    /// A tag with a bad value or an unknown name stays as text, while a closing b is taken out even
    /// with nothing to close.
    /// </summary>
    [Theory]
    [InlineData("<color=#FF0000>3</color>/<SIZE=120%><b>5</b></size>", "3/5")]
    [InlineData("<color='red'>(2)</color> <link=\"terms\">Terms</link>", "(2) Terms")]
    [InlineData("1 < 2 <i> <size=big> <color=#12> </b>", "1 < 2 <i> <size=big> <color=#12> ")]
    public void OnlyWellFormedTagsAreTakenOut(string text, string shown) => Assert.Equal(shown, new Label { Text = text }.PlainText);

    [Fact]
    public void OutsideTextShowsAsItIsWritten()
    {
        const string Name = "<size=900><lt>Ann</b>";

        Assert.Equal($"Hi {Name}", new Label { Text = $"Hi <b>{Label.Escape(Name)}</b>" }.PlainText);
        Assert.Equal(Name, new Label { Text = Name, RichText = false }.PlainText);
        // The sharp s becomes two letters, so the text shown can be longer than the text set.
        Assert.Equal("GRÖSSE", new Label { Text = "Größe", UpperCase = true }.PlainText);
    }

    [Fact]
    public void TextWrapsAtSpacesAndShrinksRatherThanCutAWord()
    {
        var label = new Label { Text = "Schiffe versenken", FontSize = 40 }.Sized(250, 100);
        Assert.Equal((2, false), (label.LineCount, label.Overflows));
        Assert.Equal(2 * label.PreferredSize.Y, label.GetPreferredHeight(250), 0.01f);

        // At size 40 the longer word is wider than 130, and it must not be cut, so it overflows
        // until AutoSize shrinks it.
        label.Sized(130, 300);
        Assert.True(label.Overflows);

        label.AutoSize = true;
        Assert.Equal((2, false), (label.LineCount, label.Overflows));
        Assert.InRange(label.ShownFontSize, 22, 30);
    }

    [Fact]
    public void OnlyTheLinkedWordsAreALink()
    {
        var label = new Label { Text = "Read the <link=terms>terms</link>", Align = TextAlign.Right }.Sized(600, 100);

        // Right-aligned text ends near x = 300: 280 is in the link, 150 in the words before it,
        // and the last point is above the line.
        Assert.Equal(["terms", null, null], new Vector2[] { new(280, 0), new(150, 0), new(280, 40) }.Select(label.LinkAt));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Brave Otter\nof Dover\n")]
    public void AClickOnACaretFindsItsIndex(string text)
    {
        var label = new Label { Text = text, RichText = false }.Sized(140, 300);

        // Includes the index after the last character, which here stands on an empty line behind
        // the final line break.
        for (var index = 0; index <= text.Length; index++)
            Assert.Equal(index, label.GetCaretIndex(label.GetCaretRect(index).Center));
    }
}
