/*
 * Draws an armoured steamship from above and from the side, together with the paddle box and the
 * strut that stand in for a lone cell and its lashing. From above there are two layouts: a hull
 * broader than one cell becomes nearly circular with one central turret, and a narrow one gets a
 * long house with funnels between or behind its turrets. The side view builds masts, funnels,
 * houses and guns first and then lays the hull over their feet. Later shapes cover earlier ones
 * throughout, so steps can't be swapped freely.
 */
using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>Riveted steam warships with round turrets, buff funnels and, where there is room, paddle wheels.</summary>
internal sealed class Ironclad(Svg svg, Vessel vessel) : ShipStyle(svg, vessel)
{
    private const string Armour = "#5D6875";
    private const string Buff = "#E0A23C";

    private static readonly string s_Drum = Outline.Circle(0, 0, 20);

    public override void DrawTop()
    {
        var round = Vessel.Breadth > 1;
        var beam = round ? Math.Min(46 * Vessel.Breadth, Vessel.Half - 5) : 40;
        // For a berth of two by two cells the beam is about 68, and with entry and run equal to it
        // only some 2 units of straight side remain, which makes the hull almost a circle.
        var plan = new DeckPlan(5 - Vessel.Half, Vessel.Half - 5, beam, round ? beam : 88, round ? beam : 60, 0, round ? 0.56 : 0.85, 0.5);
        Hull(plan, Iron, "#C9A678", 7, Antifouling);
        Svg.Path(plan.Inset(9).Path, Paint.Line(Iron, 2.4).Dashed(0.1, 8));
        if (round)
        {
            // FunnelTop draws on the centre line, so At moves it sideways before the mirroring
            // makes a pair.
            Svg.Mirrored(0, () => Svg.At(31, 26, () => FunnelTop(0, 13, Buff)));
            Raised(Outline.Circle(0, -10, 31), Paper);
            Turret(-10, 25, 0, s_Drum, Armour);
            Grating(42, 22, 15);
            return;
        }

        // Keeps 96 units at each end for a turret. Three cells give a house from -54 to 62,
        // between turrets centred on -83 and 91; two cells have only the forward turret, at -33,
        // and a house from -6 to 70.
        var citadel = Vessel.Half - (Vessel.Cells > 2 ? 96 : 0);
        Turret(plan.Bow + 62, 21, 0, s_Drum, Armour);
        if (Vessel.Cells > 2)
            Turret(plan.Stern - 54, 21, 180, s_Drum, Armour);

        (var from, var to) = Vessel.Cells > 2 ? (-citadel, citadel + 8) : (-6, 70);
        // Drawn before the house, which hides all but the outer ends.
        Svg.Mirrored(0, () =>
        {
            foreach (var y in Every(30, from + 18, to - 18))
                Svg.Line(0, y, 45, y, Iron, 6);
        });
        Raised(Outline.Rect(-30, from, 60, to - from, 18), Armour, 1.3)
            .Rect(-25.5, from + 4.5, 51, to - from - 9, Paint.Line(Paper, 1.8).Dashed(0.1, 7), 14)
            .Rect(-21, from + 9, 42, to - from - 18, Edged(Paper), 10);
        Raised(Outline.Rect(-26, from + 10, 52, 11, 3), "#A8683A");

        double[] funnels = [.. Spread(from + 44, to - 30, Vessel.Cells - 1)];
        foreach ((var i, var y) in funnels.Index())
        {
            FunnelTop(y, 14, Buff);
            // Boats need a wide enough gap, since the funnels themselves take 28 units of it.
            // Three cells put the funnels 42 apart and get none; four put them 71 apart and do.
            // The index test comes first because the first funnel has no predecessor.
            if (i > 0 && y - funnels[i - 1] > 55)
                Svg.Mirrored(0, () => Boat(11, (y + funnels[i - 1]) / 2, 32, White));
        }
    }

