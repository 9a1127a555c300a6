using Norvane.Audio;
using Norvane.Feedback;
using Orl.Input;
using Orl.ResourceSystem;
using Orl.Utils;

namespace Norvane.UI.MenuSystem;

// What the manager knows of the game's own screens: the way in, the ways back, and what it passes on to the match screen.
public sealed partial class MenuManager
{
    private const float CompanionMusicFadeSeconds = 5;

    /// <summary>With a node here the manager only activates it, and opens no screen.</summary>
    public Node? DebugObject { get; init; }

    public bool DebugGame => DebugObject is not null;

    /// <summary>The first thing to open, once input is ready.</summary>
    public Action OpenFirstScreen { get; init; } = static () =>
    {
        // WIRE: MainMenu.Show(null); (stack)
    };

    // WIRE: public AnimationsOverlay AnimationsOverlay { get; private set; }, and the five banner templates as static Template<T>s (match)
    public bool timeWarning { get; private set; }

    public void ResetToMainMenu()
    {
        // WIRE: AppController.Instance.Multiplayer.LeaveRoom(); (stack)
        ResourceSystem.UnloadAllWithTag(ContextTag.InGame);
        FeedbackController.Instance.ForceResetFlag();
        ResetMusicFromLM();
        AudioSystem.Instance.PlayAudioFile(EAudioFile.MusicFrontend);
        // WIRE: music volume, reset, show, reload (stack)
    }

    public void ResetForRematch()
    {
        // WIRE: ResetToMenu<HeadToHeadMenu>(); HeadToHeadMenu.Show(null); (lobby)
    }

    public void ResetForLMRematch()
    {
        // WIRE: ResetToMenu<CompanionAppSelectArenaMenu>(); GetMenu<CompanionAppSelectArenaMenu>()?.Reopen(); (together)
    }

    public void TempShow()
    {
        // WIRE: GetMenu<GameplayMenu>()?.screenGroup.Alpha = 1; (match)
    }

    public void TempHide()
    {
        // WIRE: GetMenu<GameplayMenu>()?.screenGroup.Alpha = 0; (match)
    }

    public void ToggleTimeWarning(bool warning)
    {
        timeWarning = warning;
        // WIRE: GetMenu<GameplayMenu>()?.ToggleTimeWarning(warning); (match)
    }

    /// <summary>Silences a companion's music for as long as the shared screen plays its own.</summary>
    public void MuteMusicForLM()
    {
        // WIRE: user settings (stack)
    }

    public void ResetMusicFromLM()
    {
        // WIRE: user settings (stack)
    }

    protected override void OnCreated()
    {
        Engine.Local<State>().Instance = this;
        if (DebugObject is not null)
        {
            DebugObject.SetActive(true);
            return;
        }

        // WIRE: AnimationsOverlay = new AnimationsOverlay().Under(Node); (match)
        RoutineExecutor.Instance.StartRoutine(WaitForInputInitAndCall(StartGame));
    }

    protected override void OnDestroyed()
    {
        if (Existing == this)
            Engine.Local<State>().Instance = null;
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

        while (!input.Initialized || input.InputCursor is null)
            yield return Wait.FrameEnd;
        if (!IsDestroyed)
            callback();
    }

    private void StartGame()
    {
        ControllerInputCursor.Instance.AddCursorSuppressor(this);
        ControllerInputManager.Instance.AddInputSuppressor(this);
        OpenFirstScreen();
    }

    /// <summary>Only a press that began on the main menu counts, or the one that closed a popup over it would also ask to leave.</summary>
    private void HandleEscape()
    {
        // WIRE: main menu (stack)
    }
}
