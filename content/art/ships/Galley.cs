/*
 * Draws an oared, lateen-rigged warship as vector shapes, from above and from the side. Both views
 * work out their main positions from the vessel's length, so oars and ports grow in number with it
 * while their own size stays fixed. A shape hides what was drawn before it, so the order of calls
 * is the stacking order: from above the oars go down before the hull, from the side after it.
 * Awning takes its colour from the slot, which ties the two views of one ship together.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>Crimson war galleys: banks of oars, a spur, lateen sails and a gilded awning aft.</summary>
internal sealed class Galley(Svg svg, Vessel vessel) : ShipStyle(svg, vessel)
{
    private const string Crimson = "#9E2233";

    private string Awning => Vessel.Pick(Crimson, "#1F5C99", Crimson, "#5A3A8E", Crimson);

    private int Masts => Vessel.Cells < 3 ? 1 : Vessel.Cells < 5 ? 2 : 3;

    public override void DrawTop()
    {
        var frame = 27 * Vessel.Breadth;
        var plan = new DeckPlan(18 - Vessel.Half, Vessel.Half - 5, frame - 3, 48, 50, 0.45);
        // The raised deck between these two is the vessel's length less 105, so 95 units on a hull
        // of 200.
        var fore = plan.Bow + 38;
        var aft = plan.Stern - 44;
        // Drawn before the hull and the raised deck, which then hide the inboard ends. With a
        // breadth of 1 the blades end 47 units out, inside the 50 that DrawTop allows.
        Svg.Mirrored(0, () =>
        {
            foreach (var y in Every(9, fore + 4, aft - 8))
                Oar(frame - 4, y, frame + 20, y + 9, Paper, 2);
        });
        Svg.Polygon(Edged(Gold), 0, 3 - Vessel.Half, 5, plan.Bow + 14, -5, plan.Bow + 14);
        Hull(plan, Crimson, Planking, 5, Gold);
        Raised(Outline.Rect(-frame, fore, 2 * frame, aft - fore, 3), Crimson, 0.6)
            .Rect(4 - frame, fore + 4, (2 * frame) - 8, aft - fore - 8, new Paint("#6E4425", Gold, 1.6));
        foreach (var y in Every(9, fore + 9, aft - 12))
            Svg.Path($"M{6 - frame} {y + 3:0.#}L0 {y:0.#}L{frame - 6} {y + 3:0.#}", Paint.Line(Planking, 3.4));

        Svg.Rect(-5, fore, 10, aft - fore, Edged(Planking, 1))
            .Path($"M0 {fore}v-22M-9 {fore}v-15M9 {fore}v-15", Paint.Line(Iron, 5))
            .Rect(3 - frame, fore - 6, (2 * frame) - 6, 14, Edged(Gold), 2);

        Raised(Outline.Rect(-19, aft + 2, 38, 34, 7), Awning)
            .Path($"M-10 {aft + 4}v30M0 {aft + 4}v30M10 {aft + 4}v30", Paint.Line(Gold, 3));
        Svg.Circle(0, plan.Stern - 2, 4.5, Edged(Gold));

        var bay = (aft - fore) / Masts;
        // Half a bay at most, so that neighbouring sails meet without overlapping: a bay of 95
        // gives 47.5, and one of 147.5 stops at 62.
        var yard = Math.Min(62, bay * 0.5);
        foreach (var y in Spread(fore + (bay / 2), aft - (bay / 2), Masts))
        {
            Raised($"M-30 {y - yard}Q52 {y - (yard * 0.7)} 36 {y + yard}Z", Canvas, 1.5)
                .Path($"M-14 {y - (yard * 0.82)}Q32 {y - (yard * 0.45)} 35 {y + (yard * 0.5)}", Paint.Line(Awning, 5))
                .Line(-32, y - yard - 3, 38, y + yard + 4, Timber, 3.5)
                .Circle(1, y, 5.5, Edged(Gold));
        }
    }

    public override void DrawSide()
    {
        var stern = 10 - Vessel.Half;
        var bow = Vessel.Half - 50;
        // The 130 is the 100 units kept clear at the stern plus the 30 at the bow, which the
        // Spread below leaves out again.
        var bay = (bow - stern - 130) / Masts;
        // Runs from bow to stern, so index 0 is the foremost mast and each one further aft is 30
        // units shorter.
        foreach ((var i, var x) in Spread(bow - 30 - (bay / 2), stern + 100 + (bay / 2), Masts).Index())
        {
            double top = -300 - (Vessel.Cells * 22) + (i * 30);
            var heel = x + (bay * 0.62);
            var peak = x - (bay * 0.5);
            var yard = $"M{heel} -122Q{x + 30} {top + 50} {peak} {top - 86}";
            // The sail begins with the yard's own curve, so spar and cloth share an edge. Moving
            // that curve down and aft inside the clip gives a stripe parallel to the yard.
            var sail = $"{yard}Q{peak + 56} -240 {peak + 14} -96Q{x} -140 {heel} -122Z";
            Mast(x, -56, top);
            Sail(sail, Canvas, peak, heel)
                .Clipped(sail, () => Svg.At(-26, 26, () => Svg.Path(yard, Paint.Line(Awning, 20))))
                .Path(Outline.Star(x - 14, -190, 8, 30, 15), Edged(Gold, 2))
                .Path(yard, Paint.Line(Timber, 7));
            Pennant(peak, top - 92, 62, Crimson);
        }

        Svg.Path($"M{stern + 4} -100V-150M{stern + 56} -80V-150M{stern + 108} -60V-136", Paint.Line(Gold, 5))
            .Path($"M{stern - 10} -146Q{stern} -192 {stern + 44} -182Q{stern + 110} -168 {stern + 122} -124Z", new Paint(Awning, Gold, 4))
            .Rect(stern - 26, -150, 14, 24, Edged(Gold, 2.5), 6)
            .Polygon(Edged(Gold, 2.5), bow - 20, -46, bow + 84, -48, bow - 20, -22)
            .Line(bow - 50, -66, bow - 2, -70, Iron, 10);
        var hull = $"M{stern - 18} -124Q{stern + 40} -66 {stern + 120} -60H{bow - 96}v-26h66v30L{bow + 10} -50Q{bow - 20} 40 {bow - 110} 42"
            + $"H{stern + 140}Q{stern + 10} 36 {stern - 18} -124Z";
        Broadside(hull, Crimson, Iron, () => Svg
            .Path($"M{stern - 18} -112Q{stern + 40} -54 {stern + 120} -50H{bow + 10}M{bow - 96} -80h66", Paint.Line(Gold, 5))
            .Path($"M{stern} -70Q{stern + 50} -30 {stern + 110} -28", Paint.Line(Gold, 7).Dashed(0.1, 13)));
        foreach ((var i, var x) in Every(20, stern + 134, bow - 110).Index())
        {
            Svg.Rect(x - 8, -74, 16, 22, Edged(i % 2 == 0 ? Paper : Awning), 5);
            Oar(x + 6, -38, x - 44, 54, Paper, 4);
        }

        // Comes last to cover the inboard ends of the oars, which start at -38.
        Svg.Line(stern + 120, -40, bow - 90, -40, Gold, 7);
    }
}
