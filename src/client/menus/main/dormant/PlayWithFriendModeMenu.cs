/*
 * Offers two cards, one for playing with a friend online and one for a shared screen. Each choice
 * is written into the MenuArgs received in Setup, and the same object goes on to the next menu.
 * Choosing locks both cards, and OnEnabled unlocks them when the menu comes back.
 */
using Norvane.Data;

namespace Norvane.UI.MenuSystem;

/// <summary>The choice between meeting a friend online and at a shared screen.</summary>
public sealed class PlayWithFriendModeMenu : Menu<PlayWithFriendModeMenu>
{
    private readonly Button m_OnlinePlayButton;
    private readonly Button m_LocalPlayButton;
    private MenuArgs m_MenuArgs = new();

    public PlayWithFriendModeMenu() => this.AsScreen(
        Kit.TitleBar("MainMenu/Button/InviteFriend", OnBackPressed),
        Kit.Row(
            56,
            m_OnlinePlayButton = Way("MainMenu/Button/Online", Icon.Globe, OnOnlinePressed).Named("OnlineButton"),
            m_LocalPlayButton = Way("Invite Friends/Shared", Icon.Screen, OnLocalMultiplayerPressed).Named("LocalButton")));

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        m_MenuArgs = m_BaseArgs as MenuArgs ?? new MenuArgs();
    }

    public override Node GetFocusObject() => m_OnlinePlayButton.Node;

    public void OnOnlinePressed()
    {
        // Locked before the next menu opens, so that a second press during the change of screens
        // cannot open another one.
        SetButtonsEnabled(false);
        m_MenuArgs.SelectedVariation = EVariation.InviteFriend;
        InviteFriendMenu.Show(m_MenuArgs);
    }

    public void OnLocalMultiplayerPressed()
    {
        SetButtonsEnabled(false);
        m_MenuArgs.SelectedVariation = EVariation.LocalMultiplayer;
        // A shared screen is marked twice, by its variation and by its client type, and both must
        // be set before the lobby opens.
        m_MenuArgs.ClientType = EClientType.LocalMultiplayerClient;
        CompanionAppJoinLMLobbyMenu.Show(m_MenuArgs, default);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        SetButtonsEnabled(true);
    }

    /// <summary>
    /// Of the card's height of 420, the glyph takes 64 to 244. The title, 130 high and 28 above the
    /// bottom, starts at 262, which leaves 18 between them.
    /// </summary>
    private static Button Way(string term, Icon icon, Action chosen) =>
        Kit.Card(chosen, Kit.Glyph(icon, 180).Tinted(Palette.Gold).At(Anchor.Top, 0, -64), Kit.Title(term, 52).AlongBottom(130, 28, 28))
            .Sized(500, 420);

    private void SetButtonsEnabled(bool enabled) => m_OnlinePlayButton.Interactable = m_LocalPlayButton.Interactable = enabled;
}
