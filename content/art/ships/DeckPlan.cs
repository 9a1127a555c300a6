namespace Norvane.Content.Art.Ships;

/// <summary>
/// A hull's outline from above, bow up and centred on x = 0. It widens to <paramref name="Beam"/> either side over the length
/// <paramref name="Entry"/>, and narrows over <paramref name="Run"/> to the fraction <paramref name="Transom"/> of that.
/// A sharpness of 1 makes a pointed end and 0.5 a round one.
/// </summary>
internal sealed record DeckPlan(
    double Bow, double Stern, double Beam, double Entry, double Run, double Transom = 0, double BowSharpness = 1, double SternSharpness = 1)
{
    private const int PointsPerEnd = 14;

    public string Path
    {
        get
        {
            // Crowded towards the tip, where the outline turns fastest.
            double[] steps = [.. Enumerable.Range(0, PointsPerEnd + 1).Select(i => Math.Pow((double)i / PointsPerEnd, 2))];
            double[] stations = [.. steps.Select(t => Bow + (Entry * t)), .. Enumerable.Reverse(steps).Select(t => Stern - (Run * t))];
            return Outline.Polygon(
            [
                .. stations.SelectMany(y => new[] { HalfWidth(y), y }),
                .. Enumerable.Reverse(stations).SelectMany(y => new[] { -HalfWidth(y), y }),
            ]);
        }
    }

    public double HalfWidth(double y)
    {
        static double Taper(double t, double sharpness) => Math.Pow(1 - Math.Pow(Math.Clamp(t, 0, 1), 2), sharpness);
        return Beam * Taper(1 - ((y - Bow) / Entry), BowSharpness)
            * double.Lerp(Transom, 1, Taper(1 - ((Stern - y) / Run), SternSharpness));
    }

    /// <summary>The position a fraction of the way from bow to stern.</summary>
    public double At(double fraction) => double.Lerp(Bow, Stern, fraction);

    public DeckPlan Inset(double distance) => this with
    {
        Bow = Bow + (distance * 1.6),
        Stern = Stern - distance,
        Beam = Beam - distance,
        Entry = Entry - distance,
        Run = Run - distance,
    };
}
