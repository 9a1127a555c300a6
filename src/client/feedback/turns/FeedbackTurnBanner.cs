/*
 * Creates a banner on the overlay and takes it through three tweens: enter, drift and leave. Each
 * one's completion plays the next, which becomes the tween the step waits for. When the entry
 * ends, the energy step is told to start, so its figure flies while the banner drifts. Uncut, the
 * three take 0.2 + 0.5 + 0.25 = 0.95 seconds.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>The banner that slides in to say whose turn it is. A click skips it.</summary>
public sealed class FeedbackTurnBanner(
    bool playerTurn, string playerName, FeedbackRewardEnergyTurn? energyFeedback, EGameMode gameMode, EClientType clientType)
    : TweenedFeedback
{
    public const float ENTRY_TIME = 0.2f;
    public const float SHOWING_TIME = 0.5f;
    public const float EXIT_TIME = 0.25f;

    private const float TextOffset = 50;

    /// <summary>
    /// Null until OnStart. The energy step reads the mark's position from it, so the flight must
    /// start while the banner still exists.
    /// </summary>
    public StartTurnBanner? startTurnBanner { get; private set; }

    /// <summary>The own turn's banner travels to the right, the enemy's to the left.</summary>
    private float Direction => playerTurn ? 1 : -1;

    public override void OnStart()
    {
        var banner = startTurnBanner = MenuManager.StartTurnBannerTemplate.Instantiate(MatchStage.Overlay.Node);
        banner.Init(playerTurn, playerName);
        banner.energyBonusImage.Node.SetActive(playerTurn && gameMode == EGameMode.Commanders);
        MatchStage.Overlay.SetVisible(true);
        if (clientType != EClientType.LocalMultiplayerClient)
            AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundBattleFeedbackBannerTransition);

        var slide = new BannerSlide(banner, Direction, TextOffset, fadesIn: true, banner.energyBonusImage);
        Play(slide.Enter(ENTRY_TIME)).Then(() =>
        {
            energyFeedback?.StartFlying(this, SHOWING_TIME);
            Play(slide.Drift(SHOWING_TIME)).Then(() => Play(slide.Leave(EXIT_TIME)));
        });
    }

    public override void OnUpdate()
    {
        // Clicks made while the pause menu is on top do not skip the banner.
        if (MatchStage.IsSkipping && MenuManager.Instance.GetTopMenu(ignorePopups: true) is not PauseMenu)
            OnEnd();
    }

    public override void OnEnd()
    {
        base.OnEnd();
        // The leaving tween destroys the banner itself; this covers a banner cut short before
        // that.
        startTurnBanner?.Node.Destroy();
    }
}
