namespace Keel;

/// <summary>Sums one engine's playing sounds for a sound device, which asks from its own thread.</summary>
public sealed class AudioMixer
{
    public const int SampleRate = 44100;

    /// <summary>Above this level the sum is squeezed towards 1 instead of clipping.</summary>
    private const float Knee = 0.8f;

    private readonly List<Voice> m_Voices = [];
    private readonly Lock m_Lock = new();

    /// <summary>Set by a host that will call <see cref="Mix"/>. Without it nothing is kept for mixing.</summary>
    public bool HasDevice { get; set; }

    /// <summary>Fills a buffer of interleaved left and right samples.</summary>
    public void Mix(Span<float> stereo)
    {
        stereo.Clear();
        lock (m_Lock)
        {
            for (var i = m_Voices.Count - 1; i >= 0; i--)
            {
                if (!m_Voices[i].MixInto(stereo))
                    m_Voices.RemoveAt(i);
            }
        }

        foreach (ref var sample in stereo)
        {
            var excess = Math.Abs(sample) - Knee;
            if (excess > 0)
                sample = MathF.CopySign(Knee + ((1 - Knee) * MathF.Tanh(excess / (1 - Knee))), sample);
        }
    }

    internal void Add(Voice voice)
    {
        if (!HasDevice)
            return;

        lock (m_Lock)
            m_Voices.Add(voice);
    }
}
