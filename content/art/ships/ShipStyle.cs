using static Norvane.Content.Art.Palette;

namespace Norvane.Content.Art.Ships;

/// <summary>One vessel to draw: its length, its size in cells, and its slot in the fleet, which varies its colours and type.</summary>
internal sealed record Vessel(double Length, int Cells, int Slot)
{
    /// <summary>How many times broader than a one-cell berth the hull may be.</summary>
    public double Breadth { get; init; } = 1;

    /// <summary>False for pictures that are shown too small for planking.</summary>
    public bool Detailed { get; init; } = true;

    public bool HasConsorts { get; init; }

    public double Half => Length / 2;

    public string Pick(params ReadOnlySpan<string> colors) => colors[Slot % colors.Length];
}

/// <summary>How the ships of one period are built, and the fittings that the periods share.</summary>
internal abstract class ShipStyle(Svg svg, Vessel vessel)
{
    protected const string Timber = "#5A3820";
    protected const string Planking = "#DDB074";
    protected const string Canvas = "#FBF3DE";
    protected const string Iron = "#222B38";
    protected const string Glass = "#9FDBF2";
    protected const string Antifouling = "#A8352B";

    protected Svg Svg => svg;

    protected Vessel Vessel => vessel;

    /// <summary>The vessel from above, about the origin, bow up, within 50 units times its breadth of its keel.</summary>
    public abstract void DrawTop();

    /// <summary>The vessel from starboard, bow to the right, with the middle of its waterline at the origin.</summary>
    public abstract void DrawSide();

    /// <summary>
    /// What fills a lone cell about the origin, with the main hull to its left: a gun boat, unless the period has better.
    /// </summary>
    public virtual void DrawConsort()
    {
        var boat = new DeckPlan(-45, 44, 27, 46, 30, 0.62, 0.8);
        Hull(boat, Timber, Planking, 6, Vessel.Pick(Gold, Red));
        Svg.Mirrored(0, () =>
        {
            foreach (var y in Spread(-4, 22, 3))
                Oar(18, y, 44, y + 9, Planking);
        });
        foreach (var y in Spread(-2, 26, 3))
            Svg.Line(-18, y, 18, y, Timber, 4);
        Svg.Rect(-9, -22, 18, 15, Edged(Antifouling), 2).Line(0, -12, 0, -38, Iron, 8);
    }

    /// <summary>A gangway and ropes that reach 50 units to either side of the origin.</summary>
    public virtual void DrawLashing()
    {
        Svg.Path("M-44 -26Q0 -14 44 -24M-44 26Q0 16 44 24", Paint.Line(Timber, 3.5)).Rect(-50, -11, 100, 22, Edged(Planking));
        foreach (var x in Spread(-40, 40, 11))
            Svg.Line(x, -10, x, 10, Timber, 1.2);
    }

    /// <summary>Evenly spaced positions, both ends included; a single one lies in the middle.</summary>
    protected static IEnumerable<double> Spread(double from, double to, int count) =>
        Enumerable.Range(0, count).Select(i => double.Lerp(from, to, count == 1 ? 0.5 : (double)i / (count - 1)));

    protected static IEnumerable<double> Every(double spacing, double from, double to) =>
        Spread(from, to, 1 + (int)(Math.Abs(to - from) / spacing));

    protected static Paint Edged(string color, double thickness = 1.6) => new(color, Darker(color, 0.6), thickness);

