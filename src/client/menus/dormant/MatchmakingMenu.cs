/*
 * Keeps the menu arguments it was opened with and hands the same object to FleetDeploymentMenu
 * when its button is clicked.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>A stop on the way to an online match, whose one button leads on to the deployment.</summary>
public sealed class MatchmakingMenu : Menu<MatchmakingMenu>
{
    private readonly Button m_MatchmakingButton;
    private MenuArgs m_MenuArgs = new();

    public MatchmakingMenu() => this.AsScreen(
        Kit.TitleBar("MainMenu/Button/Online", OnBackPressed),
        Kit.Panel().Sized(640, 480).Containing(
            Kit.Glyph(Icon.Globe, 200).Tinted(Palette.Water).At(Anchor.Top, 0, -64),
            m_MatchmakingButton = Kit.GoldButton("General/Button/Continue", OnMatchmakingClicked)
                .Named("MatchmakingButton").At(Anchor.Bottom, 0, 56)));

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide() => Close();

    /// <summary>
    /// Missing arguments, or ones of another type, leave the earlier object in place, at first an
    /// empty MenuArgs, so the button has something to pass on.
    /// </summary>
    public override void Setup() => m_MenuArgs = m_BaseArgs as MenuArgs ?? m_MenuArgs;

    public override Node GetFocusObject() => m_MatchmakingButton.Node;

    public void OnMatchmakingClicked() => FleetDeploymentMenu.Show(m_MenuArgs);
}
