using static Norvane.Content.Sound.Curves;
using static Norvane.Content.Sound.Oscillators;

namespace Norvane.Content.Sound;

/// <summary>
/// The noises of things: powder, water, wood, metal and air. Each peaks at about 1; a seed makes one differ from the next.
/// </summary>
internal static class Foley
{
    /// <summary>A crack, a push of air, a roar that darkens, and the echo rolling back over the water. Size 1 is a cannon.</summary>
    public static Signal Gun(double size, int seed)
    {
        var crack = Hiss(2600, 0.5, 0.009, seed);
        var roar = (Noise(size * 1.4, seed + 1).LowPass(Glide(4200, 240 / size, 0.24 * size)) * Strike(0.15 * size)).Normalised();
        var report = ((crack * 0.8) + roar + (Thump(150 / Math.Sqrt(size), 0.09 * size) * 0.6)).Driven(2.6);
        return (report + (report.LowPass(600).At(0.21) * 0.2) + (Rumble(0.35 * size, seed + 2) * 0.3)).Normalised();
    }

    /// <summary>Slower and dirtier than a gun, with fire crackling through it.</summary>
    public static Signal Explosion(double size, int seed)
    {
        var fire = (Noise(2 * size, seed).LowPass(Glide(5200, 220, 0.8 * size))
            * Turbulence(2 * size, 38, seed) * Strike(0.3 * size, 0.004)).Normalised();
        var crackle = Scatter((int)(36 * size), 0.8 * size, seed, r => Hiss(900 + (3600 * r), 2, 0.006, (int)(r * 1000)));
        return ((fire + (Thump(115, 0.17 * size) * 0.55) + (Hiss(1800, 0.5, 0.016, seed) * 0.6)).Driven(2.4)
            + (Rumble(0.42 * size, seed + 1) * 0.4) + (crackle * 0.22)).Normalised();
    }

    /// <summary>A slap, the gulp of the hole closing, spray, and drops falling back.</summary>
    public static Signal Splash(double size, int seed)
    {
        // The spray's noise runs out after size seconds, so it is faded there rather than cut off with a tick.
        var spray = (Noise(size, seed).BandPass(Glide(1300, 4200, 0.5 * size), 0.7)
            * Turbulence(size, 70, seed) * Strike(0.17 * size, 0.05)).Lasting(size, 0.3 * size).Normalised();
        return ((Hiss(900, 0.7, 0.03, seed) * 0.7) + (Bubble(190 / Math.Sqrt(size), 0.05).At(0.02) * 0.45) + spray.At(0.03)
            + (Scatter((int)(34 * size), 0.7 * size, seed, r => Bubble(600 + (2000 * r * r), 0.012)).At(0.1) * 0.17)).Normalised();
    }

    /// <summary>A bubble rings, and rises in pitch as it nears the surface.</summary>
    public static Signal Bubble(double frequency, double decay) =>
        Sine(decay * DecaysToSilence, Glide(frequency, frequency * 2.2, decay * 5)) * Strike(decay, 0.002);

    public static Signal Bubbles(int count, double seconds, int seed) =>
        Scatter(count, seconds, seed, r => Bubble(170 + (650 * r * r), 0.035 - (0.02 * r))).Normalised();

    public static Signal Thump(double frequency, double decay) =>
        Sine(decay * DecaysToSilence, Glide(frequency, frequency * 0.33, decay * 2)) * Strike(decay, 0.002);

    public static Signal Rumble(double decay, int seed) =>
        (Noise(decay * 6, seed).LowPass(210) * Turbulence(decay * 6, 9, seed) * Strike(decay, 0.06)).Normalised();

    /// <summary>A burst of noise about one frequency.</summary>
    public static Signal Hiss(double frequency, double narrowness, double decay, int seed) =>
        (Noise(decay * DecaysToSilence, seed).BandPass(frequency, narrowness) * Strike(decay, 0.0004)).Normalised();

    public static Signal Whoosh(double seconds, double from, double to, int seed, double peak = 0.55) =>
        (Noise(seconds, seed).BandPass(Glide(from, to, seconds), 1.8).LowPass(7000) * Swell(seconds * peak, seconds)).Normalised();

