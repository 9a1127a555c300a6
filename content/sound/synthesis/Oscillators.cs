namespace Norvane.Content.Sound;

/// <summary>The raw material of every sound: tones, noise, and the ringing of struck things.</summary>
internal static class Oscillators
{
    /// <summary>A sound that falls by a factor of e this many times is no longer heard.</summary>
    public const double DecaysToSilence = 7;

    private const double HighestPartial = 16000;

    public static Signal Sine(double seconds, Curve frequency) => Periodic(seconds, frequency, 0, (phase, _) => double.SinPi(2 * phase));

    /// <summary>A sawtooth whose jump is rounded over one sample, which keeps high notes from aliasing.</summary>
    public static Signal Saw(double seconds, Curve frequency, double startPhase = 0.5) => Periodic(seconds,
        frequency, startPhase, (phase, step) =>
    {
        var after = Math.Max(0, 1 - (phase / step));
        var before = Math.Max(0, 1 - ((1 - phase) / step));
        return (2 * phase) - 1 + (after * after) - (before * before);
    });

    /// <summary>White noise; the same seed always gives the same.</summary>
    public static Signal Noise(double seconds, int seed)
    {
        var random = new Random(seed);
        return Signal.Generate(Signal.Count(seconds), _ => (2 * random.NextDouble()) - 1);
    }

    /// <summary>Something struck: partials at ratios of a frequency, each with its own level and decay.</summary>
    public static Signal Ring(double frequency, params ReadOnlySpan<(double Ratio, double Level, double Decay)> partials)
    {
        double longest = 0;
        foreach ((_, _, var decay) in partials)
            longest = Math.Max(longest, decay);

        var samples = new float[Signal.Count(longest * DecaysToSilence)];
        foreach ((var ratio, var level, var decay) in partials)
        {
            if (frequency * ratio > HighestPartial)
                continue;

            var step = Complex.FromPolarCoordinates(Math.Exp(-1 / (decay * Signal.Rate)), Math.Tau * frequency * ratio / Signal.Rate);
            Complex value = level;
            for (int i = 0, count = Signal.Count(decay * DecaysToSilence); i < count; i++, value *= step)
                samples[i] += (float)value.Imaginary;
        }

        return new Signal(samples);
    }

    /// <summary>
    /// Many small sounds at random moments, thick and loud at first and then thinning out. A grain gets a number from 0 to 1.
    /// </summary>
    public static Signal Scatter(int count, double seconds, int seed, Func<double, Signal> grain)
    {
        var random = new Random(seed);
        return Signal.Sum(Enumerable.Range(0, count).Select(_ =>
        {
            var moment = Math.Pow(random.NextDouble(), 1.6);
            return (grain(random.NextDouble()) * ((1 - (0.85 * moment)) * (0.4 + (0.6 * random.NextDouble())))).At(moment * seconds);
        }));
    }

    /// <summary>Sounds one after another at an even pace.</summary>
    public static Signal Series(int count, double interval, Func<int, Signal> sound) =>
        Signal.Sum(Enumerable.Range(0, count).Select(i => sound(i).At(i * interval)));

    private static Signal Periodic(double seconds, Curve frequency, double phase, Func<double, double, double> wave) =>
        Signal.Generate(Signal.Count(seconds), i =>
        {
            var step = frequency((double)i / Signal.Rate) / Signal.Rate;
            var sample = wave(phase, step);
            phase += step;
            phase -= Math.Floor(phase);
            return sample;
        });
}
