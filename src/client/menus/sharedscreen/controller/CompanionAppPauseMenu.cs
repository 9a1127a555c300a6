/*
 * Serves as a plain settings screen outside a match and as a pause screen during one. Setup looks
 * for a running game each time and picks the title, the backdrop, the forfeit button and the draw
 * order from whether it found one. It is a popup that leaves the menus underneath enabled, so the
 * match or lobby below carries on. The sound switch writes straight to the user's settings, with
 * no separate step to save.
 */
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>A controller's pause and settings screen: its sound effects and, during a match, the way to give up.</summary>
public sealed class CompanionAppPauseMenu : Menu<CompanionAppPauseMenu>
{
    private const int AboveTheMatch = 50;
    private const float LineWidth = 600;

    private readonly Picture m_Background = Kit.Backdrop();
    private readonly Label m_Title = Kit.Title(size: 60).Tinted(Palette.Gold).Sized(LineWidth, 84);
    private readonly Toggle m_SfxToggle = Kit.Switch("SfxToggle");
    private readonly Button m_ResumeButton;
    private readonly Button m_QuitButton;

    public CompanionAppPauseMenu()
    {
        showAnimation = hideAnimation = EAnimation.None;
        DisableMenusUnderneath = false;
        m_SfxToggle.OnValueChanged += _OnTogglePressed;
        var panel = Kit.Panel(
            m_Title,
            Kit.Setting("Settings/Text/Effects", m_SfxToggle, Icon.Speaker).Sized(LineWidth, 76),
            m_ResumeButton = Kit.GoldButton("Pause/Button/Resume", OnResumeClicked).Named("ResumeButton").Sized(LineWidth, 100),
            m_QuitButton = Kit.DangerButton("Pause/Button/Forfeit", OnQuitPressed).Named("QuitButton").Sized(LineWidth, 88));
        // The width is the line plus 56 of padding on either side, 600 + 112 = 712. The height of
        // 0 is a placeholder, as the column layout fits it to its rows.
        this.AsScreen(panel.Sized(LineWidth + 112, 0).With(new ColumnLayout { Spacing = 32, FitsHeight = true, Padding = 56 }))
            .Against(m_Background.With(new PointerTarget()));
    }

    /// <summary>The screen below goes on listening to the room, as it does under any popup.</summary>
    public override bool IsPopup => true;

    public static void Show(Args? args = null, EAnimation a = EAnimation.NoOverride) => Open(args);

    public static void Hide(EAnimation a = EAnimation.NoOverride) => Close(a);

    public override void Setup()
    {
        base.Setup();
        // A match that has ended counts as no match, so forfeiting is offered only while there is
        // something to forfeit.
        var game = GameController.Instance.GetGame() is { m_Ended: false } running ? running : null;
        m_SfxToggle.IsOn = User.gameSettings.sfx;
        m_Title.Translating(game is null ? "Steam/Text/Settings" : "CompanionAPP/Text/GamePaused");
        m_QuitButton.Node.SetActive(game is not null);
        m_Background.Gradient = null;
        // During a match the backdrop depends on the local player's index: 0 gives player one's,
        // any other index the second one's.
        m_Background.Sprite = game is null
            ? Backdrops.Chart()
            : Backdrops.Device(isPlayerOne: game.GetPlayerIndex(game.GetLocalPlayer()) == 0);
        if (game is not null)
            DrawOrder = AboveTheMatch;
    }

    public override Node GetFocusObject() => m_ResumeButton.Node;

    /// <summary>
    /// Shares the route of the back button, so both close the screen in the same way.
    /// </summary>
    public void OnResumeClicked() => OnBackPressed();

    public void OnQuitPressed()
    {
        // Forfeiting is handed to the prompt as its action, so pressing the button merely asks.
        // The match is given up from the prompt.
        var prompt = Prompt.Ask("PopUp/Text/Forfeit", GameController.Instance.ForfeitGame);
        prompt.HeaderLabel.Text = Utils.GetTranslation("Pause/Button/Forfeit");
    }

    private void _OnTogglePressed(string toggleName)
    {
        var user = User;
        // The copy changes sfx alone and keeps the other settings. The toggle's name is not
        // needed, as one switch feeds this handler.
        user.SetGameSettings(user.gameSettings with { sfx = m_SfxToggle.IsOn });
    }
}
