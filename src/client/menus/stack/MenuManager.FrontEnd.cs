/*
 * Connects the menu stack to the game's own screens. On creation it waits for the input system and
 * then opens the main menu; later calls unwind the stack to the main menu or to a rematch. It also
 * remembers a companion's music setting while the music is muted, and restores it on the way back.
 * Every frame it checks Escape for the exit popup and advances the menu animations.
 */
using Norvane.Audio;
using Orl.Input;
using Orl.ResourceSystem;
using Orl.Utils;

namespace Norvane.UI.MenuSystem;

// What the manager knows of the game's own screens: the way in, the ways back, and what it passes on to the match screen.
public sealed partial class MenuManager
{
    private const float CompanionMusicFadeSeconds = 5;

    /// <summary>
    /// Written when Escape goes down and read when it comes up, which may be many frames later.
    /// </summary>
    private bool m_EscapeBeganOnMainMenu;
    /// <summary>
    /// The user's own music setting while a companion is muted; null when there is nothing to
    /// restore.
    /// </summary>
    private bool? m_MusicBeforeCompanionPlay;

    /// <summary>With a node here the manager only activates it, and opens no screen.</summary>
    public Node? DebugObject { get; init; }

    public bool DebugGame => DebugObject is not null;

    public static Template<ShotBanner> ShotFeedbackBannerTemplate { get; } = new(static () => new ShotBanner());

    public static Template<StartTurnBanner> StartTurnBannerTemplate { get; } = new(static () => new StartTurnBanner());

    public static Template<ShipSunkBanner> ShipSunkBannerTemplate { get; } = new(static () => new ShipSunkBanner());

    public static Template<EndGameBanner> EndGameBannerTemplate { get; } = new(static () => new EndGameBanner());

    public static Template<EndGameBannerLMHost> EndGameBannerLMHostTemplate { get; } = new(static () => new EndGameBannerLMHost());

    public AnimationsOverlay AnimationsOverlay { get; } = new();

    public bool timeWarning { get; private set; }

    public void ResetToMainMenu()
    {
        AppController.Instance.Multiplayer.LeaveRoom();
        ResourceSystem.UnloadAllWithTag(ContextTag.InGame);
        FeedbackController.Instance.ForceResetFlag();
        // Comes before the front-end music is started, so that the user's own music setting is
        // back in force by then.
        ResetMusicFromLM();
        AudioSystem.Instance.PlayAudioFile(EAudioFile.MusicFrontend);
        AudioSystem.Instance.SetMusicVolume(AppController.Instance.User.gameSettings.musicVolume);
        ResetToMenu<MainMenu>();
        MainMenu.Show();
        ReloadMainMenu();
        MainMenu.Instance?.ClearLastFocusObject();
    }

    /// <summary>
    /// Does nothing unless the main menu itself is on top; a popup over it is enough to prevent the
    /// reload.
    /// </summary>
    public void ReloadMainMenu() => (Top as MainMenu)?.Reload();

    public void ResetForRematch()
    {
        ResetToMenu<HeadToHeadMenu>();
        HeadToHeadMenu.Show(null);
    }

    /// <summary>Takes a shared screen, or one of its controllers, back to the choice of the arena.</summary>
    public void ResetForLMRematch()
    {
        FeedbackController.Instance.ForceResetFlag();
        // The companion's arena screen in the stack marks this device as a controller. Only the
        // other branch, for the shared screen, starts the front-end music, so a controller stays
        // as quiet as it was.
        if (GetMenu<CompanionAppSelectArenaMenu>() is not null)
        {
            ResetToMenu<CompanionAppSelectArenaMenu>();
        }
        else
        {
            AudioSystem.Instance.PlayAudioFile(EAudioFile.MusicFrontend);
            AudioSystem.Instance.SetMusicVolume(AppController.Instance.User.gameSettings.musicVolume);
            ResetToMenu<ArenaSelectionMenu>();
        }

        // Called by hand on whichever arena screen is now on top, so that it can prepare itself
        // for another round.
        Top?.Reopen();
    }

    /// <summary>
    /// Changes only the opacity and leaves the stack alone; without a match screen it does nothing.
    /// </summary>
    public void TempShow() => GetMenu<GameplayMenu>()?.screenGroup.Alpha = 1;

