using Norvane.Data;
using Norvane.Feedback;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>"Hit" or "miss" pops up on the shooter's panel, and goes away by itself. The sequence does not wait for it.</summary>
public sealed class FeedbackShotBanner(Game game, bool hit, float delay, string playerOverride = "")
    : FeedbackCall(Prepare(game, playerOverride == "" ? game.currentPlayerTurn : playerOverride, hit, delay))
{
    private const float PopSeconds = 0.25f;
    private const float HoldSeconds = 0.75f;

    /// <summary>Below the local player's panel, and above the opponent's, from the middle of the panel.</summary>
    private static readonly Vector2 s_LocalPlace = new(0, -300);
    private static readonly Vector2 s_OpponentsPlace = new(0, 150);

    private static Action Prepare(Game game, string shooterId, bool hit, float delay) => () =>
    {
        if (game.BannerOf(shooterId) is not { } panel)
            return;

        var banner = MenuManager.ShotFeedbackBannerTemplate.Instantiate(panel.Node).CenteredAt(Anchor.Center).Scaled(0);
        banner.Node.LocalPosition = panel.Node.Rect.Center + (game.IsLocal(shooterId) ? s_LocalPlace : s_OpponentsPlace);
        banner.Init(hit, "");

        // Not on the panel, which is switched off when the turn changes.
        banner.Node.SetParent(panel.Node.Parent, keepWorld: true);
        Pop(0, 1).Delayed(delay).Then(() => Pop(1, 0).Delayed(HoldSeconds).Then(banner.Node.Destroy));

        Tween Pop(float from, float to) =>
            Tween.Value(banner, from, to, PopSeconds, share => banner.Scaled(banner.easingCurve.Evaluate(share)));
    };
}
