/*
 * Draws a square-rigged warship as SVG, from above in DrawTop and from the side in DrawSide. Each
 * view first works out its mast positions, then hands each mast to a helper: YardsFromAbove draws
 * around its own origin, and SailsFromSide fills the height between two levels. Shapes are painted
 * from the back to the front, so moving a call changes what is hidden. The masts are listed from
 * bow to stern in the top view, but from stern to bow in the side view.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>Ships of the line and frigates: chequered gun decks under towers of square sail.</summary>
internal sealed class SquareRigger(Svg svg, Vessel vessel) : ShipStyle(svg, vessel)
{
    private const string HullColor = "#1D2A44";

    private string Strake => Vessel.Pick(Gold, Gold, Paper, Gold, Gold);

    public override void DrawTop()
    {
        var breadth = Vessel.Breadth;
        var plan = new DeckPlan(20 - Vessel.Half, Vessel.Half - 8, 33 * Math.Pow(breadth, 1.2), 56 * breadth, 70, 0.72, 0.62);
        Svg.Mirrored(0, () =>
        {
            // The guns start at the centre line and are drawn before the hull, which covers all
            // but the last 6 units of each barrel.
            foreach (var y in Every(19, plan.Bow + 42, plan.Stern - 26))
                Svg.Line(0, y, plan.HalfWidth(y) + 6, y, Iron, 6);
        });
        Hull(plan, HullColor, Planking, 7, Strake);

        var quarterdeck = plan.Stern - 22 - (Vessel.Length * 0.07);
        Svg.Clipped(plan.Inset(7).Path, () => Svg
            .Rect(-80, quarterdeck, 160, 90, Paint.Tint(Antifouling, 0.3))
            .Rect(-80, plan.Bow, 160, 28, Paint.Tint(Antifouling, 0.3))
            .Path($"M-80 {quarterdeck}h160M-80 {plan.Bow + 28}h160", Paint.Line(Timber, 3)));
        Svg.Rect(-8, plan.Stern - 24, 16, 10, new Paint(Glass, Timber, 2), 2);
        foreach (var x in Spread(-plan.Beam * 0.6, plan.Beam * 0.6, 3))
            Svg.Circle(x, plan.Stern, 4, Edged(Gold));

        Svg.Line(0, plan.Bow + 20, 0, 4 - Vessel.Half, Timber, 5);
        double[] masts = [.. Spread(plan.Bow + 60, quarterdeck - 14, Math.Min(Vessel.Cells, breadth > 1 ? 3 : 4))];
        // The last mast is skipped because it has no gap behind it, and masts[i + 1] would run
        // past the end. A single mast gives no gaps at all.
        foreach ((var i, var y) in masts.Index().SkipLast(1))
        {
            var gap = masts[i + 1] - y;
            // Only a gap with an odd index has a boat, and only if it is wider than 80; others get
            // a grating, halved in depth where space is short.
            if (gap > 80 && i % 2 == 1)
                Boat(0, y + (gap * 0.38), 40, Paper);
            else
                Grating(y + (gap * 0.38), 20 * breadth, gap > 80 ? 30 : 15);
        }

        foreach (var y in masts)
            Svg.At(0, y, () => YardsFromAbove(46 * breadth), -7);
    }

    public override void DrawSide()
    {
        var stern = 30 - Vessel.Half;
        var bow = Vessel.Half - 70;
        var decks = Vessel.Cells switch { <= 2 => 1, <= 4 => 2, _ => 3 };
        // Each deck lifts the rail by 28, to -62, -90 or -118. The lowest gun row therefore stays
        // at -46 for any number of decks, and further rows are added above it.
        double rail = -34 - (decks * 28);
        double[] masts = [.. Spread(stern + 115, bow - 85, Vessel.Cells < 3 ? 2 : 3)];
        // Mast 1 is the tallest and the others stand 48 lower. With two masts that is the one
        // nearer the bow. The cap of -505 takes effect from 6 cells, which would otherwise give
        // -534.
        double Top(int mast) => Math.Max(-505, -330 - (Vessel.Cells * 34)) + (mast == 1 ? 0 : 48);

        var foreTop = Top(masts.Length - 1);
        Svg.Path($"M{stern} {rail - 30}" + string.Concat(masts.Select((x, i) => $"L{x} {Top(i) + 24}")) + $"L{bow + 110} {rail - 62}",
            Paint.Line(Iron, 1.6));
        Sail($"M{masts[^1] + 26} {foreTop + 70}Q{bow + 76} {rail - 150} {bow + 104} {rail - 68}"
            + $"Q{bow + 40} {rail - 70} {bow - 4} {rail - 44}Z", Canvas, bow - 60, bow + 100);
        Sail($"M{masts[0]} {rail - 140}l-96 -52q-26 70 -34 132l130 12Z", Canvas, masts[0] - 130, masts[0]);
        foreach ((var i, var x) in masts.Index())
        {
            Mast(x, rail, Top(i));
            // Two neighbouring half widths take up 0.94 of the gap, so the lower corners of their
            // sails do not meet. Reading masts[1] needs at least two masts, the smallest count
            // asked for above.
            SailsFromSide(x, rail - 38, Top(i) + 30, Math.Min(124, (masts[1] - masts[0]) * 0.47));
            Pennant(x, Top(i) - 12, i == 1 ? 74 : 46, i == 1 ? Red : Blue);
        }

        Svg.Line(bow - 20, rail + 4, bow + 112, rail - 62, Timber, 8);
        // From the stern the outline steps down 8, 18 and 18, which brings it from rail - 44 to
        // exactly rail at the waist, then rises 16 for the bow.
        var hull = $"M{stern - 16} {rail - 44}l104 8v18h56v18H{bow - 84}v-16H{bow}l4 18l34 -2Q{bow + 6} {rail + 30} {bow - 2} -10"
            + $"Q{bow - 12} 56 {bow - 90} 56H{stern + 40}Q{stern + 22} 0 {stern} -36Z";
        Broadside(hull, HullColor, "#B4683C", () =>
        {
            for (var deck = 0; deck < decks; deck++)
            {
                var y = rail + 16 + (deck * 28);
                Svg.Rect(-500, y, 1000, 18, Strake);
                // Odd decks start 19 further forward, half of the 38 between ports, which makes
                // the chequer.
                foreach (var x in Every(38, stern + 70 + (deck % 2 * 19), bow - 34))
                    Svg.Rect(x, y + 2, 14, 14, Antifouling).Circle(x + 7, y + 9, 5, Iron);
            }

            Svg.Line(-500, rail + 5, 500, rail + 5, Red, 4).Line(stern - 20, rail - 36, stern + 90, rail - 28, Gold, 4);
            foreach (var x in Spread(stern, stern + 54, 4))
                Svg.Rect(x, rail - 22, 12, 17, new Paint(Glass, Gold, 2.5), 3);
        });
        Svg.Circle(bow + 34, rail + 6, 9, Edged(Gold)).Rect(stern - 22, rail - 68, 13, 21, Edged(Gold, 2.5), 5);
    }

    private void YardsFromAbove(double span)
    {
        // Both upper control points lie at y - depth, so the curve reaches three quarters of that:
        // a depth of 40 bulges 30 towards the bow.
        static string Belly(double half, double y, double depth) =>
            $"M{-half:0.#} {y}C{-half * 0.75:0.#} {y - depth} {half * 0.75:0.#} {y - depth} {half:0.#} {y}Q0 {y - 5} {-half:0.#} {y}Z";

        Shadow(Belly(span, 0, 40), 1.7).Path(Belly(span, 0, 40), Edged("#E4D5B2", 1.3)).Line(-span, 0, span, 0, Timber, 3.5);
        Shadow(Belly(span * 0.74, 4, 32), 0.6).Path(Belly(span * 0.74, 4, 32), Edged(Canvas, 1.3))
            .Line(-span * 0.76, 4, span * 0.76, 4, Timber, 3);
        Svg.Circle(0, 6, 6.5, Edged("#8A5A30"));
        Pennant(3, 7, 22, Blue, -125);
    }

    private void SailsFromSide(double x, double foot, double head, double half)
    {
        (double From, double To, double Width)[] tiers = [(0, 0.38, 1), (0.4, 0.74, 0.84), (0.76, 1, 0.6)];
        // The tiers are fractions of the way from foot to head. With foot -100 and head -400 they
        // span -100 to -214, -220 to -322 and -328 to -400, leaving slits of 6 between them.
        foreach ((var from, var to, var width) in tiers)
        {
            var bottom = double.Lerp(foot, head, from);
            var top = double.Lerp(foot, head, to);
            var middle = (top + bottom) / 2;
            var lower = half * width;
            // The taper equals the second tier's width, so the lowest sail's head is as wide as
            // the foot of the sail above.
            var upper = lower * 0.84;
            // Both side curves are pushed 26 towards positive x, so the sail fills towards the
            // bow.
            var outline = $"M{x - upper:0} {top:0}H{x + upper:0}Q{x + lower + 26:0} {middle:0} {x + lower:0} {bottom:0}"
                + $"Q{x + 10:0} {bottom - 28:0} {x - lower:0} {bottom:0}Q{x - lower + 26:0} {middle:0} {x - upper:0} {top:0}Z";
            Sail(outline, Canvas, x - lower, x + lower).Line(x - upper - 8, top, x + upper + 8, top, Timber, 5);
        }
    }
}
