/*
 * Declares the pictures, timings and node tree that the splash routine and the frame update work
 * on. The constructor builds two covers: the splash, and a loading screen that stays inactive
 * until the last splash is over. The loading bar inside it is inactive too, until the main scene
 * begins to load.
 */
using Norvane.UI;
using static Norvane.UI.Kit;

namespace Norvane;

public sealed partial class SplashScreen
{
    /// <summary>
    /// With no sprite given, the picture is looked up by name and ratio: "Emblem_" and "1_77" give
    /// Emblem_1_77.png.
    /// </summary>
    private readonly SplashStruct[] m_Splashes = [new(Palette.Ink, "Emblem_", sprite: null, preserveAspect: true)];
    private readonly string m_LoadingScreenName = "BgSplashMenu_";
    private readonly float m_SplashIdleTime = 0.9f;
    private readonly float m_SplashTransitionTime = 0.4f;

    private readonly FadeGroup m_SplashFadeGroup = new() { Alpha = 0 };
    private readonly Picture m_SplashBGImage = new() { Color = Palette.Ink };
    private readonly Picture m_SplashImage = new();
    private readonly Picture m_LoadingScreen = new() { Fit = PictureFit.Cover };
    private readonly Picture m_Logo = Art();
    private readonly Label m_FillAmountText = Heading(size: 30).Outlined();
    /// <summary>
    /// Its right anchor follows the load's progress, so 0.25 fills a quarter of the bar.
    /// </summary>
    private readonly Node m_LoadingSlider = new("Progress", new Shape { Radius = Shape.Round, Fill = Palette.Gold });
    private readonly Node m_LoadingBar = new("LoadingBar", new Shape { Radius = Shape.Round, Fill = Palette.Ink, Inset = -5 });

    public SplashScreen() => this.Fill().Containing(
        m_SplashBGImage.Named("Splash").With(new CoverScreen()).Containing(m_SplashImage.Fill().With(m_SplashFadeGroup)),
        m_LoadingScreen.Named("LoadingScreen").With(new CoverScreen()).Inactive().Containing(
            m_Logo.CenteredAt(Anchor.Center, 0, 330).Sized(900, 252),
            m_LoadingBar.CenteredAt(Anchor.Center, 0, -430).Sized(640, 18).Inactive().Containing(
                m_LoadingSlider.Fill(),
                m_FillAmountText.CenteredAt(Anchor.Top, 0, 36))));
}