    /// <summary>A hull from above with its shadow, its foam and a planked deck.</summary>
    protected void Hull(DeckPlan plan, string color, string deck, double rail, string? stripe = null)
    {
        var inner = plan.Inset(rail).Path;
        Svg.Path(plan.Path, Paint.Line(White, 9).Faded(0.4));
        Shadow(plan.Path).Path(plan.Path, new Paint(color, Darker(color, 0.7), 2));
        if (stripe is not null)
            Svg.Path(plan.Inset(rail / 2).Path, Paint.Line(stripe, rail / 2.6));

        Svg.Path(inner, deck).Clipped(inner, () =>
        {
            if (Vessel.Detailed)
                Svg.Path(string.Concat(Every(7, -plan.Beam, plan.Beam).Select(x => $"M{x:0.#} {plan.Bow:0}V{plan.Stern:0}")),
                    Paint.Line(Ink, 0.9).Faded(0.17));
            Svg.At(3, 2, () => Svg.Path(inner, Paint.Line(Ink, 7).Faded(0.16)));
        });
    }

    protected Svg Shadow(string outline, double height = 1) =>
        Svg.At(3 * height, 3 * height, () => Svg.Path(outline, Paint.Tint(Ink, 0.27)));

    /// <summary>Something that stands above the deck and casts a shadow on it.</summary>
    protected Svg Raised(string outline, string color, double height = 1) => Shadow(outline, height).Path(outline, Edged(color));

    protected void Grating(double y, double width, double length) => Svg
        .Rect(-width / 2, y - (length / 2), width, length, new Paint("#3A2515", "#A87640", 2.5))
        .Path(
            string.Concat(Every(5, -width / 2, width / 2).Select(x => $"M{x:0.#} {y - (length / 2):0.#}v{length}"))
            + string.Concat(Every(5, y - (length / 2), y + (length / 2)).Select(row => $"M{-width / 2:0.#} {row:0.#}h{width}")),
            Paint.Line("#A87640", 1.5));

    protected void Boat(double x, double y, double length, string color)
    {
        var plan = new DeckPlan(-length / 2, length / 2, length / 5, length / 2, length / 3, 0.5, 0.8);
        Svg.At(x, y, () => Raised(plan.Path, color, 0.5)
            .Path(plan.Inset(2.2).Path, "#A87640")
            .Path($"M{-length / 7:0.#} {-length / 12:0.#}h{length / 3.5:0.#}m0 {length / 4:0.#}h{-length / 3.5:0.#}",
                Paint.Line(color, 2)));
    }

    protected void Oar(double x1, double y1, double x2, double y2, string blade, double thickness = 2.4) => Svg
        .Line(x1, y1, x2, y2, Timber, thickness)
        .Line(double.Lerp(x1, x2, 0.74), double.Lerp(y1, y2, 0.74), x2, y2, blade, thickness * 1.9);

    /// <summary>A swallow-tailed flag that streams to the left of its staff.</summary>
    protected Svg Pennant(double x, double y, double length, string color, double angle = 0) =>
        Svg.At(x, y, () => Svg.Path("M0 0C-18 -7 -34 8 -60 1L-46 11L-58 20C-34 25 -18 12 0 20Z", color), angle, length / 60);

    /// <summary>Smoke that trails aft of a funnel seen from the side.</summary>
    protected void Smoke(double x, double y, string color) => Svg.Faded(0.7, () =>
    {
        for (var i = 0; i < 6; i++)
            Svg.Circle(x - (i * i * 3.4) - (i * 9), y - 12 - (Math.Sqrt(i) * 34) + (i % 2 * 8), 13 + (i * 4), color);
    });

    /// <summary>A hull from the side: its colour, what is painted on it, and a darker bottom.</summary>
    protected void Broadside(string outline, string color, string bottom, Action paintwork) => Svg
        .Path(outline, color)
        .Clipped(outline, () =>
        {
            paintwork();
            Svg.Rect(-500, -8, 1000, 90, bottom).Rect(-500, 26, 1000, 60, Paint.Tint(Ink, 0.25)).Line(-500, -8, 500, -8, Paper, 3);
        })
        .Path(outline, Paint.Line(Darker(color, 0.7), 3));