    public override void DrawConsort()
    {
        Svg.Rect(-62, -46, 104, 92, Paint.Tint(White, 0.4), 22);
        Raised("M-66 -46L22 -42Q40 -40 40 -24V24Q40 40 22 42L-66 46Z", Iron)
            .Rect(-40, -37, 68, 74, Svg.Linear(0, -37, 0, 37, (0, Timber), (0.4, Red), (1, Timber)), 4);
        // Equal steps of angle seen edge-on crowd towards the rim: 10, 30, 50 and 70 degrees fall
        // at about 6.6, 19, 29.1 and 35.7, just within the box's opening of 37.
        for (var bearing = -70; bearing <= 70; bearing += 20)
        {
            var y = 38 * double.SinPi(bearing / 180.0);
            Svg.Line(-38, y, 26, y, Iron, 2.5);
        }

        Svg.Path("M-38 -37V37M-6 -37V37M26 -37V37", Paint.Line(Paper, 3.5)).Line(-62, 0, -42, 0, Buff, 9).Circle(33, 0, 5, Edged(Buff));
    }

    public override void DrawLashing() => Svg.Rect(-50, -16, 100, 32, Edged(Armour));

    public override void DrawSide()
    {
        var end = Vessel.Half - 10;
        // Beyond the floor of 70 the house ends 190 short of the hull's end, which leaves the gun
        // muzzles below 28 units inside it.
        var house = Math.Max(70, end - 190);
        foreach (var x in Spread(-house, house - 10, 2))
        {
            double top = x > 0 ? -380 : -320;
            Svg.Line(x, top + 20, Math.Sign(x) * (end - 20), -70, Iron, 1.5);
            Mast(x, -110, top, 22);
            Svg.Line(x - 40, top + 50, x + 40, top + 50, Timber, 5).Rect(x - 17, top + 94, 34, 17, Edged(Paper, 2), 4);
            Pennant(x, top - 6, 52, x > 0 ? Red : Gold);
        }

        foreach (var x in Spread(62 - house, house - 76, Math.Min(3, Vessel.Cells - 1)))
        {
            // Starts at the funnel's top, 152 above its foot at -110, and goes first so that the
            // funnel covers its lower end.
            Smoke(x - 14, -262, "#566070");
            Funnel(x, -110, 152, 44, Buff, Red);
        }

        Deckhouse(house - 56, house + 10, -122, 38, "#A8683A");
        // Follows the upper house because Deckhouse draws 14 units below its floor, and this one
        // hides that strip.
        Deckhouse(-house - 14, house + 14, -76, 46, Paper);
        Svg.Mirrored(0, () =>
        {
            var x = house + 34;
            Railing(x, end - 26, -64, Iron);
            Svg.Line(x + 60, -92, x + 128, -102, Iron, 13)
                .Rect(x, -118, 78, 60, Edged(Armour, 2.5), 9)
                .Rect(x + 44, -116, 14, 56, Paint.Tint(White, 0.2))
                .Path($"M{x + 9} -108h62M{x + 9} -76h62", Paint.Line(Paper, 3.5).Dashed(0.1, 10));
        });
        Broadside($"M{-end} -66H{end - 22}Q{end - 24} -20 {end + 14} 14Q{end} 54 {end - 70} 54H{90 - end}Q{50 - end} 0 {8 - end} -22Z",
            "#2E3947", Antifouling, () =>
        {
            Svg.Line(-end, -60, end, -60, Buff, 4).Path($"M{-end} -19H{end}", Paint.Line(Armour, 3.5).Dashed(0.1, 11));
            Portholes(60 - end, end - 70, -39, 40, Buff);
        });
        if (!Vessel.HasConsorts)
            return;

        Svg.Around(0, -26, 14, () => Svg.Line(0, 0, 0, 78, Red, 6).Rect(-10, 62, 20, 20, Edged(Red)))
            .Circle(0, -26, 58, Paint.Line(Red, 5))
            .Path(Outline.Sector(0, -26, 92, 270, 450), new Paint(Paper, Iron, 6));
        // Nine ribs, 18 degrees apart, turn about the wheel's centre and stop 18 degrees short of
        // the box's flat base on either side.
        for (var bearing = -72; bearing <= 72; bearing += 18)
            Svg.At(0, -26, () => Svg.Line(0, -38, 0, -74, Iron, 7), bearing);
        Svg.Circle(0, -30, 20, Edged(Buff, 3));
    }
}
