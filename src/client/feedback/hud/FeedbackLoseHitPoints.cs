/*
 * Runs a list of segment explosions outside the sequence that started it. IsFinished is true from
 * the outset, so a wrapper component on the player's view calls OnUpdate on every frame instead.
 * When the list is done, Finish ends it and refreshes the hidden banner.
 */
using Norvane.Data;
using Norvane.Feedback;
using Norvane.UI;

namespace Norvane;

/// <summary>Blows segments off a player's life bar, one after another. The sequence does not wait for it.</summary>
public sealed class FeedbackLoseHitPoints(Game game, GamePlayer player, int hits) : IFeedback
{
    private const float Stagger = 0.1f;
    private const float GlowSeconds = 0.75f;

    private FeedbackList? m_SegmentFeedbackList;

    public void OnStart()
    {
        if (hits == 0 || game.ViewOf(player.playerId) is not { } view || game.BannerOf(player.playerId) is not { } banner)
            return;

        // On the view and not on the banner, which is switched off when the turn changes.
        var driver = view.Node.GetOrAdd<FeedbackLoseHitPointsWrapper>();
        // Ends a run still in progress before its driver is taken over; otherwise its explosions
        // would never be ended.
        driver.feedback?.Finish();
        driver.feedback = this;

        var bar = banner.LifeBar;
        var explosion = ResourceManager.LoadAnimation(FeedbackHitPointLost.Explosion, ContextTag.InGame)!;
        // The segment at index 2 waits 0.2 seconds.
        m_SegmentFeedbackList = new FeedbackList(bar.GetLastSegments(hits).Select((segment, index) =>
            new FeedbackHitPointLost(segment, bar.ActiveColor, bar.InactiveColor, explosion, Stagger * index)));
        m_SegmentFeedbackList.OnStart();
        Pulse(banner.HitPointGlow);
    }

    public void OnUpdate()
    {
        if (m_SegmentFeedbackList?.IsFinished() == true)
            Finish();
        else
            m_SegmentFeedbackList?.OnUpdate();
    }

    public void OnEnd()
    {
    }

    public bool IsFinished() => true;

    private static void Pulse(Node glow)
    {
        // An earlier pulse would otherwise hide the glow in the middle of this one.
        Tween.CancelAll(glow);
        glow.Scaled(0).SetActive(true);
        Tween.Value(glow, 0, 1, GlowSeconds, scale => glow.Scaled(scale))
            .Eased(Utils.GetAnimationCurveBounceHPGlow().Evaluate)
            .Then(() => glow.Scaled(0).Inactive());
    }

    private void Finish()
    {
        // Null means not started or already finished, so repeated calls do nothing.
        if (m_SegmentFeedbackList is null)
            return;

        m_SegmentFeedbackList.OnEnd();
        m_SegmentFeedbackList = null;
        game.ViewOf(player.playerId)?.HiddenBanner?.Refresh(instant: true);
    }
}