    /// <summary>A mast from the side with its shrouds and ratlines.</summary>
    protected void Mast(double x, double deck, double top, double spread = 34)
    {
        var hounds = double.Lerp(deck, top, 0.62);
        var shrouds = string.Concat(Spread(-spread, spread * 0.4, 4).Select(foot => $"M{x:0} {hounds:0}L{x + foot:0} {deck:0}"));
        var ratlines = string.Concat(Spread(0.3, 0.92, 10)
            .Select(t => $"M{x - (spread * t):0} {double.Lerp(hounds, deck, t):0}h{spread * 1.4 * t:0}"));
        Svg.Path(shrouds + ratlines, Paint.Line(Iron, 1.4)).Polygon(Timber, x - 6, deck + 20, x - 2.5, top, x + 2.5, top, x + 6, deck + 20);
    }

    /// <summary>A sail from the side, lit from the right, with its seams.</summary>
    protected Svg Sail(string outline, string color, double left, double right) => Svg
        .Path(outline, new Paint(Svg.Linear(left, 0, right, 0, (0, Mix(color, Timber, 0.26)), (0.6, color)), Mix(color, Timber, 0.55), 2))
        .Clipped(outline, () =>
            Svg.Path(string.Concat(Every(24, left, right).Select(x => $"M{x:0} -540V0")), Paint.Line(Timber, 1.3).Faded(0.15)));

    protected void Portholes(double from, double to, double y, double spacing, string rim)
    {
        foreach (var x in Every(spacing, from, to))
            Svg.Circle(x, y, 4.5, new Paint(Navy, rim, 2));
    }

    /// <summary>A deck house from the side, shaded at its after end, with a row of windows.</summary>
    protected void Deckhouse(double left, double right, double floor, double height, string color)
    {
        Svg.Rect(left, floor - height, right - left, height + 14, Edged(color, 2.5), 3)
            .Rect(left, floor - height, (right - left) / 5, height + 14, Paint.Tint(Ink, 0.14))
            .Line(left - 6, floor - height, right + 6, floor - height, Darker(color, 0.5), 5);
        foreach (var x in Every(19, left + 9, right - 20))
            Svg.Rect(x, floor - height + 10, 11, 11, Navy, 2);
    }

    protected void Funnel(double x, double foot, double height, double width, string color, string band) =>
        Svg.Transformed($"translate({x:0} {foot:0}) skewX(5)", () => Svg
            .Rect(-width / 2, -height, width, height, Edged(color, 2.5))
            .Rect(-width / 2, 24 - height, width, 12, band)
            .Rect(-width / 2, -height, width / 3, height, Paint.Tint(Ink, 0.2))
            .Rect((-width / 2) - 2, -height - 2, width + 4, 17, Iron, 3));

    protected void FunnelTop(double y, double radius, string color) =>
        Raised(Outline.Circle(0, y, radius), color, 1.6).Circle(0, y, radius * 0.66, Iron).Circle(1, y + 1, radius * 0.36, "#0A111B");

    protected void Railing(double from, double to, double deck, string color) => Svg.Path(
        $"M{from:0} {deck - 14:0}H{to:0}" + string.Concat(Every(22, from, to).Select(x => $"M{x:0} {deck - 14:0}v22")),
        Paint.Line(color, 2));

    /// <summary>A gun house from above with twin barrels, trained <paramref name="bearing"/> degrees from the bow.</summary>
    protected void Turret(double y, double size, double bearing, string house, string color) => Svg.At(0, y, scale: size / 20, draw: () =>
    {
        Shadow(Outline.Circle(0, 0, 20));
        Svg.At(0, 0, angle: bearing, draw: () => Svg
            .Mirrored(0, () => Svg.Line(7, -10, 7, -38, Iron, 7).Line(6.4, -10, 6.4, -37, Lighter(color, 0.2), 2))
            .Path(house, Edged(color, 2))
            .At(0, 1, () => Svg.Path(house, Lighter(color, 0.22)), scale: 0.68)
            .Circle(0, 5, 4, Edged(color)));
    });
}
