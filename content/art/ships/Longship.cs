/*
 * Draws a clinker-built rowing ship with one square sail, from above and from the side. Both views
 * place oars and shields at shared positions along the hull and hand the sail's outline to
 * Striped, which fills it with bands in the colour that the slot selects. Shield alternates gold
 * with that same colour by index. Hull and fittings overlap on purpose, so each view depends on
 * its drawing order.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>Dragon-headed, clinker-built rowing ships with shields along the rail and one striped sail.</summary>
internal sealed class Longship(Svg svg, Vessel vessel) : ShipStyle(svg, vessel)
{
    private const string Oak = "#7B4A26";

    private string Stripe => Vessel.Pick(Red, "#23739E", "#2E7D4F", "#23739E", Red);

    public override void DrawTop()
    {
        // Together the two tapers stay at least 4 units shorter than the hull, so bow and stern
        // curves never run into each other. A length of 200 gives tapers of 84 on a hull of 172.
        var taper = Math.Min(130, Vessel.Half - 16);
        var plan = new DeckPlan(18 - Vessel.Half, Vessel.Half - 10, 30 * Vessel.Breadth, taper, taper,
            BowSharpness: 0.9, SternSharpness: 0.9);
        // Kept as an array because oars below the hull and thwarts and shields above it must line
        // up. Every treats 17 as the least gap: 92 units hold six benches, 18.4 apart.
        double[] benches = [.. Every(17, plan.Bow + 40, plan.Stern - 40)];
        Svg.Mirrored(0, () =>
        {
            // Oars start at the keel and follow the hull's width, so that the same 16 units show
            // beyond the side everywhere.
            foreach (var y in benches)
                Oar(0, y - 8, plan.HalfWidth(y) + 16, y + 10, Planking);
        });
        Hull(plan, Oak, "#C8965A", 6);
        foreach ((var i, var y) in benches.Index())
        {
            var side = plan.HalfWidth(y) - 2;
            Svg.Line(-side, y, side, y, Oak, 4).Mirrored(0, () => Shield(side, y, 7, i));
        }

        Svg.Line(0, plan.Bow + 16, 0, plan.Bow - 2, Oak, 8)
            .At(0, plan.Bow, () => Svg.Mirrored(0, () => Svg.Path("M0 -16L5 -14L8 -2L13 9L5 5L0 9", Edged(Gold)).Circle(4, -4, 1.7, Ink)))
            .Line(0, plan.Stern - 16, 0, plan.Stern, Oak, 7)
            .Circle(0, plan.Stern, 5, Edged(Gold));

        var span = 46 * Vessel.Breadth;
        // The curve reaches only three quarters of the way to its control points, so four cells
        // give a belly of 80 and a sail 60 deep.
        double belly = 44 + (Vessel.Cells * 9);
        var sail = $"M{-span} 0C{-span} {-belly} {span} {-belly} {span} 0Q0 -9 {-span} 0Z";
        Svg.At(0, 16, angle: -6, draw: () =>
        {
            Shadow(sail, 1.8);
            Striped(sail, span, 7, -belly, 0);
            Svg.Line(-span, 0, span, 0, Timber, 4.5).Circle(0, 2, 6, Edged(Oak));
        });
    }

    public override void DrawSide()
    {
        var end = Vessel.Half - 20;
        double top = -300 - (Vessel.Cells * 36);
        double half = 70 + (Vessel.Cells * 26);
        Svg.Path($"M{30 - end} -120L0 {top}L{end - 30} -120", Paint.Line(Iron, 1.8));
        Mast(0, -50, top - 14);
        Pennant(0, top - 26, 56, Gold);

        var head = top + 26;
        var sail = $"M{-half} {head}H{half}Q{half + 52} {top / 2} {half + 6} -104"
            + $"Q20 -150 {10 - half} -104Q{44 - half} {top / 2} {-half} {head}Z";
        // The sail's sides swell almost 28 units beyond its head, so the stripes are laid out 30
        // wider on each side to reach them.
        Striped(sail, half + 30, 9, head, -100);
        Svg.Line(-half - 14, head, half + 14, head, Timber, 8);

        // This wider dark stroke lies behind the hull and leaves an edge around the oak posts that
        // are drawn over it later.
        Svg.Mirrored(0, () => Svg.Path($"M{end - 50} -40Q{end + 4} -80 {end - 18} -176", new Paint(null, Darker(Oak, 0.6), 25)));
        var hull = $"M{4 - end} -130Q{30 - end} -56 {130 - end} -54H{end - 130}Q{end - 30} -56 {end - 4} -130"
            + $"Q{end + 10} 44 {end - 140} 44H{140 - end}Q{-end - 10} 44 {4 - end} -130Z";
        Broadside(hull, Oak, Darker(Oak, 0.35), () =>
        {
            // Planks are the hull's own outline shifted down in steps of 14, so they follow the
            // curve of the rail. Broadside clips them to the hull and paints its bottom over the
            // lowest.
            for (var drop = 14; drop < 100; drop += 14)
                Svg.At(0, drop, () => Svg.Path(hull, Paint.Line(Darker(Oak, 0.5), 2)));
        });
        Svg.Mirrored(0, () => Svg.Path($"M{end - 24} -70Q{end - 2} -110 {end - 18} -176", Paint.Line(Oak, 19)))
            .Path($"M{18 - end} -172c10 -44 54 -36 46 -8c-5 16 -26 10 -20 -3", Paint.Line(Gold, 12))
            .At(end - 18, -176, DragonHead);
        // The spacing of at least 37 just exceeds the 36 units of a shield's disc. Each shield
        // follows its oar and so lies on top.
        foreach ((var i, var x) in Every(37, 104 - end, end - 104).Index())
        {
            Oar(x + 18, -28, x - 22, 56, Planking, 5);
            Shield(x, -54, 18, i);
        }
    }

    /// <summary>
    /// The neck meets the origin, which DrawSide puts at the upper end of the stem; the snout
    /// points right, towards the bow.
    /// </summary>
    private void DragonHead() => Svg
        .Path("M-12 -20L-34 -24L-18 -34L-36 -52L-8 -44Z", Edged(Red, 2))
        .Path("M18 -16Q40 -20 54 -8", Paint.Line(Red, 4))
        .Path("M-11 12Q-24 -44 6 -46Q20 -46 26 -38L50 -36Q58 -28 48 -22L18 -18L40 -6Q34 3 22 -2L11 -3V12Z", Edged(Gold, 2.5))
        .Circle(10, -33, 4, Ink);

    private void Shield(double x, double y, double radius, int index)
    {
        var color = index % 2 == 0 ? Gold : Stripe;
        // Rim and boss scale with the radius, so one routine serves 7 units from above and 18 from
        // the side.
        Svg.Circle(x, y, radius, Edged(color, radius / 6))
            .Path(Outline.Sector(x, y, radius * 0.9, 0, 90) + Outline.Sector(x, y, radius * 0.9, 180, 270), Paint.Tint(Paper, 0.45))
            .Circle(x, y, radius * 0.28, Iron);
    }

    private void Striped(string outline, double half, int stripes, double top, double bottom) => Svg
        .Path(outline, Canvas)
        .Clipped(outline, () =>
        {
            var width = 2 * half / stripes;
            // Every second band is painted, so an odd count leaves colour at both edges: seven
            // bands make four coloured and three plain. Each runs 20 units past the top and
            // bottom, so that its curved ends fall outside the clip.
            for (var i = 0; i < stripes; i += 2)
                Svg.Path($"M{(i * width) - half + (width / 2):0.#} {top - 20}q{width * 0.6:0.#} {(bottom - top) / 2} 0 {bottom - top + 40}",
                    Paint.Line(Stripe, width).Sharp());
            Svg.Path(outline, Svg.Linear(-half, 0, half, 0, (0, Ink, 0.25), (0.5, Ink, 0)));
        })
        .Path(outline, Paint.Line(Timber, 1.6));
}