    public void TempHide() => GetMenu<GameplayMenu>()?.screenGroup.Alpha = 0;

    public void ToggleTimeWarning(bool warning)
    {
        // Kept here as well, so the state can be read even when no match screen exists to show it.
        timeWarning = warning;
        GetMenu<GameplayMenu>()?.ToggleTimeWarning(warning);
    }

    /// <summary>Silences a companion's music for as long as the shared screen plays its own.</summary>
    public void MuteMusicForLM()
    {
        var user = AppController.Instance.User;
        // Only the first call stores the setting. After the switch-off it reads false, and a
        // second call would otherwise store that and lose the user's true.
        m_MusicBeforeCompanionPlay ??= user.gameSettings.music;
        if (user.gameSettings.music)
            AudioSystem.Instance.FadeMusicToValue(0, CompanionMusicFadeSeconds, SwitchOff);
        else
            SwitchOff();

        void SwitchOff()
        {
            // The fade ends seconds after it began. If ResetMusicFromLM has run in between, the
            // field is null and the late callback must not turn the restored music off.
            if (m_MusicBeforeCompanionPlay is not null)
                user.SetGameSettings(user.gameSettings with { music = false });
        }
    }

    public void ResetMusicFromLM()
    {
        if (m_MusicBeforeCompanionPlay is not { } music)
            return;

        // Cleared before the setting is restored, which also disarms a fade that is still running.
        m_MusicBeforeCompanionPlay = null;
        var user = AppController.Instance.User;
        user.SetGameSettings(user.gameSettings with { music = music });
    }

    protected override void OnCreated()
    {
        Engine.Local<State>().Instance = this;
        // With a debug node the manager stops here: no overlay, no suppressors and no main menu.
        if (DebugObject is not null)
        {
            DebugObject.SetActive(true);
            return;
        }

        AnimationsOverlay.Under(Node);
        // StartGame needs the input manager and its cursor, which may not be ready yet, so it is
        // run from a routine.
        RoutineExecutor.Instance.StartRoutine(WaitForInputInitAndCall(StartGame));
    }

    protected override void OnDestroyed()
    {
        // Clears the registration only if it is still this manager's, so that a successor stays
        // registered.
        if (Existing == this)
            Engine.Local<State>().Instance = null;
        // StartGame adds the suppressors only once the input is initialized, so without such an
        // input there is nothing to take back.
        if (ControllerInputManager.Existing is not { Initialized: true } input)
            return;

        input.RemoveInputSuppressor(this);
        input.InputCursor?.RemoveCursorSuppressor(this);
    }

    protected override void OnFrame()
    {
        HandleEscape();
        m_MenuAnimator.Update(Clock.DeltaTime);
    }

    private IEnumerator<Wait> WaitForInputInitAndCall(Action callback)
    {
        if (ControllerInputManager.Instance is not { } input)
            yield break;

        // Both conditions must hold, since the cursor may appear later than the manager's own
        // initialization.
        while (!input.Initialized || input.InputCursor is null)
            yield return Wait.FrameEnd;
        // The manager may have been destroyed during the wait, and must then not open a screen.
        if (!IsDestroyed)
            callback();
    }

    private void StartGame()
    {
        ControllerInputCursor.Instance.AddCursorSuppressor(this);
        ControllerInputManager.Instance.AddInputSuppressor(this);
        MainMenu.Show();
    }

    /// <summary>Only a press that began on the main menu counts, or the one that closed a popup over it would also ask to leave.</summary>
    private void HandleEscape()
    {
        var input = Engine.Current.Input;
        var hasKeys = ControllerInputManager.Instance.CurrentMapCategories.Contains(InputActionIds.Category.Menu);
        // Null while a transition runs, while the menu keys are not mapped or while anything lies
        // over the main menu. It is worked out anew each frame, so the release needs the main menu
        // on top just as the press did.
        var mainMenu = hasKeys && !IsAnimating() ? Top as MainMenu : null;
        if (input.WasPressed(Key.Escape))
            m_EscapeBeganOnMainMenu = mainMenu is not null;
        if (input.WasReleased(Key.Escape) && m_EscapeBeganOnMainMenu)
            mainMenu?.ShowExitPopup();
    }
}
