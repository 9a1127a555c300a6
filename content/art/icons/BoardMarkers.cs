/*
 * Draws board pieces as named pictures, one by one as the sequence is enumerated. Pegs and shots
 * are drawn around the origin, and InCell moves that origin to the middle of a 96-unit picture and
 * scales it. Frame builds a smaller picture with a border, to be stretched. Mine draws about
 * whatever origin is current, so it can be reused at another place or size.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Icons;

/// <summary>What stands on a grid's cells: pegs, mines, and the frames and arrows of aiming.</summary>
internal static class BoardMarkers
{
    private const double Cell = 96;
    private const double Middle = Cell / 2;
    private const double SmallScale = 0.7;

    private static readonly Paint s_Shadow = Paint.Tint(Ink, 0.28);

    public static IEnumerable<(string Name, Svg Picture)> Draw()
    {
        (string Name, Action<Svg> Draw)[] pegs = [("PegRed", HitPeg), ("PegWhite", MissPeg), ("PegSonar", SonarPeg)];
        foreach ((var name, var draw) in pegs)
        {
            yield return (name, InCell(draw));
            // The scale applies to the whole group, so the shadow's offset of 3, 4 shrinks to 2.1,
            // 2.8 while the picture stays 96 wide.
            yield return ($"{name}Small", InCell(draw, SmallScale));
        }

        // The shadow is drawn while the argument is evaluated, and so lands beneath the mine.
        yield return ("PegMinePlaced", InCell(svg => Mine(svg.Circle(3, 4, 27, s_Shadow)), 0.9));
        // At 0.68 the mine's horns reach about 28 units, the inner radius of the star, which
        // leaves the star's points showing around them.
        yield return ("PegMineHit", InCell(svg => svg
            .Path(Outline.Star(0, 0, 10, 44, 28), new Paint(Orange, Lighter(Gold, 0.4), 3))
            .At(0, 0, () => Mine(svg), scale: 0.68)));
        yield return ("SingleShot", InCell(svg => svg
            .Circle(0, 0, 26, new Paint(Ink, White, 5))
            .Around(0, 0, 4, () => svg.Line(0, -16, 0, -38, White, 5))
            .Circle(0, 0, 5, Red)));
        yield return ("GridCellInvalid", Frame(Red));
        foreach ((var suffix, var color) in new[] { ("", Darker(Blue, 0.38)), ("Orange", Orange) })
        {
            yield return ($"GridCellSelected{suffix}", Frame(color));
            yield return ($"IconArrow{suffix}", new Svg(48, 36).Polygon(new Paint(color, White, 4), 24, 4, 44, 32, 4, 32));
            yield return ($"IconRotation{suffix}", InterfaceGlyphs.All["Rotate"].Draw(
                new Svg(Cell, Cell).Circle(Middle, Middle, 44, new Paint(color, White, 6)), Middle, Middle - 1, 62, White));
        }
    }

    /// <summary>A horned sea mine about the origin, 80 units across.</summary>
    public static void Mine(Svg svg) => svg
        .Around(0, 0, 8, () => svg.Line(0, -24, 0, -35, Ink, 8).Circle(0, -36, 4.5, new Paint(Red, Ink, 2)), 22.5)
        .Circle(0, 0, 26, new Paint(svg.Radial(-9, -10, 38, (0, "#62788F"), (1, Ink)), Ink, 2))
        .Around(0, 0, 8, () => svg.Circle(0, -18, 1.7, "#A9B8C6"))
        .Circle(0, 0, 8, new Paint(Red, Ink, 2.5))
        .Circle(-2, -2, 2.4, Lighter(Red, 0.7));

    /// <summary>Draws about the middle of a cell.</summary>
    private static Svg InCell(Action<Svg> draw, double scale = 1)
    {
        var svg = new Svg(Cell, Cell);
        return svg.At(Middle, Middle, () => draw(svg), scale: scale);
    }

    private static void HitPeg(Svg svg) => svg
        .Path(Outline.Star(3, 4, 8, 38, 25), s_Shadow)
        .Path(Outline.Star(0, 0, 8, 36, 23), new Paint(Red, Paper, 3))
        .Circle(0, 0, 16, "#AE2219")
        .Path(Outline.Star(0, 0, 4, 14, 5.5), Lighter(Gold, 0.35));

    private static void MissPeg(Svg svg) => svg
        .Circle(3, 4, 24, s_Shadow)
        .Circle(0, 0, 24, White)
        .Circle(0, 0, 15.5, "#CFDEE8")
        .Circle(-5, -6, 5, White);

    /// <summary>
    /// Gradient points are read in the coordinates of the shape that uses them, so -32 to 32 spans
    /// the disc about the moved origin.
    /// </summary>
    private static void SonarPeg(Svg svg) => svg
        .Circle(3, 4, 34, s_Shadow)
        .Circle(0, 0, 32, new Paint(svg.Linear(0, -32, 0, 32, (0, "#2668BE"), (1, "#17478C")), White, 4));

    /// <summary>
    /// The white line is 10 thick and the coloured one 5.5, which leaves 2.25 of white on either
    /// side. Corners end 14 units in, inside the border of 20, so only straight edges stretch.
    /// </summary>
    private static Svg Frame(string color) => new Svg(72, 72) { Border = 20 }
        .Rect(5, 5, 62, 62, Paint.Line(White, 10), 9)
        .Rect(5, 5, 62, 62, Paint.Line(color, 5.5), 9);
}
