/*
 * Draws multicoloured icons from back to front, on squares of 128 or 256 units. Some methods start
 * a picture and others add to the one they are given: StarMedal puts FacetedStar on top of a
 * finished Medal, and Laurel is Wreath on a fresh picture. Disc and Gilded draw their Glyph twice,
 * the darker copy first and a little lower, so that it shows as an edge.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Icons;

/// <summary>The icons that have colours of their own: stars, medals, trophies and ornaments.</summary>
internal static class Emblems
{
    public const string DeepGold = "#B9821E";

    private const double Size = 128;
    private const double Middle = Size / 2;

    public static Svg Disc(Glyph glyph, string color)
    {
        var svg = new Svg(Size, Size);
        svg.Circle(Middle, Middle, 59, new Paint(svg.Linear(0, 0, 0, Size, (0, color), (1, Darker(color, 0.3))), Paper, 6));
        glyph.Draw(svg, Middle, Middle + 3, 78, Darker(color, 0.5));
        return glyph.Draw(svg, Middle, Middle, 78, White);
    }

    /// <summary>A symbol in polished metal, with a dark edge below it.</summary>
    public static Svg Gilded(Glyph glyph, string color = Gold)
    {
        var svg = new Svg(Size, Size);
        glyph.Draw(svg, Middle, Middle + 3, 120, Darker(color, 0.45));
        return glyph.Draw(svg, Middle, Middle - 2, 120, svg.Linear(20, 0, 70, Glyph.Size, (0, Lighter(color, 0.5)), (0.55, color)));
    }

    /// <summary>
    /// The centre is at y 69 and not 64 because a five-pointed star reaches 58 up but only about 47
    /// down, so it spans y 11 to 116.
    /// </summary>
    public static Svg Star()
    {
        var svg = new Svg(Size, Size);
        svg.Path(Outline.Star(Middle, 69, 5, 58, 27), new Paint(Ink, Ink, 9));
        return FacetedStar(svg, Middle, 69, 58, Gold, DeepGold);
    }

    public static Svg EmptyStar() => new Svg(Size, Size).Path(Outline.Star(Middle, 69, 5, 58, 27), new Paint(Ink, "#4C6078", 6));

    public static Svg FacetedStar(Svg svg, double x, double y, double radius, string light, string dark)
    {
        (var sideX, var sideY) = Outline.Polar(0, 0, radius * 0.465, 36);
        // The side point is the star's first inner corner, at bearing 36, so both uses of 0.465
        // must agree. Each turn shades the half of a point that lies clockwise of its tip.
        return svg.Path(Outline.Star(x, y, 5, radius, radius * 0.465), Lighter(light, 0.15))
            .Around(x, y, 5, () => svg.Polygon(Mix(light, dark, 0.6), 0, 0, 0, -radius, sideX, sideY));
    }

    public static Svg Medal()
    {
        var svg = new Svg(Size, Size);
        // The ribbon ends at y 48 and the disc starts at 38, so the disc has to come later to hide
        // the ends. The dark circle beneath it shows 3 units at the foot.
        return svg.Polygon(Darker(Red, 0.25), 98, 3, 70, 3, 50, 48, 76, 48)
            .Polygon(Red, 30, 3, 58, 3, 78, 48, 52, 48)
            .Polygon(Paper, 40, 3, 48, 3, 68, 48, 61, 48)
            .Circle(Middle, 82, 43, Darker(DeepGold, 0.35))
            .Circle(Middle, 80, 42, DeepGold)
            .Circle(Middle, 80, 36, svg.Linear(40, 44, 84, 116, (0, Lighter(Gold, 0.45)), (0.6, Gold)))
            .Path(Outline.Arc(Middle, 80, 39, 280, 370), Paint.Line(Lighter(Gold, 0.6), 2.5));
    }

    public static Svg StarMedal() => FacetedStar(Medal(), Middle, 82, 28, DeepGold, Darker(DeepGold, 0.6));

    public static Svg Laurel()
    {
        var svg = new Svg(256, 256);
        return Wreath(svg, 128, 124, 100, 150, Gold, DeepGold);
    }

    /// <summary>Two sprays of leaves that climb <paramref name="sweep"/> degrees from the foot of a circle.</summary>
    public static Svg Wreath(Svg svg, double x, double y, double radius, double sweep, string light, string dark) => svg.Mirrored(x, () =>
    {
        const double LeafSpacing = 15;
        const string Leaf = "M0 0C-10 -9 -8 -24 0 -33C8 -24 10 -9 0 0Z";
        svg.Path(Outline.Arc(x, y, radius, 172, 170 + sweep), Paint.Line(dark, 4));
        // Goes from the tip down to the foot. A sweep of 150 gives bearings 320 to 185 in steps of
        // 15, ten pairs of leaves; a sweep of 12 or less gives none.
        for (var bearing = 170 + sweep; bearing > 182; bearing -= LeafSpacing)
        {
            (var leafX, var leafY) = Outline.Polar(x, y, radius, bearing);
            // A leaf points up before it is turned, and bearing + 90 would follow the stem: + 122
            // leans inwards by 32 degrees and + 62 outwards by 28.
            svg.At(leafX, leafY, () => svg.Path(Leaf, new Paint(Mix(light, dark, 0.5), Darker(dark, 0.4), 1.5)), bearing + 122, 0.85)
                .At(leafX, leafY, () => svg.Path(Leaf, new Paint(light, Darker(dark, 0.4), 1.5)), bearing + 62);
        }
    });

    public static Svg Compass()
    {
        var svg = new Svg(256, 256);
        // After a quarter turn the left corner at -17, -17 lands on the right corner of the point
        // before, so the four points join without gaps.
        Svg Points(double length, double firstAngle, string color) => svg.Around(128, 128, 4, firstAngle: firstAngle, draw: () =>
            svg.Polygon(color, 0, 0, 0, -length, -17, -17).Polygon(Darker(color, 0.35), 0, 0, 0, -length, 17, -17));

        svg.Circle(128, 128, 96, Paint.Line(Gold, 4))
            .Circle(128, 128, 80, Paint.Line(Gold, 1.5))
            .Around(128, 128, 32, () => svg.Line(0, -82, 0, -90, Gold, 2));
        // The shorter diagonal points come first, so that the long ones and the hub cover their
        // inner ends.
        Points(78, 45, Paper);
        return Points(124, 0, Gold).Circle(128, 128, 8, new Paint(Ink, Gold, 3));
    }
}
