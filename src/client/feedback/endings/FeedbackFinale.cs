/*
 * Runs the closing sequence for its subclasses, which supply the widget through Create and its
 * entrance through Enter. OnStart blocks the match screen's input, plays the jingle, dims the
 * scene and chains entrance and hold; OnEnd gives input back but leaves the widget up until Remove
 * is called.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback.Effects;
using Norvane.UI;

namespace Norvane.Feedback;

/// <summary>What the two closing banners share: the jingle, the entrance, and the hand-over to the menus' music.</summary>
public abstract class FeedbackFinale(EAudioFile jingle) : TweenedFeedback
{
    private const float EnterSeconds = 0.5f;
    private const float HoldSeconds = 2.5f;
    private const float Darkness = 0.5f;
    private const float MusicFadeSeconds = 1;

    private Node? m_Widget;

    /// <summary>
    /// Full volume when there is no local user.
    /// </summary>
    public static float MusicVolume => User.Local?.gameSettings.musicVolume ?? 1;

    public sealed override void OnStart()
    {
        MatchStage.ClosePauseMenu();
        MatchStage.Overlay.SetVisible(true);
        MatchStage.MatchScreen?.ToggleInput(false);

        var widget = m_Widget = Create(MatchStage.Overlay.Node);
        var length = AudioSystem.Instance.PlayAudioFile(jingle, interruptPlaying: false)?.Length ?? 0;
        var dusk = Dusk.Create(0);
        Tween.Value(widget.Against(dusk), 0, Darkness, EnterSeconds, alpha => dusk.Alpha = alpha);
        // Posed at zero before it is activated, so the widget does not show at full size first.
        Enter(0);
        widget.SetActive(true);
        Play(Tween.Value(widget, 0, 1, EnterSeconds, Enter)).Eased(Ease.OutCircular).Then(() =>
        {
            // Counted from the end of the entrance: a 6-second jingle brings the music back 5
            // seconds later. One shorter than the fade, or missing, brings it back at once.
            Tween.DelayedCall(AudioSystem.Instance, Math.Max(0, length - MusicFadeSeconds), BringMusicBack);
            // The empty call only keeps the step running through the hold.
            Play(Tween.DelayedCall(widget, HoldSeconds, static () => { }));
        });
    }

    public sealed override void OnEnd()
    {
        base.OnEnd();
        MatchStage.MatchScreen?.ToggleInput(true);
    }

    /// <summary>Takes the banner down. It outlasts its step, until the results open.</summary>
    public void Remove() => m_Widget?.Destroy();

    protected abstract Node Create(Node overlay);

    protected abstract void Enter(float progress);

    private static void BringMusicBack()
    {
        AudioSystem.Instance.PlayMusic(EAudioFile.MusicFrontend);
        AudioSystem.Instance.FadeMusicToValue(MusicVolume, MusicFadeSeconds);
    }
}
