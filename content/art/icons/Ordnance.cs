/*
 * Draws the projectiles, and the seaplane with its shadow, as named pictures that IconStep packs
 * with the other effects. Each is drawn about the origin, and Centred supplies the canvas around
 * it. Later calls in a chain paint over earlier ones, so the order of the calls is the order of
 * the layers. Ball and Turned give the round and the cylindrical bodies their shading through
 * gradients made on the same Svg that uses them.
 */
using static Norvane.Content.Art.Icons.EffectSprites;
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Icons;

/// <summary>What the abilities send across the board. Everything points up.</summary>
internal static class Ordnance
{
    private const string Steel = "#8496A8";
    /// <summary>
    /// Wings, Fuselage and Tailplane are used by both the seaplane and its shadow, so an edit here
    /// changes the two together.
    /// </summary>
    private const string Wings = "M-112 -42Q-126 -40 -124 -22Q-122 -8 -106 -8L0 -2L106 -8Q122 -8 124 -22Q126 -40 112 -42L0 -48Z";
    private const string Fuselage = "M0 -94Q17 -92 17 -50Q16 20 5 100H-5Q-16 20 -17 -50Q-17 -92 0 -94Z";
    private const string Tailplane = "M0 68L42 80Q50 90 42 98L0 100L-42 98Q-50 90 -42 80Z";

    /// <summary>
    /// Coordinates have to stay within half the canvas: Torpedo, 48 by 192, has 24 units to each
    /// side and 96 up and down. The radius given to Turned matches the half-width of the shape, so
    /// that the shading ends at its edges; for Shell's 19 the lightest line falls at -19 + 0.3 * 38
    /// = -7.6. In Bomb the fuse and the neck are drawn while Ball's argument is evaluated, hence
    /// before the ball, which covers their lower ends.
    /// </summary>
    public static IEnumerable<(string Name, Svg Picture)> Draw() =>
    [
        ("Cannonball", Centred(svg => Ball(svg, 0, 0, 54))),
        ("Stone", Centred(svg =>
        {
            // The trail goes down first, so that the rock covers its upper part: a dark outlined
            // polygon, then a smaller light one as the lit face.
            Layered(svg, "M0 -60C34 -60 48 -26 36 6L34 40L20 24L0 62L-16 26L-34 44L-36 6C-48 -26 -34 -60 0 -60Z", -6);
            svg.Polygon(new Paint("#5B4A44", Ink, 3), -22, -36, -2, -48, 20, -38, 26, -14, 10, 4, -14, 2, -26, -14)
                .Polygon("#877169", -18, -34, -2, -44, 12, -36, -2, -20, -20, -18);
        })),
        ("Bomb", Centred(svg => Ball(svg
            .Path("M22 -28Q28 -52 44 -46", Paint.Line("#D9B77C", 6))
            .At(18, -22, () => svg.Rect(-13, -12, 26, 22, new Paint(Steel, Ink, 3), 3), 35), -8, 14, 45)
            .Path(Outline.Star(46, -46, 7, 17, 7), Orange)
            .Path(Outline.Star(46, -46, 7, 10, 4), Lighter(Gold, 0.6)))),
        ("Mine", Centred(svg => svg.At(0, 0, () => BoardMarkers.Mine(svg), scale: 1.5))),
        ("Shell", Centred(width: 48, height: 128, draw: svg => svg
            .Path("M0 -60Q19 -36 19 -6V58H-19V-6Q-19 -36 0 -60Z", Turned(svg, Steel, 19))
            .Rect(-20, 30, 40, 12, Turned(svg, Gold, 20))
            .Path("M0 -60Q9 -48 13 -36H-13Q-9 -48 0 -60Z", Turned(svg, Red, 13)))),
        ("Arrow", Centred(width: 32, height: 160, draw: svg => svg
            .Mirrored(0, () => svg.Polygon(new Paint(Red, Ink, 1.5), 0, 38, -13, 52, -13, 77, 0, 66))
            .Line(0, -54, 0, 72, Ink, 7)
            .Line(0, -54, 0, 72, "#D9A566", 4)
            .Polygon(new Paint("#DCE4EB", Ink, 2), 0, -77, 12, -46, 0, -52, -12, -46))),
        ("AerialBomb", Centred(width: 64, height: 128, draw: svg => svg
            .Polygon(new Paint("#3E4B3A", Ink, 2.5), 0, 14, 26, 42, 26, 60, -26, 60, -26, 42)
            .Path("M0 -61C34 -58 28 0 6 48H-6C-28 0 -34 -58 0 -61Z", Turned(svg, "#66784F", 24))
            .Rect(-22, -34, 44, 8, Gold))),
        ("Torpedo", Centred(width: 48, height: 192, draw: svg => svg
            .Polygon(new Paint("#4B5B6B", Ink, 2.5), 0, 44, 21, 68, 21, 82, -21, 82, -21, 68)
            .Path("M-15 -62H15V36L5 86H-5L-15 36Z", Turned(svg, Steel, 15))
            .Path("M-15 -62C-15 -102 15 -102 15 -62Z", Turned(svg, Red, 15))
            .Path("M-14 -20H14M-14 30H14", Paint.Line(Ink, 2))
            .Line(-11, 90, 11, 90, Gold, 5))),
        ("Seaplane", Centred(svg => Seaplane(svg), 256, 224)),
        ("SeaplaneShadow", Centred(svg => SeaplaneShadow(svg), 256, 224)),
    ];

