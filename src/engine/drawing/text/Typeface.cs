/*
 * Opens an embedded font on first use in two forms, Skia outlines for drawing and a HarfBuzz font
 * for measuring. Both come from the same bytes, so glyph ids found by one are valid in the other.
 * Measures are cached per character and per pair, and divided by the units per em so that callers
 * just multiply by a font size.
 */
using System.Collections.Concurrent;
using HarfBuzzSharp;
using SkiaSharp;

namespace Keel;

/// <summary>One of the built-in typefaces, with the measures that text layout needs, in ems.</summary>
public sealed class Typeface
{
    /// <summary>
    /// A ligature would merge a pair into one glyph, while kerning is read from two.
    /// </summary>
    private static readonly Feature[] s_NoLigatures = [Feature.Parse("-liga")];

    /// <summary>
    /// Loading runs once even when threads race; a failure is kept and thrown again at each access.
    /// </summary>
    private readonly Lazy<(SKTypeface Outlines, Font Shaper, float UnitsPerEm)> m_Loaded;
    private readonly ConcurrentDictionary<int, (ushort Id, float Advance)> m_Glyphs = new();
    private readonly ConcurrentDictionary<(int, int), float> m_Kerning = new();

    private Typeface(string name, Typeface? bolder = null)
    {
        Name = name;
        Bolder = bolder ?? this;
        m_Loaded = new(() => Load(name));
    }

    /// <summary>Narrow and very heavy: headings, buttons and numbers.</summary>
    public static Typeface Heading { get; } = new("OpenSans_Condensed-ExtraBold");

    /// <summary>
    /// Must stay above Body and Regular: static initialisers run in textual order, and a null here
    /// would make those two their own bolder face.
    /// </summary>
    public static Typeface Bold { get; } = new("OpenSans-ExtraBold");

    /// <summary>Sentences.</summary>
    public static Typeface Body { get; } = new("OpenSans-SemiBold", Bold);

    public static Typeface Regular { get; } = new("OpenSans-Regular", Bold);

    public string Name { get; }

    /// <summary>What the bold tag switches to.</summary>
    public Typeface Bolder { get; }

    internal SKTypeface Outlines => m_Loaded.Value.Outlines;

    internal (ushort Id, float Advance) GetGlyph(int codePoint) => m_Glyphs.GetOrAdd(codePoint, static (codePoint, self) =>
    {
        var (_, shaper, unitsPerEm) = self.m_Loaded.Value;
        // The result can be ignored, because a character the font lacks leaves id 0, the missing
        // glyph.
        shaper.TryGetNominalGlyph(codePoint, out var id);
        return ((ushort)id, shaper.GetHorizontalGlyphAdvance(id) / unitsPerEm);
    }, this);

    internal float GetKerning(int left, int right) => m_Kerning.GetOrAdd((left, right), static (pair, self) =>
    {
        var (_, shaper, unitsPerEm) = self.m_Loaded.Value;
        using var buffer = new HarfBuzzSharp.Buffer();
        buffer.AddCodepoints([pair.Item1, pair.Item2]);
        buffer.Direction = Direction.LeftToRight;
        buffer.Script = Script.Latin;
        shaper.Shape(buffer, s_NoLigatures);
        // Kerning shows up as a changed advance of the left glyph: at 1000 units per em, 570 in
        // the pair against 600 alone gives -0.03.
        return buffer.Length == 2 ? buffer.GetGlyphPositionSpan()[0].XAdvance / unitsPerEm - self.GetGlyph(pair.Item1).Advance : 0;
    }, this);

    private static (SKTypeface, Font, float) Load(string name)
    {
        using var stream = typeof(Typeface).Assembly.GetManifestResourceStream(name + ".ttf")
            ?? throw new InvalidOperationException($"The typeface {name} is not embedded.");
        using var data = SKData.Create(stream);
        // The bytes are copied because the shaper outlives data, which is disposed when this
        // method returns.
        using var blob = new Blob(data.Data, (int)data.Size, MemoryMode.Duplicate);
        using var face = new Face(blob, 0);
        return (SKTypeface.FromData(data), new Font(face), face.UnitsPerEm);
    }
}
