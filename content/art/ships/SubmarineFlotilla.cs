/*
 * Draws two kinds of ship as SVG, submarines and escorts, with IsSubmarine choosing the kind for
 * both DrawTop and DrawSide. SubmarineFromAbove takes its size as arguments, so DrawConsort can
 * reuse it for a small boat of fixed size, while the other three drawing methods read the size
 * from Vessel. Shapes drawn later cover earlier ones, and many parts rely on this to hide their
 * lower or inner ends.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>Submarines in a fleet's even slots, and dazzle-painted escorts in its odd ones.</summary>
internal sealed class SubmarineFlotilla(Svg svg, Vessel vessel) : ShipStyle(svg, vessel)
{
    private const string DeepGrey = "#3C4F5E";
    private const string Grey = "#9BABB8";
    /// <summary>
    /// The shape narrows towards negative y, which is the bow from above, so the escort's after
    /// turret is given 180 and the others 0.
    /// </summary>
    private const string GunHouse = "M-11 -18H11L18 -6V18H-18V-6Z";

    private bool IsSubmarine => Vessel.Slot % 2 == 0;

    public override void DrawTop()
    {
        // The cap comes before the breadth: 2 cells give 27, 3 give 31, and 4 or more give 35,
        // each then multiplied by Breadth.
        if (IsSubmarine)
            SubmarineFromAbove(Vessel.Half, Math.Min(35, 19 + (4 * Vessel.Cells)) * Vessel.Breadth);
        else
            EscortFromAbove();
    }

    /// <summary>
    /// A half length of 76 is below the limit of 100 in SubmarineFromAbove, so this boat has no
    /// deck gun or hatches. Scaled by 0.64, it is about 97 long.
    /// </summary>
    public override void DrawConsort() => Svg.At(0, 0, () => SubmarineFromAbove(76, 30), scale: 0.64);

    /// <summary>
    /// The cables come first so that the gangway covers their middles. The short dashes on a wide
    /// stroke look like slats laid across it.
    /// </summary>
    public override void DrawLashing() => Svg
        .Path("M-44 -24Q0 -10 44 -20M-44 24Q0 12 44 20", Paint.Line(Iron, 3))
        .Rect(-50, -9, 100, 18, Edged(Grey))
        .Path("M-50 0H50", Paint.Line(DeepGrey, 12).Dashed(1.5, 5).Sharp());

    public override void DrawSide()
    {
        if (IsSubmarine)
            SubmarineFromSide();
        else
            EscortFromSide();
    }

    private void SubmarineFromAbove(double half, double beam)
    {
        var plan = new DeckPlan(4 - half, half - 5, beam, half * 0.75, half * 0.95, 0.06, 0.62, 0.85);
        // The planes start at the centre line and are drawn before the hull, which hides their
        // inner parts; the forward pair reaches 14 beyond the hull's edge.
        Svg.Mirrored(0, () => Svg
            .Path($"M0 {half - 40}l28 14v14l-28 -2Z", Edged(DeepGrey))
            .Path($"M0 {plan.At(0.12)}l{plan.HalfWidth(plan.At(0.14)) + 14} 8v12H0Z", Edged(DeepGrey)));
        // Half of this stroke falls inside the outline and is painted over by the hull, which
        // leaves a pale rim about 4.5 wide.
        Svg.Path(plan.Path, Paint.Line(White, 9).Faded(0.4));
        Shadow(plan.Path).Path(plan.Path,
            new Paint(Svg.Linear(-beam, 0, beam, 0, (0, DeepGrey), (0.3, "#6F8696"), (1, Darker(DeepGrey, 0.45))), Ink, 2));
        Svg.Clipped(plan.Path, () =>
        {
            foreach (var y in Every(34, plan.At(0.2), plan.At(0.85)))
                Svg.Path($"M{-beam} {y:0}q{beam} -9 {2 * beam} 0", Paint.Line(Ink, 1.3).Faded(0.4));
            Svg.Rect(-beam, plan.At(0.07), 2 * beam, 7, Gold);
        });

        // The with expression makes a copy, so the casing keeps the inset hull's ends but is
        // narrower, and plan itself is unchanged.
        var casing = (plan.Inset(5) with { Beam = 13 }).Path;
        Svg.Path(casing, Edged(Grey))
            .Clipped(casing, () => Svg.Path($"M0 {-half}V{half}", Paint.Line(DeepGrey, 15).Dashed(1.2, 4).Sharp()));
        Raised(new DeckPlan(-30, 36, 16, 18, 40, 0, 0.5, 0.65).Path, Lighter(Grey, 0.3), 2)
            .Rect(-9, -23, 18, 20, Iron, 8)
            .Circle(0, -13, 4, Gold)
            .Path("M0 5h.1M0 15h.1", Paint.Line(Iron, 6));
        // The gun sits at a fixed -62 rather than at a share of the length, so short boats go
        // without it.
        if (half > 100)
        {
            Turret(-62, 11, 0, GunHouse, Grey);
            Svg.Circle(0, plan.At(0.76), 7, Edged(Gold)).Circle(0, plan.At(0.19), 6, Edged(Paper));
        }
    }

    private void EscortFromAbove()
    {
        var plan = new DeckPlan(4 - Vessel.Half, Vessel.Half - 6, 36 * Vessel.Breadth, Vessel.Length * 0.4, 70, 0.66);
        Hull(plan, Lighter(Grey, 0.45), "#62788A", 5);
        Svg.Clipped(plan.Inset(5).Path, () =>
        {
            // The stripes run from -40 to 40 whatever the beam, and the clip cuts them to the
            // deck.
            foreach (var y in Every(84, plan.Bow + 30, plan.Stern - 30))
                Svg.Polygon(Paint.Tint(Navy, 0.4), -40, y, 40, y - 34, 40, y + 6, -40, y + 18);
        });
        Turret(plan.At(0.22), 15, 0, GunHouse, Grey);
        Turret(plan.At(0.79), 15, 180, GunHouse, Grey);
        Raised(Outline.Rect(-15, plan.At(0.36), 30, Vessel.Length * 0.34, 6), Grey);
        Raised($"M-26 {plan.At(0.32) + 32}v-20l12 -12h28l12 12v20Z", Lighter(Grey, 0.55), 1.8)
            .Path($"M-20 {plan.At(0.32) + 14}l8 -8h24l8 8", Paint.Line(Navy, 4))
            .Circle(0, plan.At(0.32) + 21, 6, Edged(Grey));
        foreach (var y in Spread(plan.At(0.51), plan.At(0.63), Vessel.Cells > 2 ? 2 : 1))
            FunnelTop(y, 11, Paper);
        Svg.Mirrored(0, () =>
        {
            Boat(23, plan.At(0.57), 32, Orange);
            foreach (var y in Spread(plan.Stern - 30, plan.Stern - 12, 3))
                Svg.Rect(11, y - 3, 10, 6.5, Edged(Gold, 1), 2);
        });
    }

    /// <summary>
    /// The tower has fixed coordinates while the hull stretches with Vessel.Half. They fit because
    /// the hull's deck is level at -56 from -120 to 100, and the tower's foot, at -46, is hidden
    /// when the hull is drawn over it.
    /// </summary>
    private void SubmarineFromSide()
    {
        var end = Vessel.Half;
        Svg.Path($"M{40 - end} -44L-40 -168M70 -164L{end - 30} -74", Paint.Line(Iron, 1.5))
            .Path("M30 -160V-262h16M4 -160V-232M-26 -160V-220", Paint.Line(Iron, 6));
        Pennant(-28, -220, 48, Blue);
        Railing(-104, -50, -116, Iron);
        Svg.Path("M-124 -46L-108 -114H-52L-46 -166H64Q78 -166 78 -150L90 -46Z", Edged(Grey, 3))
            .Path("M-124 -46L-108 -114H-52L-46 -166H-22L-34 -46Z", Paint.Tint(Ink, 0.16))
            .Line(-48, -164, 74, -164, DeepGrey, 7)
            .Path("M2 -112l22 -16l22 16M2 -94l22 -16l22 16", Paint.Line(Gold, 7));
        Portholes(20, 60, -144, 19, Paper);
        Svg.Path("M138 -50L144 -88H162L168 -50Z", Edged(Grey, 2.5)).Line(134, -88, 204, -104, Iron, 8)
            .Path($"M{14 - end} 10l-10 -30h26l30 30l-30 46h-26Z", Edged(DeepGrey, 3));
        var hull = $"M{10 - end} -16Q{90 - end} -54 -120 -56H100L{end} -76"
            + $"Q{end + 4} 50 {end - 130} 60H{200 - end}Q{80 - end} 50 {10 - end} 8Z";
        Broadside(hull, "#5C7485", Iron, () => Svg
            .Path($"M{130 - end} -42H{end - 50}", Paint.Line(Iron, 6).Dashed(13, 15))
            .Rect(-end * 0.5, -28, end * 1.05, 60, Edged("#7890A1", 2.5), 28)
            .Line(end - 44, -80, end - 62, 0, Gold, 10));
    }

    private void EscortFromSide()
    {
        var end = Vessel.Half;
        var bridge = end * 0.2;
        Svg.Path($"M{20 - end} -64L{bridge - 16} -330L{end - 14} -100M{bridge - 50} -290h68", Paint.Line(Iron, 1.6))
            .Path($"M{bridge - 44} -90L{bridge - 16} -300V-356M{bridge} -90L{bridge - 16} -300M{bridge - 40} -326h48",
                Paint.Line(DeepGrey, 6));
        Pennant(bridge - 18, -366, 50, Blue);
        // Smoke is drawn before its funnel, which covers the root. Its y of -206 is the funnel's
        // top: the base at -90 less the height of 116.
        foreach (var x in Spread(bridge - 92, -end * 0.34, 2))
        {
            Smoke(x - 10, -206, "#C5CDD6");
            Funnel(x, -90, 116, 42, Grey, Gold);
        }

        // The upper house stands on the one drawn next, whose top is -94 - 72 = -166. A change to
        // either number there must be carried over here.
        Deckhouse(bridge + 4, bridge + 66, -166, 34, Lighter(Grey, 0.5));
        Deckhouse(bridge - 8, bridge + 84, -94, 72, Lighter(Grey, 0.3));
        Deckhouse(-end * 0.48, bridge - 8, -62, 38, Grey);
        Railing(14 - end, -end * 0.5, -58, DeepGrey);
        foreach (var x in Spread(20 - end, 56 - end, 3))
            Svg.Circle(x, -68, 9, Edged(Gold, 2));

        // Drawn around its own origin and pointing forward, so one shape serves both mounts; the
        // after one is flipped with scale(-1 1).
        void Gun() => Svg.Line(10, -26, 76, -44, Iron, 8).Path("M-30 14V-40H14L32 -14V14Z", Edged(Lighter(Grey, 0.3), 2.5));
        Svg.At(end * 0.64, -92, Gun).Transformed($"translate({-end * 0.62:0} -58) scale(-1 1)", Gun);
        Broadside($"M{-end} -58H{bridge - 50}l24 -28L{end} -102Q{end - 40} -20 {end - 60} 50H{70 - end}L{4 - end} 4Z",
            Lighter(Grey, 0.45), Antifouling, () =>
        {
            // Colours alternate, and the slant repeats every three stripes: the top left corner is
            // offset by 54, 10, then -34, so stripes lean forward, stand nearly upright, then lean
            // aft.
            foreach ((var i, var x) in Every(105, 20 - end, end - 60).Index())
                Svg.Polygon(i % 2 == 0 ? DeepGrey : "#5F93B5", x, 0, x + 54 - (i % 3 * 44), -110, x + 96 - (i % 3 * 30), -110, x + 40, 0);
            // The portholes follow the stripes, which would otherwise paint over them.
            Portholes(bridge, end - 80, -64, 30, Paper);
        });
    }
}
