/*
 * Builds the win or defeat banner on the overlay. FeedbackFinale's OnStart calls Create once, then
 * drives Enter from 0 to 1.
 */
using Norvane.Audio;
using Norvane.Feedback;
using Norvane.Feedback.Effects;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>Victory, in a shower of confetti, or defeat.</summary>
public sealed class FeedbackEndGameBanner(bool playerWin)
    : FeedbackFinale(playerWin ? EAudioFile.SoundWinCelebration2 : EAudioFile.SoundLoseSadness2)
{
    public EndGameBanner? EndGameBanner { get; private set; }

    protected override Node Create(Node overlay)
    {
        var banner = EndGameBanner = MenuManager.EndGameBannerTemplate.Instantiate(overlay);
        banner.Init(playerWin);
        return playerWin ? banner.Node.Against(Celebration.Confetti()).Against(Celebration.Rays()) : banner.Node;
    }

    /// <summary>
    /// Scales the inner Banner, not the node that Create handed to the base class.
    /// </summary>
    protected override void Enter(float progress) => EndGameBanner?.Banner.Scaled(progress);
}
