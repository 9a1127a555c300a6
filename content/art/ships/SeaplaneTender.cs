/*
 * Draws a ship that carries floatplanes, from above and from the side, and a moored plane with its
 * strut for a lone cell. In both main views the bridge is placed back from the bow, the crane or
 * apron back from the bridge, and the planes share whatever deck is left towards the stern. Plane
 * and PlaneFromSide draw the aircraft for the two viewpoints. A change to the forward distances
 * therefore also changes how many planes fit.
 */
using Norvane.Content.Art.Icons;
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>White ships with a bridge forward, a crane, and yellow floatplanes on the deck aft or moored alongside.</summary>
internal sealed class SeaplaneTender(Svg svg, Vessel vessel) : ShipStyle(svg, vessel)
{
    private const string Enamel = "#F4F4EE";
    private const string Teal = "#1D8585";

    public override void DrawTop()
    {
        var plan = new DeckPlan(4 - Vessel.Half, Vessel.Half - 5, 39 * Vessel.Breadth, 96, 44, 0.6, 0.85, 0.6);
        Hull(plan, Enamel, "#CFA56F", 6, Teal);

        // Hulls of more than two cells get a longer foredeck, which makes room for the turret, and
        // a longer house with boats beside it.
        var bridge = plan.Bow + (Vessel.Cells > 2 ? 72 : 46);
        var apron = bridge + (Vessel.Cells > 2 ? 84 : 62);
        // The rectangle is far larger than the deck; the clip, inset by the same 6 as the rail,
        // trims it to the planking.
        Svg.Clipped(plan.Inset(6).Path, () => Svg
            .Rect(-80, apron, 160, Vessel.Length, "#3F5C70")
            .Line(-80, apron, 80, apron, Gold, 3)
            .Path($"M0 {apron}V{plan.Stern}", Paint.Line(Paper, 2.5).Dashed(9, 8)));
        Svg.Path($"M-6 {plan.Bow + 20}l-2 14M6 {plan.Bow + 20}l2 14", Paint.Line(Iron, 2.5));
        if (Vessel.Cells > 2)
        {
            Turret(bridge - 20, 10, 0, Outline.Circle(0, 0, 20), Enamel);
            Svg.Mirrored(0, () => Boat(26, bridge + 52, 34, Orange));
        }

        Raised(Outline.Rect(-18, bridge, 36, apron - bridge - 6, 8), Enamel, 1.3);
        Raised($"M-31 {bridge + 24}v-14Q0 {bridge - 12} 31 {bridge + 10}v14Z", White, 1.5)
            .Path($"M-22 {bridge + 12}Q0 {bridge - 1} 22 {bridge + 12}", Paint.Line(Navy, 4));
        FunnelTop(bridge + (Vessel.Cells > 2 ? 46 : 40), 12, Teal);

        // One plane for each full 74 units, but at least one, which also keeps the division below
        // from meeting zero. Four cells leave 235 and carry three; a hull two cells wide and three
        // long leaves about 57 and still carries one.
        var planes = Math.Max(1, (int)((plan.Stern - apron) / 74));
        var bay = (plan.Stern - 4 - apron) / planes;
        foreach (var y in Spread(apron + (bay / 2), plan.Stern - 4 - (bay / 2), planes))
            Plane(0, y, 0.36, 0);
        Svg.Line(-25, apron - 6, -30, apron + 22, Red, 5).Circle(-25, apron - 6, 6, Edged(Red));
    }

    public override void DrawConsort()
    {
        Svg.Circle(0, 0, 40, new Paint(White, White, 5, 0.25));
        // A quarter turn from the pose on deck, since here the main hull lies to the left instead
        // of ahead.
        Plane(2, 0, 0.39, 90);
    }

    public override void DrawLashing() => Svg
        .Path("M-40 -7H22L30 0L22 7H-40M-36 -7l9 14l9 -14l9 14l9 -14l9 14l9 -14", Paint.Line(Red, 3));

