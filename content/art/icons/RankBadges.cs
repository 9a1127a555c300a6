/*
 * Draws four badges for rank 0 and one for each rank from 1 to 75. Badge splits the rank into a
 * metal, a plate shape and a number of studs, then layers the picture from back to front: Backing,
 * Plate, studs, Crest. Recruit takes a shorter way, with a plain plate and the anchor symbol. The
 * parts draw about the origin, and the enclosing At call moves them to X, Y.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Icons;

/// <summary>
/// The rank badges. Fifteen ranks share a metal; within a metal each five have their own shape and ornament, and each of
/// the five adds a stud to the rim's crest. The middle stays clear for the rank's number.
/// </summary>
internal static class RankBadges
{
    /// <summary>
    /// Equals 5 metals * 3 tiers * 5 ranks. Rank 76 would give grade 5 and run past the end of
    /// s_Metals, so a higher limit needs another metal first.
    /// </summary>
    private const int HighestRank = 75;
    private const int RanksPerTier = 5;
    /// <summary>
    /// Must equal the number of entries in s_Plates, since the remainder of the division by it is
    /// the index there.
    /// </summary>
    private const int TiersPerMetal = 3;
    private const int RanksPerCollection = 10;
    private const double X = 128;
    /// <summary>
    /// Five units above the middle of the 256-unit canvas. The burst of radius 120 behind the last
    /// metal therefore spans 3 to 243.
    /// </summary>
    private const double Y = 123;

    /// <summary>
    /// The index is the grade. Backing and Crest test the same number, so reordering these entries
    /// would move the colours but not the ornaments.
    /// </summary>
    private static readonly Metal[] s_Metals =
    [
        new("#E2A36B", "#8F5428", "#1F7ACC"),
        new("#E6EDF3", "#7F92A6", "#17806F"),
        new(Gold, Emblems.DeepGold, "#B92C26"),
        new("#C4F0F5", "#4C9DB8", "#5A3A9E"),
        new("#FFDC7A", "#C98A1B", "#14213D"),
    ];

    /// <summary>The plate of each tier of a metal, about the origin.</summary>
    private static readonly string[] s_Plates =
    [
        "M-70 -70Q-30 -68 0 -82Q30 -68 70 -70V8Q70 62 0 92Q-70 62 -70 8Z",
        "M0 -86L73 -46V44L0 88L-73 44V-46Z",
        Outline.Circle(0, 0, 78),
    ];

    public static IEnumerable<Artwork> Draw()
    {
        foreach ((var suffix, var color) in new[] { ("", Navy), ("_neutral", "#5C7089"), ("_blue", Blue), ("_orange", Orange) })
            yield return Packed(0, suffix, Recruit(color));
        for (var rank = 1; rank <= HighestRank; rank++)
            yield return Packed(rank, "", Badge(rank));
    }

    /// <summary>
    /// Integer division groups the ranks by tens: collection 0 holds the four rank 0 badges and
    /// ranks 1 to 9, rank 10 opens collection 1, and rank 75 falls in collection 7.
    /// </summary>
    private static Artwork Packed(int rank, string suffix, Svg picture) =>
        new($"badge_icons_{rank / RanksPerCollection}", $"Textures/Badges/IconBadge_{rank}{suffix}", picture);

    private static Svg Recruit(string color)
    {
        var svg = new Svg(256, 256);
        svg.At(X, Y, () => Plate(svg, s_Plates[0], new Metal(Paper, "#B3A582", color)), scale: 1.2);
        return InterfaceGlyphs.All["Anchor"].Draw(svg, X, Y, 108, Paper);
    }

    /// <summary>
    /// Counts from rank - 1 so that ranks 1 to 5 share a tier. Rank 38 gives 37: tier 7, step 2,
    /// then grade 2 and shape 1, which is the gold hexagon with three studs.
    /// </summary>
    private static Svg Badge(int rank)
    {
        (var tier, var step) = Math.DivRem(rank - 1, RanksPerTier);
        (var grade, var shape) = Math.DivRem(tier, TiersPerMetal);
        var metal = s_Metals[grade];
        var svg = new Svg(256, 256);
        return svg.At(X, Y, () =>
        {
            Backing(svg, grade, shape, metal);
            // Ranks 1 to 5 have no ornament and get the largest plate, 1.25; ranks 6 to 15 get 1.1
            // and the rest 1. Studs scale with the plate, while Backing and Crest stay outside
            // this group and keep their size.
            svg.At(0, 0, scale: tier == 0 ? 1.25 : grade == 0 ? 1.1 : 1, draw: () =>
            {
                Plate(svg, s_Plates[shape], metal);
                // Draws step + 1 studs, 13 units apart and centred on x = 0: step 2 puts them at
                // -13, 0 and 13.
                for (var stud = 0; stud <= step; stud++)
                    svg.Path(Outline.Star((stud - (step / 2.0)) * 13, -48, 4, 6.5, 3.6), metal.Light);
            });
            Crest(svg, grade, metal);
        });
    }

    private static void Backing(Svg svg, int grade, int shape, Metal metal)
    {
        // The burst has to come first, because the ribbons and wings of the same grade lie over
        // it.
        if (grade == 4)
            svg.Path(Outline.Star(0, 0, 20, 120, 84), new Paint(svg.Radial(0, 0, 120, (0.6, Orange), (1, metal.Light)), metal.Edge, 2));
        if (grade > 0 || shape > 0)
            Ribbons(svg, metal);

        // Grade 0 gets spikes with its third shape only; its other two shapes match no case and
        // add nothing here. Grades 3 and 4 share the wings, with 3, 4 or 5 feathers by shape.
        switch (grade)
        {
            case 0 when shape == 2:
                svg.Around(0, 0, 8, () => svg.Path("M-6 -80L-9 -106Q0 -122 9 -106L6 -80Z", metal.Outlined), 22.5);
                break;
            case 1:
                svg.Mirrored(0, () => svg.At(0, 0, angle: 45, draw: () => svg
                    .Path("M-9 90V-118L0 -146L9 -118V90Z", metal.Outlined)
                    .Line(0, -128, 0, 0, metal.Dark, 2.5)
                    .Rect(-6, 100, 12, 34, new Paint(metal.Enamel, metal.Edge, 2.5), 4)
                    .Rect(-24, 98, 48, 10, metal.Outlined, 5)
                    .Circle(0, 137, 8, metal.Outlined)));
                break;
            case 2:
                Emblems.Wreath(svg, 0, 4, 98, 135, metal.Light, metal.Dark);
                break;
            case > 2:
                svg.Mirrored(0, () => Wing(svg, 3 + shape, metal));
                break;
        }
    }

    private static void Ribbons(Svg svg, Metal metal) => svg.Mirrored(0, () => svg
        .Polygon(new Paint(Lighter(metal.Enamel, 0.1), metal.Edge, 2.5), -42, 50, -2, 66, -22, 128, -37, 110, -62, 114)
        .Line(-22, 60, -37, 106, metal.Light, 6));

    private static void Wing(Svg svg, int feathers, Metal metal)
    {
        // Runs downwards so that feather 0, the largest and lightest, is painted last and lies on
        // top. Feather 4 sits 60 units lower, is turned to -96 degrees, scaled to 0.48 and mixed
        // 0.64 of the way to the dark metal.
        for (var i = feathers - 1; i >= 0; i--)
        {
            var paint = metal.Outlined with { Fill = Mix(metal.Light, metal.Dark, i * 0.16) };
            svg.At(-52, -14 + (i * 15), () =>
                svg.Path("M8 8C-22 8 -22 -50 -6 -102C12 -70 22 -30 8 8Z", paint), -36 - (i * 15), 1 - (i * 0.13));
        }
    }

    private static void Plate(Svg svg, string outline, Metal metal)
    {
        // Paints a shadow 5 units down, the metal body, then the same outline at 0.82 in enamel,
        // so the metal left showing is the rim. The clip keeps the shaded right half and the pale
        // waves inside the enamel. Those two reach only 90 units sideways and 100 down, so a
        // larger outline would need them widened.
        svg.At(0, 5, () => svg.Path(outline, new Paint(Ink, Ink, 5, 0.35)))
            .Path(outline, new Paint(svg.Linear(-50, -80, 50, 90, (0, Lighter(metal.Light, 0.4)), (0.45, metal.Light), (1, metal.Dark)),
                metal.Edge, 3))
            .At(0, 0, scale: 0.82, draw: () => svg
                .Path(outline, new Paint(metal.Enamel, metal.Edge, 4))
                .Clipped(outline, () => svg
                    .Rect(0, -90, 90, 190, Paint.Tint(Ink, 0.18))
                    .Path("M-90 58q15 -12 30 0t30 0t30 0t30 0t30 0t30 0V100H-90Z", Paint.Tint(White, 0.2))));
    }

    private static void Crest(Svg svg, int grade, Metal metal)
    {
        if (grade == 2)
        {
            // The edge-coloured star is drawn while the argument is evaluated, so it lies under
            // the faceted one, and its stroke of 5 shows as a border.
            Emblems.FacetedStar(svg.Path(Outline.Star(0, -90, 5, 26, 12), new Paint(metal.Edge, metal.Edge, 5)),
                0, -90, 26, metal.Light, metal.Dark);
        }
        else if (grade == 3)
        {
            svg.Path("M-13 -112H13L24 -97L0 -68L-24 -97Z", new Paint("#B68CFF", metal.Edge, 3))
                .Path("M-24 -97H24M-13 -112L-9 -97L0 -68L9 -97L13 -112", Paint.Line(White, 1.8).Faded(0.8));
        }
        else if (grade == 4)
        {
            svg.Path("M-36 -72L-46 -108L-20 -92L0 -116L20 -92L46 -108L36 -72Q0 -80 -36 -72Z", metal.Outlined)
                .Mirrored(0, () => svg.Circle(-46, -108, 5, metal.Outlined).Circle(-23, -83, 3.5, Blue))
                .Circle(0, -90, 6.5, new Paint(Red, metal.Edge, 2));
        }
    }

    private sealed record Metal(string Light, string Dark, string Enamel)
    {
        public string Edge => Darker(Dark, 0.6);

        public Paint Outlined => new(Light, Edge, 2.5);
    }
}
