using Norvane.Data;
using Orl;
using Orl.Debugging;
using Orl.Utils;

namespace Norvane.Audio;

/// <summary>Plays the music and the sound effects, as the player's settings allow.</summary>
public sealed partial class AudioSystem : Singleton<AudioSystem>
{
    private const string Channel = "AudioSystem";
    private const float CleanUpInterval = 0.1f;

    private readonly AudioSource m_SFX = new();
    private readonly Queue<EAudioFile> m_QueuedEffects = new();
    private AssetBundle? m_Clips;

    public AudioSource MusicSource { get; } = new() { Loop = true };

    /// <param name="file">Music or an effect.</param>
    /// <param name="interruptPlaying">Play an effect on the main source even while that is busy, rather than on a copy of it.</param>
    /// <returns>The clip, or none when the id has no entry.</returns>
    public AudioClip? PlayAudioFile(EAudioFile file, bool interruptPlaying = true)
    {
        var entry = GetAudioFile(file, IsMusic(file));
        PlayAudioFile(entry, interruptPlaying, IsMusic(file));
        return entry.Clip;
    }

    public void PlayAudioFile(SAudioFile file, bool interruptPlaying, bool music)
    {
        if (file.Clip is null)
            return;

        if (music)
        {
            m_NextMusic = null;
            MusicSource.Clip = file.Clip;
            MusicSource.Play();
        }
        else if (interruptPlaying || !m_SFX.IsPlaying)
        {
            M.Log(Channel, $"{Clock.Time} playing sound: {file.Name}");
            m_SFX.PlayOneShot(file.Clip, file.Volume);
        }
        else
        {
            var copy = new AudioSource { Volume = m_SFX.Volume, Mute = m_SFX.Mute }.Under(Node);
            copy.PlayOneShot(file.Clip, file.Volume);
            RoutineExecutor.Instance.StartRoutine(DestroyWhenSilent(copy));
            M.Log(Channel, $"{Clock.Time} playing sound in sync: {file.Name}");
        }
    }

    public void PlayMusic(EAudioFile file, bool fadeOutIn = false) => PlayAudioFile(GetAudioFile(file, music: true), true, music: true);

    /// <summary>Stops that music if it is playing. Any effect's id stops everything on the main effect source.</summary>
    public void StopAudioFile(EAudioFile file)
    {
        if (MusicSource.IsPlaying && MusicSource.Clip == GetAudioFile(file, music: true).Clip)
        {
            MusicSource.Stop();
            M.Log(Channel, $"{Clock.Time} stopped music: {file}");
        }

        if (m_SFX.IsPlaying && !IsMusic(file))
        {
            m_SFX.Stop();
            M.Log(Channel, $"{Clock.Time} stopped sfx: {file}");
        }
    }

    /// <summary>Plays an effect once the main effect source is silent.</summary>
    public void QueueSoundEffect(EAudioFile file)
    {
        if (m_SFX.IsPlaying)
            m_QueuedEffects.Enqueue(file);
        else
            PlayAudioFile(file);
    }

    /// <summary>The entry of the music table or of the effect table; an empty one when that table has no such id.</summary>
    public SAudioFile GetAudioFile(EAudioFile file, bool music) =>
        IsMusic(file) == music && m_Clips?.Load<AudioClip>($"Audio/{file}.wav") is { } clip
            ? new SAudioFile(file, clip, Volume: 1)
            : default;

    public float GetMusicVolume() => MusicSource.Volume;

    public float GetSFXVolume() => m_SFX.Volume;

    public void SetMusicVolume(float volume)
    {
        CancelFade();
        MusicSource.Volume = volume;
    }

    public void SetSFXVolume(float volume) => m_SFX.Volume = volume;

    public void OnSettingsChanged() => _Refresh();

    protected override void OnCreated()
    {
        m_Clips = AssetBundle.OpenShipped("audio");
        Node.Containing(MusicSource.Named("Music"), m_SFX.Named("SFX"));
    }

    protected override void OnStarted()
    {
        if (User.Local is { } user)
        {
            user.OnSettingsChanged += OnSettingsChanged;
            (MusicSource.Volume, m_SFX.Volume) = (user.gameSettings.musicVolume, user.gameSettings.sfxVolume);
        }

        PlayMusic(EAudioFile.MusicFrontend);
        _Refresh();
    }

    protected override void OnFrame()
    {
        if (m_QueuedEffects.Count > 0 && !m_SFX.IsPlaying)
            PlayAudioFile(m_QueuedEffects.Dequeue());
    }

    private static bool IsMusic(EAudioFile file) => file is EAudioFile.MusicFrontend or EAudioFile.MusicInGame;

    private static IEnumerator<Wait> DestroyWhenSilent(AudioSource copy)
    {
        while (copy.IsPlaying)
            yield return Wait.Seconds(CleanUpInterval);
        copy.Node.Destroy();
    }

    private void _Refresh()
    {
        MusicSource.Mute = User.Local is { gameSettings.music: false };
        m_SFX.Mute = User.Local is { gameSettings.sfx: false };
    }
}
