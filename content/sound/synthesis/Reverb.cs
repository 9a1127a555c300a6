/*
 * Turns a signal into the stereo echo of a hall, sample by sample. Each sample runs through the
 * diffusers in turn and into the delay lines, whose filtered outputs are mixed back into the lines
 * and tapped for left and right. The buffers belong to one Process call, so each call starts from
 * silence.
 */
namespace Norvane.Content.Sound;

/// <summary>A hall: diffusers, then eight delay lines that feed one another and lose their treble as they go.</summary>
internal sealed class Reverb(double decay)
{
    private const double Diffusion = 0.62;
    private const double Brightness = 0.55;

    private static readonly int[] s_DiffuserLengths = [223, 379, 557, 751];
    private static readonly int[] s_LineLengths = [1283, 1559, 1877, 2203, 2521, 2879, 3251, 3659];

    /// <summary>The reverberation alone, as long as the input.</summary>
    public (Signal Left, Signal Right) Process(Signal input)
    {
        double[][] diffusers = [.. s_DiffuserLengths.Select(length => new double[length])];
        double[][] lines = [.. s_LineLengths.Select(length => new double[length])];
        // The loss per trip, set so that the trips made in decay seconds multiply to 0.001, a fall
        // of 60 dB.
        double[] losses = [.. s_LineLengths.Select(length => Math.Pow(0.001, length / (decay * Signal.Rate)))];
        var taps = new double[lines.Length];
        var left = new float[input.Samples.Length];
        var right = new float[left.Length];

        for (var i = 0; i < left.Length; i++)
        {
            double diffused = input.Samples[i];
            foreach (var diffuser in diffusers)
            {
                ref var slot = ref diffuser[i % diffuser.Length];
                var stored = diffused + (Diffusion * slot);
                (diffused, slot) = (slot - (Diffusion * stored), stored);
            }

            double sum = 0;
            // Every line is read before any is written, since each write needs the whole sum.
            for (var k = 0; k < lines.Length; k++)
                sum += taps[k] += Brightness * ((lines[k][i % lines[k].Length] * losses[k]) - taps[k]);
            // The mix keeps energy: a lone tap of 1 returns as 0.75 to one line and -0.25 to the
            // other seven, whose squares add up to 1. Only the losses and the treble filter make
            // the hall fade.
            for (var k = 0; k < lines.Length; k++)
                lines[k][i % lines[k].Length] = (k % 3 == 0 ? -diffused : diffused)
                    + taps[(k + 3) % lines.Length] - (sum * 2 / lines.Length);

            left[i] = (float)(taps[0] - taps[2] + taps[4] - taps[6]) / 2;
            right[i] = (float)(taps[1] - taps[3] + taps[5] - taps[7]) / 2;
        }

        return (new Signal(left), new Signal(right));
    }
}
