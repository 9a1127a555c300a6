using System.Text;

namespace Norvane.Content.Sound;

/// <summary>Brings a finished sound to its place in the mix and writes it as a 16-bit wave file.</summary>
internal static class Mastering
{
    /// <summary>No sample passes this, which leaves room for sounds that play together.</summary>
    private const double Ceiling = 0.7;

    private const double Knee = 0.45;

    /// <summary>The ear judges an effect by about this many seconds of it.</summary>
    private const double LoudnessWindow = 0.1;

    private const double InaudibleBelow = 0.0006;

    /// <summary>An effect whose loudest moment has the given level in decibels, without the silence at its end.</summary>
    public static byte[] Effect(Signal sound, double level)
    {
        var clean = sound.HighPass(32);

        // Bass counts for little in how loud a sound seems.
        var heard = clean.HighPass(110).Samples;
        var window = Signal.Count(LoudnessWindow);
        double energy = 0, loudest = 0;
        for (var i = 0; i < heard.Length; i++)
        {
            energy += (heard[i] * heard[i]) - (i < window ? 0 : heard[i - window] * heard[i - window]);
            loudest = Math.Max(loudest, energy);
        }

        var levelled = (clean * (Amplitude(level) / Math.Sqrt(loudest / window))).Map(Limit);
        var audible = (double)Array.FindLastIndex(levelled.Samples, sample => Math.Abs(sample) > InaudibleBelow) / Signal.Rate;
        return Wave(levelled.Lasting(audible, Math.Min(0.05, audible / 4)));
    }

    /// <summary>
    /// A loop whose average level is the given one in decibels. Nothing here remembers a sample, so the seam stays whole.
    /// </summary>
    public static byte[] Loop(Signal left, Signal right, double level)
    {
        var gain = Amplitude(level) / Math.Sqrt(left.Samples.Concat(right.Samples).Average(sample => (double)sample * sample));
        return Wave(left.Map(sample => Limit(sample * gain)), right.Map(sample => Limit(sample * gain)));
    }

    private static double Amplitude(double decibels) => Math.Pow(10, decibels / 20);

    private static double Limit(double sample) => Math.Abs(sample) <= Knee
        ? sample
        : Math.CopySign(Knee + ((Ceiling - Knee) * Math.Tanh((Math.Abs(sample) - Knee) / (Ceiling - Knee))), sample);

    private static byte[] Wave(params Signal[] channels)
    {
        const short Pcm = 1;
        const short BitsPerSample = 16;
        const int FormatSize = 16;
        const int HeaderSize = 44;
        var frames = channels[0].Samples.Length;
        var frameSize = channels.Length * sizeof(short);

        var file = new byte[HeaderSize + (frames * frameSize)];
        using var writer = new BinaryWriter(new MemoryStream(file), Encoding.ASCII);
        writer.Write("RIFF"u8);
        writer.Write(file.Length - 8);
        writer.Write("WAVEfmt "u8);
        writer.Write(FormatSize);
        writer.Write(Pcm);
        writer.Write((short)channels.Length);
        writer.Write(Signal.Rate);
        writer.Write(Signal.Rate * frameSize);
        writer.Write((short)frameSize);
        writer.Write(BitsPerSample);
        writer.Write("data"u8);
        writer.Write(frames * frameSize);
        for (var i = 0; i < frames; i++)
        {
            foreach (var channel in channels)
                writer.Write((short)Math.Round(channel.Samples[i] * short.MaxValue));
        }

        return file;
    }
}
