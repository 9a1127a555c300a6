/*
 * Builds a list of named sprites in one go, from outlines that are partly computed and partly
 * written out. Centred makes a picture and moves the origin to its middle, so drawing code works
 * from minus half to plus half the size; Splash sets its own origin near the foot instead. Billow
 * and Jagged produce irregular outlines from seeded random numbers, which Layered and Puff paint
 * in several copies. Gradients are defined in one Svg and referred to by id, so each sprite has to
 * define its own.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Icons;

/// <summary>The fire, smoke, water and light that effects are animated from.</summary>
internal static class EffectSprites
{
    private const string Ember = "#FFE9A3";
    private const string Spray = "#D5F0FA";
    private const string Flame =
        "M0 58C-44 58 -50 18 -32 -10Q-28 4 -20 6C-26 -22 -10 -46 8 -62C4 -36 26 -28 26 -6Q34 -10 35 -22C56 16 44 58 0 58Z";

    public static IEnumerable<(string Name, Svg Picture)> Draw() =>
    [
        ("Flame", Centred(svg => Layered(svg, Flame, 22))),
        ("Fireball", Centred(svg => Layered(svg, Billow(9, 44, 1), 2))),
        ("Burst", Centred(svg => Layered(svg, Jagged(12, 62, 30, 2), 0))),
        ("Smoke", Centred(svg => Puff(svg, White, "#D3DAE1"))),
        ("SmokeDark", Centred(svg => Puff(svg, "#566070", "#343C4B"))),
        ("Droplet", Centred(svg => svg
            .Path("M0 -58C12 -28 36 -6 36 22A36 36 0 0 1 -36 22C-36 -6 -12 -28 0 -58Z", Spray)
            .Path("M0 -58C8 -28 22 -6 18 18C14 50 -36 48 -36 22C-36 -6 -12 -28 0 -58Z", White))),
        ("Ring", Centred(svg => svg.Circle(0, 0, 59, Paint.Line(White, 5)))),
        ("Foam", Centred(Foam)),
        ("Debris1", Centred(svg => svg
            .Polygon(new Paint("#B47B43", "#4A2E18", 4), -54, -10, -40, -17, 44, -15, 34, -5, 56, 2, 40, 15, -48, 14, -38, 3)
            .Path("M-28 -5H18M-12 6H30", Paint.Line("#7A4D26", 3)))),
        ("Debris2", Centred(svg => svg
            .Polygon(new Paint("#6C7A89", Ink, 4), -40, -28, 14, -42, 12, -16, 44, 4, 18, 40, -4, 22, -34, 30)
            .Path("M-26 -16h.1M-24 0h.1M-22 16h.1", Paint.Line("#C2CCD6", 7)))),
        ("Debris3", Centred(svg =>
            svg.Polygon(new Paint("#5B3A20", Ink, 4), -50, 30, -14, -14, 50, -40, 16, 8).Line(-10, 2, 22, -18, Orange, 5))),
        ("Spark", Centred(svg => svg.Path("M0 -62Q16 -34 0 62Q-16 -34 0 -62Z", Gold).Path("M0 -54Q8 -32 0 24Q-8 -32 0 -54Z", White))),
        ("Sparkle", Centred(svg => Halo(svg, 44).Path("M0 -62Q5 -5 62 0Q5 5 0 62Q-5 5 -62 0Q-5 -5 0 -62Z", White))),
        ("Glow", Centred(svg => Halo(svg, 64))),
        ("Bubble", Centred(svg => svg
            .Circle(0, 0, 54, Paint.Tint(White, 0.2))
            .Path(Outline.Circle(0, 0, 54) + Outline.Arc(0, 0, 36, 285, 340), Paint.Line(White, 8)))),
        ("Confetti", Centred(svg => svg.Path("M-22 -52Q-2 -18 -30 44L16 54Q40 -6 22 -46Z", White))),
        ("Crosshair", Centred(svg => svg
            .Circle(0, 0, 44, Paint.Line(White, 6))
            .Circle(0, 0, 5, White)
            .Around(0, 0, 4, () => svg.Line(0, -26, 0, -59, White, 7)))),
        ("Scorch", Centred(svg => svg.Path(Jagged(14, 62, 36, 5), svg.Radial(0, 0, 62, (0.2, Ink, 0.85), (1, Ink, 0.1))))),
        ("Splash", Splash()),
        ("Wake", Wake()),
        ("Trail", Centred(svg => svg.Path("M0 -128Q16 -128 12 -100L0 128L-12 -100Q-16 -128 0 -128Z", FadingDown(svg, -128, 128)), 32, 256)),
        ("SonarSweep", Centred(SonarSweep, 256, 256)),
        ("SonarScope", Centred(SonarScope, 256, 256)),
        ("Rays", Rays()),
    ];

    /// <summary>A picture drawn about its own middle.</summary>
    public static Svg Centred(Action<Svg> draw, double width = 128, double height = 128)
    {
        var svg = new Svg(width, height);
        return svg.At(width / 2, height / 2, () => draw(svg));
    }

    /// <summary>
    /// The last stop is fully transparent, so no rim shows, even at radius 64 where the circle
    /// touches the edges of a 128-unit picture.
    /// </summary>
    public static Svg Halo(Svg svg, double radius) =>
        svg.Circle(0, 0, radius, svg.Radial(0, 0, radius, (0, White, 1), (0.3, White, 0.6), (0.65, White, 0.16), (1, White, 0)));

    public static Svg Rays() => Centred(width: 512, height: 512, draw: svg =>
    {
        var light = svg.Radial(0, 0, 256, (0, White, 0.9), (0.5, White, 0.4), (1, White, 0));
        // Twelve turns are 30 degrees apart. The broad ray covers 11 degrees and the thin one 3,
        // centred at 15, which leaves equal gaps of 8.
        svg.Around(0, 0, 12, () => svg.Path(Outline.Sector(0, 0, 256, -5.5, 5.5) + Outline.Sector(0, 0, 220, 13.5, 16.5), light));
    });

    /// <summary>Fire: one outline in ever smaller and hotter copies, each <paramref name="drop"/> below the last.</summary>
    public static void Layered(Svg svg, string outline, double drop)
    {
        (string Color, double Scale)[] layers = [(Red, 1), (Orange, 0.8), (Gold, 0.57), (Ember, 0.33)];
        // Largest first, so that each copy lies on the one before. With drop 22 the offsets are 0,
        // 8.8, 18.92 and 29.48, which keeps the foot of the flame, at y 58, low: the last copy's
        // is at about 48.6. A drop of 0 keeps the copies concentric.
        foreach ((var color, var scale) in layers)
            svg.At(0, drop * (1 - scale) * 2, () => svg.Path(outline, color), scale: scale);
    }

    private static string FadingDown(Svg svg, double top, double bottom) => svg.Linear(0, top, 0, bottom, (0, White, 0.95), (1, White, 0));

    /// <summary>
    /// A circle with smaller ones around its rim, each turned by up to 0.4 of its slot. For 9 lobes
    /// on radius 44, centres lie 37.84 out and radii stay below 23.76, so the shape keeps within
    /// 61.6 units.
    /// </summary>
    private static string Billow(int lobes, double radius, int seed)
    {
        // The seed fixes the sequence, so repeated calls give the same outline. Each lobe takes
        // its bearing before its radius; an extra number drawn in between would reshape the lobes
        // that follow.
        var random = new Random(seed);
        return Outline.Circle(0, 0, radius) + string.Concat(Enumerable.Range(0, lobes).Select(i =>
        {
            (var x, var y) = Outline.Polar(0, 0, radius * 0.86, (i + (random.NextDouble() * 0.4)) * 360 / lobes);
            return Outline.Circle(x, y, radius * (0.34 + (random.NextDouble() * 0.2)));
        }));
    }

    private static string Jagged(int points, double outer, double inner, int seed)
    {
        var random = new Random(seed);
        // Corners are pulled in by less than 28 percent and never pushed out: an outer radius of
        // 62 ends up between 44.64 and 62. With 12 points there are 24 corners, 15 degrees apart.
        return Outline.Polygon([.. Enumerable.Range(0, 2 * points)
            .Select(i => Outline.Polar(0, 0, (i % 2 == 0 ? outer : inner) * (1 - (random.NextDouble() * 0.28)), 180.0 * i / points))
            .SelectMany(point => new[] { point.X, point.Y })]);
    }

    private static void Puff(Svg svg, string light, string shade)
    {
        var outline = Billow(7, 43, 4);
        // The clip sits outside the shifted group, so it keeps the place of the shaded shape. The
        // lighter copy moves up and left without spilling over, and leaves a shaded edge at the
        // lower right.
        svg.Path(outline, shade).Clipped(outline, () => svg.At(-9, -12, () => svg.Path(outline, light), scale: 0.95));
    }

    /// <summary>
    /// Five turns are 72 degrees apart and the wide arc covers 44, so its gaps are 28 degrees; the
    /// dot at bearing 58 sits in the middle of each.
    /// </summary>
    private static void Foam(Svg svg) => svg.Around(0, 0, 5, () => svg
        .Path(Outline.Arc(0, 0, 52, 0, 44), Paint.Line(White, 8))
        .Path(Outline.Arc(0, 0, 38, 34, 66), Paint.Line(White, 4).Faded(0.7))
        .At(0, 0, () => svg.Circle(0, -55, 4, White), 58));

    private static Svg Splash()
    {
        const string Column =
            "M-62 0C-64 -30 -76 -60 -88 -84Q-62 -84 -46 -52C-46 -90 -52 -128 -58 -156Q-32 -146 -22 -104C-20 -150 -16 -196 0 -218"
            + "C18 -190 20 -150 22 -112Q32 -160 58 -172C50 -130 46 -90 46 -56Q62 -92 88 -98C74 -62 64 -30 62 0Z";
        var svg = new Svg(192, 256);
        // Here y 0 is the waterline, 20 units above the bottom edge. Strokes such as h.1 have
        // almost no length: the round line ends set on the svg element turn them into dots as wide
        // as the line.
        return svg.At(96, 236, () => svg
            .Ellipse(0, 0, 90, 17, Paint.Tint(Spray, 0.75))
            .Path(Column, svg.Linear(0, -200, 0, 0, (0, White), (1, "#9FD8EF")))
            .At(0, 0, () => svg.Path(Column, White), scale: 0.6)
            .Path("M-56 -2h.1M-30 2h.1M0 0h.1M30 2h.1M56 -2h.1", Paint.Line(White, 32))
            .Path("M-70 -178h.1M34 -206h.1M74 -190h.1M-32 -204h.1M-82 -116h.1M80 -128h.1", Paint.Line(White, 11)));
    }

    private static Svg Wake() => Centred(width: 96, height: 256, draw: svg =>
    {
        var foam = FadingDown(svg, -126, 128);
        svg.Path("M0 -126Q22 -60 46 128Q20 0 0 -90Q-20 0 -46 128Q-22 -60 0 -126ZM0 -100L13 128H-13Z", foam);
        // Bubbles alternate left and right, from x -3, y -80 down to x -13, y 100, with radii
        // cycling through 3, 4 and 5. They share the foam gradient, so lower ones are fainter.
        for (var i = 0; i < 11; i++)
            svg.Circle((i % 2 == 0 ? -1 : 1) * (3 + i), -80 + (i * 18), 3 + (i % 3), foam);
    });

    private static void SonarSweep(Svg svg)
    {
        const int Slices = 20;
        // The slices all end at bearing 0 and reach back 4.5 to 90 degrees, so they pile up
        // towards the line: one layer of 0.09 at the far edge, twenty beside the line, about 0.85
        // together.
        for (var i = 1; i <= Slices; i++)
            svg.Path(Outline.Sector(0, 0, 124, -4.5 * i, 0), Paint.Tint(White, 0.09));
        svg.Line(0, 0, 0, -123, White, 4);
    }

    /// <summary>
    /// Ticks stand 10 degrees apart, and the rim, drawn last, covers their outer ends from 121.5
    /// outwards.
    /// </summary>
    private static void SonarScope(Svg svg) => svg
        .Circle(0, 0, 124, Paint.Tint("#0B4A57", 0.6))
        .Path($"{Outline.Circle(0, 0, 42)}{Outline.Circle(0, 0, 83)}M-124 0H124M0 -124V124", Paint.Line("#7DFFD2", 2).Faded(0.7))
        .Around(0, 0, 36, () => svg.Line(0, -115, 0, -123, "#7DFFD2", 2))
        .Circle(0, 0, 124, Paint.Line("#C9FFEE", 5));
}
