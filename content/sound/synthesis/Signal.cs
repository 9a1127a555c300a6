namespace Norvane.Content.Sound;

/// <summary>A mono sound. Every operation makes a new one, so that signals can be shared.</summary>
internal sealed class Signal(float[] samples)
{
    public const int Rate = 44100;

    private const double GentleResonance = 0.707;

    /// <summary>A filter's frequency is looked up once in this many samples.</summary>
    private const int ControlInterval = 16;

    private enum Band
    {
        Low,
        Middle,
        High,
    }

    public float[] Samples => samples;

    public double Seconds => (double)samples.Length / Rate;

    public static Signal operator +(Signal a, Signal b) => Sum([a, b]);

    public static Signal operator *(Signal signal, double gain) => signal.Map(sample => sample * gain);

    public static Signal operator *(Signal signal, Curve envelope) =>
        Generate(signal.Samples.Length, i => signal.Samples[i] * envelope((double)i / Rate));

    public static int Count(double seconds) => (int)Math.Round(seconds * Rate);

    public static Signal Generate(int count, Func<int, double> sample)
    {
        var result = new float[count];
        for (var i = 0; i < count; i++)
            result[i] = (float)sample(i);
        return new Signal(result);
    }

    public static Signal Sum(IEnumerable<Signal> layers)
    {
        Signal[] all = [.. layers];
        var result = new float[all.Max(layer => layer.Samples.Length)];
        foreach (var layer in all.Select(layer => layer.Samples))
        {
            for (var i = 0; i < layer.Length; i++)
                result[i] += layer[i];
        }

        return new Signal(result);
    }

    /// <summary>The same sound, starting later.</summary>
    public Signal At(double seconds) => new([.. new float[Count(seconds)], .. samples]);

    /// <summary>Cut or padded to a length, and faded out at its end.</summary>
    public Signal Lasting(double seconds, double fade = 0.02)
    {
        var count = Count(seconds);
        return Generate(count, i => i < samples.Length ? samples[i] * Math.Min(1, (count - 1 - i) / (fade * Rate)) : 0);
    }

    /// <summary>Scaled so that its largest sample is 1.</summary>
    public Signal Normalised() => this * (1.0 / samples.Max(Math.Abs));

    /// <summary>Overdriven, which gives weight to what small speakers could not play.</summary>
    public Signal Driven(double drive) => Normalised().Map(sample => Math.Tanh(sample * drive));

    public Signal Map(Func<double, double> shape) => Generate(samples.Length, i => shape(samples[i]));

    public Signal LowPass(double frequency) => LowPass(_ => frequency);

    public Signal LowPass(Curve frequency, double resonance = GentleResonance) => Filter(Band.Low, frequency, resonance);

    public Signal HighPass(double frequency) => Filter(Band.High, _ => frequency, GentleResonance);

    public Signal BandPass(double frequency, double resonance = 1) => BandPass(_ => frequency, resonance);

    public Signal BandPass(Curve frequency, double resonance = 1) => Filter(Band.Middle, frequency, resonance);

    /// <summary>With a reverberation that dies away in <paramref name="decay"/> seconds.</summary>
    public Signal InSpace(double decay, double wet) => this + (new Reverb(decay).Process(Lasting(Seconds + decay)).Left * wet);

    /// <summary>A state-variable filter with trapezoidal integrators, which stays stable however fast its frequency moves.</summary>
    private Signal Filter(Band band, Curve frequency, double resonance)
    {
        var damping = 1 / resonance;
        double g = 0, bandState = 0, lowState = 0;
        return Generate(samples.Length, i =>
        {
            if (i % ControlInterval == 0)
                g = Math.Tan(Math.PI * Math.Min(frequency((double)i / Rate) / Rate, 0.45));

            var middle = (bandState + (g * (samples[i] - lowState))) / (1 + (g * (g + damping)));
            var low = lowState + (g * middle);
            bandState = (2 * middle) - bandState;
            lowState = (2 * low) - lowState;
            return band switch { Band.Low => low, Band.Middle => middle * damping, _ => samples[i] - (damping * middle) - low };
        });
    }
}