    /// <summary>A shell on its way down.</summary>
    public static Signal Whistle(double seconds, double from, double to, int seed)
    {
        var pitch = Glide(from, to, seconds);
        return ((Noise(seconds, seed).BandPass(pitch, 14).Normalised() + (Sine(seconds, pitch) * 0.5))
            * Swell(seconds * 0.75, seconds)).Normalised();
    }

    public static Signal Knock(double frequency, double decay = 0.018) =>
        (Ring(frequency, (1, 1, decay), (1.59, 0.5, decay * 0.7), (2.83, 0.35, decay * 0.4), (4.4, 0.2, decay * 0.25))
         + (Hiss(frequency * 3, 0.8, 0.0025, (int)frequency) * 0.7)).Normalised();

    public static Signal Clang(double frequency, double decay) =>
        Ring(frequency, (1, 1, decay), (1.47, 0.7, decay * 0.8), (2.09, 0.6, decay * 0.6),
            (2.56, 0.5, decay * 0.5), (3.91, 0.3, decay * 0.3)).Normalised();

    /// <summary>A ship's bell, whose slightly split partials make it throb.</summary>
    public static Signal Bell(double frequency, double decay) => Ring(
        frequency,
        (0.5, 0.2, decay), (1, 1, decay), (1.004, 0.4, decay), (1.2, 0.35, decay * 0.7),
        (2, 0.6, decay * 0.55), (3, 0.3, decay * 0.3), (4.2, 0.2, decay * 0.15))
        .Normalised();

    /// <summary>Timber or plate under strain: it sticks and slips, and the slips ring in its body.</summary>
    public static Signal Creak(double seconds, double fromRate, double toRate, double body)
    {
        var rate = Glide(fromRate, toRate, seconds);
        var slips = Saw(seconds, t => rate(t) * (1 + (0.1 * Math.Sin(t * 23)) + (0.05 * Math.Sin(t * 61)))).HighPass(body);
        return ((slips.BandPass(body, 9) + slips.BandPass(body * 1.83, 11) + slips.BandPass(body * 3.1, 8))
            * Swell(seconds * 0.4, seconds)).Normalised();
    }

    public static Signal Splinters(int count, double seconds, int seed) =>
        Scatter(count, seconds, seed, r => Knock(330 + (1500 * r), 0.009)).Normalised();

    public static Signal Chain(int links, double seconds, int seed) =>
        Scatter(links, seconds, seed, r => Clang(1700 + (1500 * r), 0.018)).Normalised();

    /// <summary>A string let go, and the arrow leaving it.</summary>
    public static Signal Bow(double frequency, int seed) =>
        ((Saw(0.3, Glide(frequency * 1.3, frequency, 0.04)).LowPass(Glide(2800, 300, 0.12)) * Strike(0.04))
         + (Knock(frequency * 3, 0.008) * 0.5) + (Whoosh(0.36, 4200, 1700, seed, 0.25).At(0.02) * 0.55)).Normalised();

    /// <summary>A piston engine and its propeller, dropping in pitch as they pass.</summary>
    public static Signal FlyBy(double seconds, double frequency, int seed)
    {
        double Pitch(double t) => frequency * (1 - (0.16 * Math.Tanh((t - (seconds * 0.48)) * 3.2)));
        var nearness = Swell(seconds * 0.48, seconds);
        var engine = Saw(seconds, Pitch) + (Saw(seconds, t => Pitch(t) * 0.503) * 0.7) + (Noise(seconds, seed) * 0.8);
        var chopped = engine.Driven(2) * (t => 1 + (0.35 * Math.Sin(t * 170)));
        return (chopped.LowPass(t => 450 + (2400 * nearness(t))) * nearness).Normalised();
    }

    /// <summary>A level that flutters at random about <paramref name="rate"/> times a second.</summary>
    private static Curve Turbulence(double seconds, double rate, int seed)
    {
        var random = new Random(seed);
        double[] levels = [1, .. Enumerable.Range(0, (int)(seconds * rate) + 2).Select(_ => 0.3 + (0.7 * random.NextDouble()))];
        return t => double.Lerp(levels[(int)(t * rate)], levels[(int)(t * rate) + 1], t * rate % 1);
    }
}
