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
    private const float Leaving = EnterSeconds + DriftSeconds;
    private const float Gone = Leaving + ExitSeconds;

    private ShipSunkBanner? m_ShipSunkBanner;

    public void OnStart()
    {
        MatchStage.ClosePauseMenu();
        var banner = m_ShipSunkBanner = MenuManager.ShipSunkBannerTemplate.Instantiate(MatchStage.Overlay.Node);
        banner.Init();

        var slide = new BannerSlide(banner, direction: 1, TextOffset, fadesIn: false);
        slide.Enter(EnterSeconds).Then(() => slide.Drift(DriftSeconds).Then(() => slide.Leave(ExitSeconds)));

        Tween.Value(banner, 0, Gone, Gone, time =>
        {
            foreach (var line in banner.Lines)
            {
                line.Sized(LineWidthAt(time), line.Node.Size.Y);
                line.Alpha = 1 - Math.Clamp((time - Leaving) / ExitSeconds, 0, 1);
            }
        });
    }

    public void OnUpdate()
    {
    }

    public void OnEnd()
    {
    }

    public bool IsFinished() => true;

    /// <summary>The lines grow with the banner's entry, stretch while the words drift, and shrink away with its exit.</summary>
    private static float LineWidthAt(float time) => time switch
    {
        < EnterSeconds => LineWidth * time / EnterSeconds,
        < Leaving => LineWidth + (LineStretch * (time - EnterSeconds) / DriftSeconds),
        _ => LineWidth * Math.Max(1 - ((time - Leaving) / ExitSeconds), 0),
    };

    /// <summary>Takes the banner down, if it is still up.</summary>
    public void Remove() => m_ShipSunkBanner?.Node.Destroy();
}
