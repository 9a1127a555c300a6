/*
 * Checks playback against game time without a device, and the mixed samples themselves when the
 * test says there is one and calls Mix by hand.
 */
using System.Runtime.InteropServices;

namespace Keel.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// One second of a constant 30000, about 0.92 of full scale, so two at once would sum to 1.83
    /// and clip if merely added.
    /// </summary>
    private static readonly AudioClip s_LoudSecond =
        new("Loud", MemoryMarshal.AsBytes<short>([.. Enumerable.Repeat((short)30000, AudioMixer.SampleRate)]).ToArray(), channels: 1);

    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void PlayingFollowsGameTimeWithNoDevice()
    {
        var source = new AudioSource().Under(m_Host.Scene);
        source.PlayOneShot(s_LoudSecond);

        m_Host.Run(0.9f);
        Assert.True(source.IsPlaying);
        m_Host.Run(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void ALoopGoesOnUnderOtherSoundsWithoutClippingAndFadesOutWhenStopped()
    {
        var mixer = Engine.Local<AudioMixer>();
        mixer.HasDevice = true;
        var source = new AudioSource { Clip = s_LoudSecond, Loop = true }.Under(m_Host.Scene);
        source.Play();
        source.PlayOneShot(s_LoudSecond);
        var threeSeconds = new float[3 * 2 * AudioMixer.SampleRate];

        mixer.Mix(threeSeconds);
        Assert.True(threeSeconds.Min() > 0.8f && threeSeconds.Max() <= 1);

        source.Stop();
        mixer.Mix(threeSeconds);
        // Stopping fades: the buffer still starts loud and is silent by its last sample.
        Assert.Equal((true, 0), (threeSeconds[0] > 0.8f, threeSeconds[^1]));
    }
}
