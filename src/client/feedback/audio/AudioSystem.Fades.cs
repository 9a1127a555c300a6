using Orl.Utils;

namespace Norvane.Audio;

// One fade runs at a time: a new fade or a new volume cancels it, along with its callback.
public sealed partial class AudioSystem
{
    private const float FadeStepInterval = 0.1f;

    private Routine? m_Fade;

    /// <summary>The music that the running fade is about to switch to.</summary>
    private EAudioFile? m_NextMusic;

    /// <summary>Moves a source's volume by <paramref name="speed"/> every tenth of a second, up for direction 1 and down for -1.</summary>
    public static void Fade(AudioSource source, float speed, float targetVolume, int direction)
    {
        if (source.Volume == targetVolume)
            return;

        var next = source.Volume + (speed * direction);
        source.Volume = direction > 0 ? Math.Min(next, targetVolume) : Math.Max(next, targetVolume);
        RoutineExecutor.Instance.DelayedExecute(() => Fade(source, speed, targetVolume, direction), FadeStepInterval);
    }

    public void FadeMusicToValue(float targetValue, float duration, Action? callback = null)
    {
        CancelFade();
        m_Fade = RoutineExecutor.Instance.StartRoutine(FadeMusic(targetValue, duration, callback));
    }

    public void FadeToMusicClip(
        EAudioFile targetFile, float fadeOutDuration, float fadeOutTargetVolume, float fadeInDuration, float fadeInTargetVolume)
    {
        m_Fade?.Stop();
        m_NextMusic = targetFile;
        m_Fade = RoutineExecutor.Instance.StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.For(FadeMusic(fadeOutTargetVolume, fadeOutDuration, SwitchMusic));
            yield return Wait.For(FadeMusic(fadeInTargetVolume, fadeInDuration, null));
        }
    }

    private void CancelFade()
    {
        m_Fade?.Stop();
        SwitchMusic();
    }

    private void SwitchMusic()
    {
        if (m_NextMusic is { } next)
            PlayMusic(next);
    }

    private IEnumerator<Wait> FadeMusic(float target, float duration, Action? callback)
    {
        var from = MusicSource.Volume;
        for (var time = Clock.DeltaTime; from != target && time < duration; time += Clock.DeltaTime)
        {
            MusicSource.Volume = float.Lerp(from, target, time / duration);
            yield return Wait.NextFrame;
        }

        MusicSource.Volume = target;
        callback?.Invoke();
    }
}
