namespace Norvane.Content.Sound;

/// <summary>A value that changes with the time in seconds: a loudness, a pitch or a filter's frequency.</summary>
internal delegate double Curve(double time);

/// <summary>The usual shapes of a <see cref="Curve"/>.</summary>
internal static class Curves
{
    /// <summary>A quick rise, then a fall by a factor of e every <paramref name="decay"/> seconds.</summary>
    public static Curve Strike(double decay, double attack = 0.001) => t => t < attack ? t / attack : Math.Exp((attack - t) / decay);

    /// <summary>A smooth rise to 1 at <paramref name="peak"/> and a smooth fall to nothing at <paramref name="end"/>.</summary>
    public static Curve Swell(double peak, double end) => t => Math.Pow(t < peak ? t / peak : Math.Max(0, (end - t) / (end - peak)), 2);

    /// <summary>A note that is held until <paramref name="length"/> and then released.</summary>
    public static Curve Held(double attack, double length, double release) =>
        t => Ease(t / attack) * Math.Pow(1 - Ease((t - length) / release), 2);

    /// <summary>A frequency that moves evenly in pitch and then stays.</summary>
    public static Curve Glide(double from, double to, double seconds)
    {
        var octaves = Math.Log(to / from);
        return t => t >= seconds ? to : from * Math.Exp(octaves * t / seconds);
    }

    private static double Ease(double x) => x <= 0 ? 0 : x >= 1 ? 1 : x * x * (3 - (2 * x));
}
