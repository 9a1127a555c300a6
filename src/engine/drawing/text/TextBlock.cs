/*
 * Puts a finished layout into a box and answers drawing and pointer questions from the same two
 * offsets: one vertical shift for the whole text, and a horizontal shift worked out per line.
 * Characters and layout must belong together, since one index addresses a character and its glyph.
 * Glyph runs are built when first asked for and kept until disposal.
 */
using SkiaSharp;

namespace Keel;

/// <summary>A text layout aligned in a box, ready to be drawn and hit. Points run right and down from the top left of the box.</summary>
internal sealed class TextBlock(List<StyledCharacter> characters, TextLayout layout, Vector2 box, TextAlign align, VerticalAlign vertical)
    : IDisposable
{
    /// <summary>
    /// The spare height times the share that goes above the text: with a box of 100 and text of 60,
    /// 0, 20 or 40. Text taller than the box gives a negative offset, so middled text spills out
    /// equally above and below.
    /// </summary>
    private readonly float m_Top =
        (box.Y - layout.Height) * vertical switch { VerticalAlign.Top => 0, VerticalAlign.Middle => 0.5f, _ => 1 };
    private List<(SKTextBlob Blob, SKColor? Color)>? m_Runs;

    public TextLayout Layout => layout;

    public Vector2 Box => box;

    /// <summary>The stretches of one colour.</summary>
    public List<(SKTextBlob Blob, SKColor? Color)> Runs => m_Runs ??= BuildRuns();

    public string? LinkAt(Vector2 point)
    {
        foreach (var line in layout.Lines)
        {
            var within = point - new Vector2(LeftOf(line), m_Top + line.Top);
            if (within.Y < 0 || within.Y >= line.Height)
                continue;
            for (var index = line.Start; index < line.End; index++)
            {
                var glyph = layout.Glyphs[index];
                // A glyph reaches to where the next one starts, so letter spacing leaves no dead
                // gaps inside a link.
                var right = index + 1 < line.End ? layout.Glyphs[index + 1].X : glyph.X + glyph.Advance;
                if (within.X >= glyph.X && within.X < right)
                    return characters[index].Link;
            }
        }

        return null;
    }

    /// <summary>The top and the height of a caret before the character at an index of the source text.</summary>
    public (Vector2 Top, float Height) GetCaret(int sourceIndex)
    {
        var index = 0;
        // Finds the first character at or after the source index, as source indices may skip
        // values; this relies on them ascending.
        while (index < characters.Count && characters[index].SourceIndex < sourceIndex)
            index++;

        var lineIndex = 0;
        // End is exclusive, so an index equal to it belongs to the next line, except on the last
        // line.
        while (lineIndex < layout.Lines.Count - 1 && layout.Lines[lineIndex].End <= index)
            lineIndex++;

        var line = layout.Lines[lineIndex];
        // Before a glyph, after the line's last glyph, or at 0 on an empty line.
        var x = index < line.End ? layout.Glyphs[index].X
            : index > line.Start ? layout.Glyphs[index - 1].X + layout.Glyphs[index - 1].Advance
            : 0;
        return (new(LeftOf(line) + x, m_Top + line.Top), line.Height);
    }

    /// <summary>The source index of the caret position nearest to a point, or null for the end of the text.</summary>
    public int? GetCaretIndex(Vector2 point)
    {
        var lineIndex = 0;
        while (lineIndex < layout.Lines.Count - 1 && m_Top + layout.Lines[lineIndex + 1].Top <= point.Y)
            lineIndex++;

        var line = layout.Lines[lineIndex];
        for (var index = line.Start; index < line.End; index++)
        {
            // The glyph's middle decides: with X 10 and advance 8, 13 falls before it and 14 moves
            // on.
            if (point.X - LeftOf(line) < layout.Glyphs[index].X + layout.Glyphs[index].Advance / 2)
                return characters[index].SourceIndex;
        }

        // The position after a wrapped line's last character already belongs to the next line, so
        // the caret stops before that character.
        return lineIndex == layout.Lines.Count - 1 ? null : characters[line.End - 1].SourceIndex;
    }

    public void Dispose()
    {
        m_Runs?.ForEach(run => run.Blob.Dispose());
        m_Runs = null;
    }

    private float LeftOf(TextLayout.Line line) =>
        (box.X - line.Width) * align switch { TextAlign.Left => 0, TextAlign.Center => 0.5f, _ => 1 };

    private List<(SKTextBlob, SKColor?)> BuildRuns()
    {
        List<(SKTextBlob, SKColor?)> runs = [];
        using var builder = new SKTextBlobBuilder();
        // Unhinted, fractional glyph widths agree with the layout, which scales its measures
        // linearly.
        using var font = new SKFont { Subpixel = true, LinearMetrics = true, Hinting = SKFontHinting.None };
        foreach (var line in layout.Lines)
        {
            for (int start = line.Start, end; start < line.End; start = end)
            {
                end = start + 1;
                while (end < line.End && LookAlike(characters[start], characters[end]))
                    end++;

                font.Typeface = layout.Glyphs[start].Typeface.Outlines;
                font.Size = layout.Glyphs[start].Size;
                var buffer = builder.AllocateHorizontalRun(font, end - start, m_Top + line.Baseline);
                for (var index = start; index < end; index++)
                {
                    buffer.Glyphs[index - start] = layout.Glyphs[index].Id;
                    buffer.Positions[index - start] = LeftOf(line) + layout.Glyphs[index].X;
                }

                // Build empties the builder, so the next stretch starts afresh.
                if (builder.Build() is { } blob)
                    runs.Add((blob, characters[start].Color));
            }
        }

        return runs;
    }

    /// <summary>
    /// Scale and Bold settle size and typeface, so the first character can set the font for its
    /// whole stretch.
    /// </summary>
    private static bool LookAlike(StyledCharacter a, StyledCharacter b) => a.Scale == b.Scale && a.Bold == b.Bold && a.Color == b.Color;
}