    public override void DrawSide()
    {
        var end = Vessel.Half;
        var bridge = end - (Vessel.Cells > 2 ? 230 : 170);
        // Everything aft of this point belongs to the planes, and everything forward of it to the
        // houses.
        var crane = bridge - (Vessel.Cells > 2 ? 130 : 84);
        Svg.Path($"M{crane} -250L{bridge + 50} -350L{end - 12} -108", Paint.Line(Iron, 1.5))
            .Path($"M{bridge + 54} -190L{bridge + 50} -372M{bridge + 22} -320h56", Paint.Line(Timber, 6));
        Pennant(bridge + 48, -380, 52, Gold);
        // Sits at the funnel's top, 126 above its foot at -120, and is drawn first so that the
        // funnel overlaps it.
        Smoke(bridge - 44, -246, "#DDE3E9");
        Funnel(bridge - 32, -120, 126, 52, Teal, Gold);
        // The three houses go from the top down. Each floor is the roof of the next, which hides
        // the 14 units that Deckhouse draws below its floor.
        Deckhouse(bridge + 24, bridge + 92, -176, 36, White);
        Deckhouse(bridge + 6, bridge + 104, -136, 40, Enamel);
        Deckhouse(crane + 16, bridge + 116, -88, 48, Enamel);

        Svg.Path($"M{crane} -70V-250L{crane - 130} -286L{crane} -130M{crane} -190l-36 -70l-4 82l-36 -92l-4 46", Paint.Line(Red, 6))
            .Path($"M{crane - 130} -286v62a7 7 0 1 1 -7 7", Paint.Line(Iron, 2.5));
        // The distance from stern to crane, divided by 175, exceeds the plane's drawn length of
        // 151, so planes don't touch. Six cells leave 540 and hold three; two leave 286 and hold
        // one.
        var planes = Math.Max(1, (int)((crane + end) / 175));
        var bay = (crane + end) / planes;
        foreach (var x in Spread((bay / 2) - end, crane - (bay / 2), planes))
            Svg.At(x, -70, PlaneFromSide);

        Railing(bridge + 124, end - 26, -98, Teal);
        // The deck steps up just forward of the crane, from -70 where the planes stand to -90
        // where the lowest house begins.
        Broadside($"M{-end} -70H{crane - 10}l26 -20L{end} -106Q{end - 34} -30 {end - 50} 52H{90 - end}Q{20 - end} 20 {-end} -70Z",
            Enamel, Teal, () =>
        {
            Svg.Line(-end, -56, end, -56, Gold, 6).Rect(-end, -26, 2 * end, 20, Paint.Tint(Ink, 0.1));
            Portholes(70 - end, end - 80, -38, 32, Gold);
        });
    }

    private void Plane(double x, double y, double scale, double angle) => Svg
        .At(x + 3, y + 4, () => Ordnance.SeaplaneShadow(Svg), angle, scale)
        .At(x, y, () => Ordnance.Seaplane(Svg), angle, scale);

    /// <summary>
    /// The float's underside is at zero, so the caller passes the height of the deck.
    /// </summary>
    private void PlaneFromSide() => Svg
        .Path("M-8 -12L4 -40L20 -12L36 -40L44 -12M8 -56L14 -82M42 -56L40 -82", Paint.Line(Iron, 3))
        .Path("M-36 -14H68Q58 0 30 0H0Z", Edged("#C5D0DA", 2))
        .Path("M-76 -52L-78 -90Q-62 -94 -46 -56Z", Edged(Red, 2))
        .Path("M-14 -60Q0 -78 14 -62Z", Edged(Glass, 2))
        .Path("M-78 -56L40 -64Q66 -62 66 -49Q66 -34 36 -34Q-20 -34 -78 -48Z", Edged(Gold, 2.5))
        .Path("M-4 -82Q30 -94 56 -84Q30 -78 -4 -82ZM-4 -38Q30 -50 52 -40Q30 -34 -4 -38Z", Edged(Lighter(Gold, 0.4), 2))
        .Circle(-26, -49, 6, new Paint(Paper, Navy, 4))
        .Ellipse(70, -49, 3, 27, Iron);
}