    /// <summary>A floatplane from above, about the origin, with a span of 250.</summary>
    public static Svg Seaplane(Svg svg) => svg
        .Mirrored(0, () => svg.Path("M-40 -92Q-28 -78 -31 -30L-40 42L-49 -30Q-52 -78 -40 -92Z", new Paint("#C5D0DA", Ink, 3)))
        .Path(Tailplane, new Paint(Gold, Ink, 3))
        .Path(Fuselage, Turned(svg, "#DDE4EA", 17))
        .Path(Wings, new Paint(Gold, Ink, 3))
        .Mirrored(0, () => svg
            .Path("M-112 -16L-24 -11M-58 -44V-7", Paint.Line(Emblems.DeepGold, 2.5))
            .Circle(-88, -27, 12, Navy)
            .Circle(-88, -27, 6, Paper))
        .Rect(-9, 4, 18, 34, new Paint("#4FA9DB", Ink, 3), 9)
        .Line(0, 66, 0, 104, Red, 6)
        .Rect(-15, -94, 30, 18, new Paint(Red, Ink, 3), 7)
        .Ellipse(0, -100, 36, 5, Paint.Tint(White, 0.7));

    /// <summary>
    /// Leaves out the floats and the propeller. Its canvas in Draw has the same 256 by 224 as the
    /// plane's, so the two line up when placed at one point.
    /// </summary>
    public static Svg SeaplaneShadow(Svg svg) => svg.Faded(0.3, () => svg.Path(Wings, Ink).Path(Fuselage, Ink).Path(Tailplane, Ink));

    /// <summary>
    /// Sets the centre of the gradient a third of the radius up and to the left, where the light
    /// falls. For radius 54 that is 18 units each way with a gradient radius of 70.2; the far rim
    /// is about 79.5 away, so it is plain Ink. The highlight is an arc on the same side, at 0.7 of
    /// the radius.
    /// </summary>
    private static Svg Ball(Svg svg, double x, double y, double radius) => svg
        .Circle(x, y, radius, new Paint(svg.Radial(x - (radius / 3), y - (radius / 3), radius * 1.3, (0, "#62788F"), (1, Ink)), Ink, 3))
        .Path(Outline.Arc(x, y, radius * 0.7, 290, 335), Paint.Line(White, radius / 7).Faded(0.65));

    /// <summary>The shading of an upright cylinder.</summary>
    private static Paint Turned(Svg svg, string color, double radius) =>
        new(svg.Linear(-radius, 0, radius, 0, (0, color), (0.3, Lighter(color, 0.45)), (1, Darker(color, 0.4))), Ink, 2.5);
}
