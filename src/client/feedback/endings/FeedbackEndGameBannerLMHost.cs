/*
 * Builds the closing banner for the winning player and runs its opening animations. FeedbackFinale
 * calls Create, which starts the commander's fade and the glow at once and lets the name labels
 * follow when the fade is done. The banner's own entrance runs separately, through Enter.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback;
using Norvane.Feedback.Effects;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>The shared screen hails the winner: the commander appears in a glow, and the name flies onto the banner.</summary>
public sealed class FeedbackEndGameBannerLMHost(Game game) : FeedbackFinale(EAudioFile.SoundWinCelebration2)
{
    private const float CommanderSeconds = 0.35f;
    private const float GlowSeconds = 0.65f;
    private const float LabelSeconds = 0.25f;
    private const float LabelStagger = 0.1f;

    /// <summary>
    /// A winner id that matches no player falls back to the first one, so the list must not be
    /// empty.
    /// </summary>
    private readonly GamePlayer m_Winner = game.GetPlayerById(game.winnerId) ?? game.players[0];

    public EndGameBannerLMHost? EndGameBanner { get; private set; }

    protected override Node Create(Node overlay)
    {
        var banner = EndGameBanner = MenuManager.EndGameBannerLMHostTemplate.Instantiate(overlay);
        banner.Init(m_Winner.playerdisplayName, game.GetPlayerIndex(m_Winner), m_Winner.commanderId);

        banner.Commander.Alpha = 0;
        banner.Commander.Node.SetActive(true);
        Tween.Value(banner, 0, 1, CommanderSeconds, alpha => banner.Commander.Alpha = alpha).Then(() => _EnterLabels(banner));
        // The clamp holds the glow between nothing and full size wherever the bounce curve leaves
        // that range.
        Tween.Value(banner, 0, 1, GlowSeconds, scale => banner.Glow.Scaled(Math.Clamp(scale, 0, 1)))
            .Eased(Utils.GetAnimationCurveBounce().Evaluate);
        return banner.Node.Against(Celebration.Confetti());
    }

    protected override void Enter(float progress) => EndGameBanner?.SetBannerProgress(progress);

    private static void _EnterLabels(EndGameBannerLMHost banner)
    {
        foreach (var (index, label) in banner.Labels.Index())
        {
            // The laid-out position is the goal: with X at 200, a share of 0.5 gives X 100 and
            // half opacity. The label at index 2 starts after 0.2 seconds.
            var end = label.Node.Position;
            Tween.Value(label, 0, 1, LabelSeconds, share => (label.Node.Position, label.Alpha) = (end with { X = end.X * share }, share))
                .Delayed(index * LabelStagger);
        }
    }
}
