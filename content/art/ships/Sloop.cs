/*
 * Draws a fore-and-aft rigged ship as SVG, from above in DrawTop and from the side in DrawSide.
 * Both views measure outwards from Vessel.Half and read the same Masts and Cloth, so a change to
 * either property reaches both. Later shapes cover earlier ones, so the order of the calls decides
 * what lies on top. The bow is at negative y from above and at positive x from the side.
 */
using Norvane.Content.Art.Icons;
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>Privateers: low, rakish hulls under tanned fore-and-aft sails.</summary>
internal sealed class Sloop(Svg svg, Vessel vessel) : ShipStyle(svg, vessel)
{
    private const string HullColor = "#17544E";

    private string Cloth => Vessel.Pick("#D9743A", "#E8A24A");

    private int Masts => Vessel.Cells switch { <= 2 => 1, <= 4 => 2, _ => 3 };

    public override void DrawTop()
    {
        var plan = new DeckPlan(20 - Vessel.Half, Vessel.Half - 6, 33 * Vessel.Breadth, Math.Min(100, Vessel.Length * 0.45), 70, 0.58, 0.9);
        Hull(plan, HullColor, "#EBCB96", 7, Paper);
        Svg.Mirrored(0, () =>
        {
            foreach (var y in Every(36, plan.Bow + 70, plan.Stern - 46))
            {
                // HalfWidth follows the curve of the hull, so the carriage starts 19 inside the
                // edge and the barrel ends 6 outside it, wherever y falls.
                var side = plan.HalfWidth(y);
                Svg.Rect(side - 19, y - 6, 12, 12, Edged(Antifouling), 2).Line(side - 14, y, side + 6, y, Iron, 5.5);
            }
        });
        Raised(Outline.Rect(-14, plan.Stern - 38, 28, 22, 4), HullColor).Rect(-7, plan.Stern - 32, 14, 10, new Paint(Glass, Gold, 2));
        Svg.Line(0, plan.Bow + 22, 0, 4 - Vessel.Half, Timber, 5);

        var first = plan.Bow + 58;
        // One bay per mast. A clew lies 0.86 of a bay behind its mast, so the last sail ends short
        // of the stern.
        var bay = (plan.Stern - 24 - first) / Masts;
        Raised($"M0 {8 - Vessel.Half}Q46 {first - 44} 30 {first - 4}Q12 {first - 34} 0 {8 - Vessel.Half}Z", Canvas);
        for (var i = 0; i < Masts; i++)
        {
            var y = first + (i * bay);
            var clew = y + (bay * 0.86);
            Grating(y + (bay * 0.42), 16, 22);
            Svg.Circle(-8, y + (bay * 0.72), 6, Edged("#A87640")).Circle(-8, y + (bay * 0.72), 3, Paint.Line(Timber, 1));
            Raised($"M0 {y}C40 {y + (bay * 0.05)} 58 {y + (bay * 0.5)} 36 {clew}Q10 {y + (bay * 0.45)} 0 {y}Z", Cloth);
            Svg.Path($"M0 {y}Q34 {y + (bay * 0.3)} 36 {clew}", Paint.Line(White, 2).Faded(0.35))
                .Path($"M0 {y}Q10 {y + (bay * 0.45)} 36 {clew}", Paint.Line(Timber, 3.5))
                .Line(-25, y, 25, y - 5, Timber, 3)
                .Circle(0, y - 2, 6, Edged("#8A5A30"));
        }
    }

    public override void DrawSide()
    {
        var stern = 20 - Vessel.Half;
        var bow = Vessel.Half - 70;
        var fore = bow - 120;
        var bay = (fore - stern + 10) / Masts;
        // Up is negative, so Max caps the height: 4 cells give -472, but 5 would give -500 and
        // stop at -490.
        double top = Math.Max(-490, -360 - (Vessel.Cells * 28));
        // The skew shifts a point by about 0.07 of its y, so the rig leans aft: a masthead at -472
        // moves 33 towards the stern. The hull is drawn outside this block and stays upright.
        Svg.Transformed("skewX(4)", () =>
        {
            Sail($"M{fore + 6} {top + 40}Q{bow + 50} -250 {bow + 112} -104"
                + $"Q{bow + 40} -130 {bow - 22} -112Q{bow - 40} -260 {fore + 6} {top + 40}Z", Canvas, fore, bow + 110);
            Sail($"M{fore + 6} {top + 120}Q{bow - 20} -200 {bow + 16} -80Q{bow - 50} -100 {fore + 20} -84Z", Cloth, fore, bow);
            for (var i = 0; i < Masts; i++)
            {
                var x = fore - (i * bay);
                // The last mast in the loop is the aftermost. It stands 26 taller and carries the
                // flag drawn below instead of a pennant; a single mast counts as the last.
                var head = top + (i == Masts - 1 ? 0 : 26);
                var peak = x - (bay * 0.66);
                var clew = x - (bay * 0.93);
                Sail($"M{x - 6} {head + 26}L{x - 6} {head + 136}L{peak + 6} {head + 62}Z", Canvas, peak, x);
                Sail($"M{x - 6} {head + 150}L{peak} {head + 72}Q{clew + 34} -240 {clew} -112L{x - 6} -96Z", Cloth, clew, x)
                    .Line(x, head + 152, peak - 8, head + 68, Timber, 6)
                    .Line(x, -94, clew - 8, -110, Timber, 7);
                Mast(x, -56, head, 26);
                if (i < Masts - 1)
                    Pennant(x, head - 6, 40, Gold);
            }

            var main = fore - ((Masts - 1) * bay);
            Svg.Path($"M{main} {top - 34}q-20 -8 -38 0t-38 0v48q20 8 38 0t38 0Z", Iron).Line(main, top - 36, main, top + 10, Timber, 4);
            InterfaceGlyphs.All["Swords"].Draw(Svg, main - 38, top - 10, 34, Paper);
        });

        string Sheer(double drop) => $"M{stern - 10} {drop - 84}Q0 {drop - 36} {bow + 20} {drop - 78}";
        Svg.Line(bow - 30, -66, bow + 112, -102, Timber, 7);
        Broadside($"{Sheer(0)}Q{bow - 20} -30 {bow - 50} 20Q{bow - 70} 50 {bow - 130} 50L{stern + 60} 58Q{stern + 50} -10 {stern + 6} -40Z",
            HullColor, Antifouling, () =>
        {
            Svg.Path(Sheer(3), Paint.Line(Gold, 7)).Path(Sheer(24), Paint.Line(Paper, 17));
            foreach (var t in Spread(0.14, 0.84, Vessel.Cells + 3))
            {
                // Point t on the curve Sheer(24), which keeps the gunports on the wide band. The
                // control point's x is 0, so x has no middle term. At t = 0.5, y is 24 - 21 - 18 -
                // 19.5 = -34.5. Change Sheer and these figures together.
                var x = ((1 - t) * (1 - t) * (stern - 10)) + (t * t * (bow + 20));
                var y = 24 - ((1 - t) * (1 - t) * 84) - (2 * t * (1 - t) * 36) - (t * t * 78);
                Svg.Rect(x - 7, y - 6, 14, 12, Antifouling).Circle(x, y, 4.5, Iron);
            }
        });
    }
}
