namespace Keel;

/// <summary>One playing of a clip. The game sees it by game time; the mixer works through its samples at the device's pace.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, bool loop, float volumeScale, Clock.State clock)
{
    /// <summary>The gain moves by at most this much for each sample, so that a stop or a new volume does not click.</summary>
    private const float GainStep = 1f / 256;

    private readonly double m_End = clock.Now + clip.Length;
    private volatile bool m_Stopped;
    private float? m_Gain;
    private int m_Frame;

    public bool IsPlaying => !m_Stopped && (loop || clock.Now < m_End);

    public void Stop() => m_Stopped = true;

    /// <summary>Adds the next samples to a stereo buffer, and tells whether there are more.</summary>
    public bool MixInto(Span<float> stereo)
    {
        var samples = clip.Samples;
        int channels = clip.Channels, frames = clip.Frames;
        var target = m_Stopped || source.Mute ? 0 : source.Volume * volumeScale;
        var gain = m_Gain ?? target;
        for (var i = 0; i < stereo.Length && m_Frame < frames; i += 2)
        {
            gain += Math.Clamp(target - gain, -GainStep, GainStep);
            var first = m_Frame * channels;
            stereo[i] += samples[first] * gain / short.MaxValue;
            stereo[i + 1] += samples[first + channels - 1] * gain / short.MaxValue;
            if (++m_Frame == frames && loop)
                m_Frame = 0;
        }

        m_Gain = gain;
        return m_Frame < frames && !(m_Stopped && gain == 0);
    }
}
