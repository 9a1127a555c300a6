/*
 * Offers two mode buttons that both end in Choose, which writes the mode into the menu arguments
 * and opens the main menu with them.
 */
using Norvane.Data;

namespace Norvane.UI.MenuSystem;

/// <summary>A title screen that asks for the game mode before the main menu.</summary>
public sealed class TitleMenu : Menu<TitleMenu>
{
    private readonly Button m_ClassicModeButton;
    private MenuArgs m_MenuArgs = new();

    public TitleMenu() => this.AsScreen(
            Kit.Art(GameLogo.Load(ContextTag.Frontend)).At(Anchor.Top, 0, -110).Sized(900, 252),
            Kit.Row(
                48,
                m_ClassicModeButton = ModeButton(EGameMode.Classic, OnClassicModeSelected, Icon.Target),
                ModeButton(EGameMode.Commanders, OnCommanderModeSelected, Icon.Anchor)).At(Anchor.Bottom, 0, 56))
        .Against(Kit.Backdrop(Backdrops.Splash(ContextTag.Frontend)));

    public static void Show(MenuArgs? args) => Open(args);

    public static void Hide() => Close();

    /// <summary>
    /// With no arguments a new object is made, so a mode chosen on an earlier opening is not
    /// carried over.
    /// </summary>
    public override void Setup() => m_MenuArgs = m_BaseArgs as MenuArgs ?? new MenuArgs();

    public override Node GetFocusObject() => m_ClassicModeButton.Node;

    public void OnClassicModeSelected() => Choose(EGameMode.Classic);

    public void OnCommanderModeSelected() => Choose(EGameMode.Commanders);

    /// <summary>
    /// The enum name builds both the text key and the node name: Classic gives
    /// GameModes/Button/ClassicMode and ClassicButton. Renaming a mode therefore changes its key.
    /// </summary>
    private static Button ModeButton(EGameMode mode, Action clicked, Icon icon) =>
        Kit.PaperButton($"GameModes/Button/{mode}Mode", clicked, icon).Named($"{mode}Button").Sized(460, 108);

    private void Choose(EGameMode mode)
    {
        m_MenuArgs.SelectedGameMode = mode;
        MainMenu.Show(m_MenuArgs);
    }
}
