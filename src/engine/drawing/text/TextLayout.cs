namespace Keel;

/// <summary>Breaks styled characters into lines and places them. Distances run right and down from the top left of the text.</summary>
internal sealed class TextLayout
{
    private const float LineHeight = 1.2f;

    // Chosen so that capitals, which are 0.714 em tall, sit in the middle of their line.
    private const float Ascent = 0.957f;
    private const float Tolerance = 0.01f;

    private readonly List<StyledCharacter> m_Characters;
    private readonly TextStyle m_Style;

    public TextLayout(List<StyledCharacter> characters, TextStyle style, float fontSize, float maxWidth)
    {
        m_Characters = characters;
        m_Style = style;
        FontSize = fontSize;
        Glyphs = new Glyph[characters.Count];

        for (var start = 0; start >= 0;)
            start = AddLine(start, maxWidth);
    }

    public float FontSize { get; }

    /// <summary>One for each character.</summary>
    public Glyph[] Glyphs { get; }

    /// <summary>Never empty: a text without characters has one empty line.</summary>
    public List<Line> Lines { get; } = [];

    public float Width { get; private set; }

    public float Height => Lines[^1].Top + Lines[^1].Height;

    /// <summary>Whether a word was wider than a whole line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public bool Fits(Vector2 size) => !SplitsWord && Width <= size.X + Tolerance && (Height <= size.Y + Tolerance || InkFits(size.Y));

    // A single line needs no leading, so it may fill a box as tall as its letters.
    private bool InkFits(float height) => Lines.Count == 1 && Height / LineHeight <= height + Tolerance;

    /// <summary>Places the line that begins at a character and returns where the next begins, or -1 after the last.</summary>
    private int AddLine(int start, float maxWidth)
    {
        var x = 0f;
        var lastBreak = -1;
        for (var index = start; index < Glyphs.Length; index++)
        {
            var codePoint = m_Characters[index].CodePoint;
            var glyph = Glyphs[index] = Place(index, start, x);
            if (codePoint == '\n')
                return EndLine(start, index + 1);

            if (codePoint != ' ' && index > start && glyph.X + glyph.Advance > maxWidth + Tolerance)
            {
                SplitsWord |= lastBreak < 0;
                return EndLine(start, lastBreak < 0 ? index : lastBreak);
            }

            if (codePoint == ' ' || (codePoint is '-' or '/' && index > start && m_Characters[index - 1].CodePoint != ' '))
                lastBreak = index + 1;
            x = glyph.X + glyph.Advance + m_Style.LetterSpacing * glyph.Size;
        }

        EndLine(start, Glyphs.Length);
        return -1;
    }

    private Glyph Place(int index, int lineStart, float x)
    {
        var character = m_Characters[index];
        var typeface = character.Bold ? m_Style.Typeface.Bolder : m_Style.Typeface;
        var size = FontSize * character.Scale;
        if (character.CodePoint == '\n')
            return new(typeface.GetGlyph(' ').Id, typeface, size, x, 0);

        if (index > lineStart && Glyphs[index - 1].Typeface == typeface)
            x += typeface.GetKerning(m_Characters[index - 1].CodePoint, character.CodePoint) * size;
        var (id, advance) = typeface.GetGlyph(character.CodePoint);
        return new(id, typeface, size, x, advance * size);
    }

    private int EndLine(int start, int end)
    {
        var width = 0f;
        var size = 0f;
        for (var index = start; index < end; index++)
        {
            if (m_Characters[index].CodePoint is ' ' or '\n')
                continue;
            width = Glyphs[index].X + Glyphs[index].Advance;
            size = Math.Max(size, Glyphs[index].Size);
        }

        if (size == 0)
            size = FontSize;
        var top = Lines.Count == 0 ? 0 : Lines[^1].Top + Lines[^1].Height * m_Style.LineSpacing;
        Lines.Add(new(start, end, width, top, size * LineHeight, top + size * Ascent));
        Width = Math.Max(Width, width);
        return end;
    }

    /// <summary>A placed character; X is measured from the start of its line.</summary>
    public readonly record struct Glyph(ushort Id, Typeface Typeface, float Size, float X, float Advance);

    /// <summary>The characters from Start up to End; the width leaves out trailing spaces.</summary>
    public readonly record struct Line(int Start, int End, float Width, float Top, float Height, float Baseline);
}

/// <summary>What a layout needs to know about a label besides its text and size.</summary>
internal readonly record struct TextStyle(Typeface Typeface, float LetterSpacing, float LineSpacing);
