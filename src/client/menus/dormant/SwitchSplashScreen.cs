/*
 * Shows a backdrop and a logo until HandleInput sees the primary button pressed and opens the main
 * menu. Setup loads both pictures under the splash tag, and OnDisabled unloads that tag, so the
 * loading belongs in Setup and not in the constructor.
 */
using Orl.ResourceSystem;

namespace Norvane.UI.MenuSystem;

/// <summary>A console's title screen, which any press of the pointer leaves for the main menu.</summary>
public sealed class SwitchSplashScreen : Menu<SwitchSplashScreen>
{
    private const float MarkerDelay = 5;

    private readonly Picture m_BackgroundImage = Kit.Backdrop();
    private readonly Picture m_Logo = Kit.Art().Named("Logo");

    public SwitchSplashScreen()
    {
        m_BackgroundImage.Gradient = null;
        this.AsScreen(
                m_Logo.At(Anchor.Top, 0, -110).Sized(900, 252),
                Kit.Title("Title/Text/ClickToStart", 56).Outlined().At(Anchor.Bottom, 0, 110).Sized(1200, 90))
            .Against(m_BackgroundImage);
    }

    public static void Show(MenuArgs? args) => Open(args);

    public override void Setup()
    {
        m_BackgroundImage.Sprite = Backdrops.Splash(ContextTag.Splash);
        m_Logo.Sprite = GameLogo.Load(ContextTag.Splash);
        // The lambda is static and captures nothing, so the delayed call does not refer to this
        // menu.
        After(MarkerDelay, static () => QaMarker.Write("TITLE SCREEN LOADED", QaMarker.SplashChannel));
    }

    protected override void HandleInput()
    {
        if (Engine.Current.Input.WasPressed(PointerButton.Primary))
            MainMenu.Show();
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Works by tag, so it also covers whatever else was loaded under the splash tag.
        ResourceSystem.UnloadAllWithTag(ContextTag.Splash);
    }
}
