namespace Keel;

/// <summary>Plays clips. Whether it is playing follows game time, so it holds with or without a sound device.</summary>
public sealed class AudioSource : Component
{
    private readonly List<Voice> m_Voices = [];
    private Voice? m_Main;

    /// <summary>What <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public bool Loop { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume { get; set => field = Math.Clamp(value, 0, 1); } = 1;

    public bool Mute { get; set; }

    /// <summary>Whether the clip or any one-shot is still sounding.</summary>
    public bool IsPlaying => m_Voices.Exists(static voice => voice.IsPlaying);

    /// <summary>Starts <see cref="Clip"/> from its beginning.</summary>
    public void Play()
    {
        m_Main?.Stop();
        m_Main = Clip is null ? null : Start(Clip, Loop, 1);
    }

    /// <summary>Plays a clip once, over whatever else is playing.</summary>
    public void PlayOneShot(AudioClip clip, float volumeScale = 1) => Start(clip, loop: false, volumeScale);

    public void Stop() => m_Voices.ForEach(static voice => voice.Stop());

    protected override void OnDisabled() => Stop();

    private Voice Start(AudioClip clip, bool loop, float volumeScale)
    {
        var voice = new Voice(this, clip, loop, volumeScale, Engine.Current.Time);
        m_Voices.RemoveAll(static known => !known.IsPlaying);
        m_Voices.Add(voice);
        Engine.Local<AudioMixer>().Add(voice);
        return voice;
    }
}
