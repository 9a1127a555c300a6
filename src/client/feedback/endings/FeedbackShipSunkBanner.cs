using Norvane.Feedback;
using Norvane.UI;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>The banner over a sinking ship. It crosses the screen by itself while the sequence goes on.</summary>
public sealed class FeedbackShipSunkBanner : IFeedback
{
    private const float EnterSeconds = 0.5f;
    private const float DriftSeconds = 1.5f;
    private const float ExitSeconds = 0.25f;
    private const float TextOffset = 50;
    private const float LineWidth = 600;
    private const float LineStretch = 35;

    private ShipSunkBanner? m_ShipSunkBanner;

    public void OnStart()
    {
        MatchStage.ClosePauseMenu();
        var banner = m_ShipSunkBanner = MenuManager.ShipSunkBannerTemplate.Instantiate(MatchStage.Overlay.Node);
        banner.Init();

        var slide = new BannerSlide(banner, direction: 1, TextOffset);
        slide.Enter(EnterSeconds).Then(() => slide.Drift(DriftSeconds).Then(() => slide.Leave(ExitSeconds)));

        const float Leaving = EnterSeconds + DriftSeconds, Gone = Leaving + ExitSeconds;
        var width = Curve.Through((0, 0), (EnterSeconds, LineWidth), (Leaving, LineWidth + LineStretch), (Gone, 0));
        Tween.Value(banner, 0, Gone, Gone, time =>
        {
            foreach (var line in banner.Lines)
                line.Sized(width.Evaluate(time), line.Node.Size.Y);
        });
    }

    public void OnUpdate()
    {
    }

    public void OnEnd()
    {
    }

    public bool IsFinished() => true;

    /// <summary>Takes the banner down, if it is still up.</summary>
    public void Remove() => m_ShipSunkBanner?.Node.Destroy();
}
