/*
 * Holds the methods that ProboController looks up by name and calls for a plan's Send steps. Most
 * fetch the top screen or a popup and call its handler directly, without waiting or reporting a
 * result; the plan notices a command without effect only when the next milestone fails to appear.
 * RequireRealOpponent differs: it logs an error, which QaRunner counts as a failed run.
 */
using Norvane.Data;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using Orl.Debugging;
using Orl.GDPR;
using Orl.Probo;

namespace Norvane;

/// <summary>What a test plan can tell the game to do. A command whose screen or popup is not there does nothing.</summary>
public static class ProboCommands
{
    private const string Channel = nameof(ProboCommands);

    /// <summary>
    /// The controller turns this list into a dictionary, so a name that occurs twice throws when
    /// the controller is built.
    /// </summary>
    public static IReadOnlyList<Delegate> All { get; } =
    [
        ContinueToMainMenu, EnterSoloPlay, EnterMultiplayer, PickGameMode, PassAgeGate, PassTermsAndConditions, PassPrivacyPolicy,
        PassTermsAndPrivacyPolicy, PickRandomArena, RequireRealOpponent, HeadToHeadReady, FleetDeploymentReady, SetAITakeOver,
        DisableFTUE, GatherDiagnosticsFiles,
    ];

    [ProboCommand("Continue to main menu")]
    public static void ContinueToMainMenu() => MainMenu.Show(null);

    [ProboCommand("Enter solo play")]
    public static void EnterSoloPlay() => TopScreen<MainMenu>()?.OnSoloPlayClicked();

    [ProboCommand("Enter multiplayer")]
    public static void EnterMultiplayer() => TopScreen<MainMenu>()?.OnMatchmakingClicked();

    [ProboCommand("Pick game mode")]
    public static void PickGameMode(EGameMode gameMode)
    {
        // Every mode other than Commanders ends up as classic.
        if (gameMode == EGameMode.Commanders)
            TopScreen<GameModesMenu>()?.OnCommanderModeSelected();
        else
            TopScreen<GameModesMenu>()?.OnClassicModeSelected();
    }

    [ProboCommand("Pass age gate")]
    public static void PassAgeGate() => AgeGatePopup.Instance?.PassAgeGate();

    [ProboCommand("Pass terms and conditions")]
    public static void PassTermsAndConditions() => TermsAndConditionsPopup.Instance?.Dismiss();

    [ProboCommand("Pass GDPR privacy policy")]
    public static void PassPrivacyPolicy() => PrivacyPolicyPopup.Instance?.Dismiss();

    [ProboCommand("Pass the combined terms and privacy policy")]
    public static void PassTermsAndPrivacyPolicy() => TermsAndPrivacyPolicyPopup.Instance?.Dismiss();

    /// <summary>
    /// When another screen is on top, the argument is not evaluated either, so no random number is
    /// drawn.
    /// </summary>
    [ProboCommand("Pick random arena")]
    public static void PickRandomArena() =>
        TopScreen<ArenaSelectionMenu>()?.SelectArenaLM(Engine.Current.Random.Pick(DataStore.ListPossibleArenas()), confirmed: true);

    /// <summary>Matchmaking that finds nobody goes on with the computer under a false name, which is no online play.</summary>
    [ProboCommand("Log an error unless another device is in the room")]
    public static void RequireRealOpponent()
    {
        // A player who dropped out may still be in the room but is inactive, so a room of this
        // device and one such player counts as unpaired.
        if (AppController.Instance.Multiplayer.Controller.GetRoomPlayers().Any(player => player is { IsLocal: false, IsInactive: false }))
            QaMarker.Write("PAIRED WITH A SECOND DEVICE");
        else
            M.LogError(Channel, "This device is not paired with a second one");
    }

    /// <summary>
    /// Plans send this twice, first to reach the difficulty selection and then to become ready.
    /// </summary>
    [ProboCommand("Progress past h2h menu")]
    public static void HeadToHeadReady() => TopScreen<HeadToHeadMenu>()?.OnReadyClicked();

    [ProboCommand("Progress past fleet deployment menu")]
    public static void FleetDeploymentReady() => TopScreen<FleetDeploymentMenu>()?.OnReadyClicked();

    [ProboCommand("Set AI takeover")]
    public static void SetAITakeOver()
    {
        // Needs a game with at least one player, and hands only the first one to the computer.
        if (GameController.Existing?.GetGame() is not { players: [var player, ..] } game)
            return;

        // Comes before Resolve, which thus runs with the computer's logic already in place.
        player.SetAIPlayerLogic();
        player.Resolve(game);
    }

    [ProboCommand("Disable FTUE")]
    public static void DisableFTUE()
    {
        FTUEController.Existing?.Disable();
        FTUEController.Existing?.DismissCurrent();
    }

    [ProboCommand("Gathers any files that might be useful for debugging - Probo will grab them at the end of the session")]
    public static void GatherDiagnosticsFiles(string isBatchMode)
    {
        M.Log(Channel, "Gathering diagnostics files...");
        // Stands before the early return, so the game is saved in batch mode and on repeated calls
        // too.
        GameController.Existing?.SaveGameToDisk();

        var state = Engine.Local<State>();
        // The text is "True" only after the controller has replaced the script's variable.
        if (isBatchMode == bool.TrueString || state.HasTakenScreenshot)
            return;

        // Set before the attempt, so a screenshot that fails is not tried again.
        state.HasTakenScreenshot = true;
        try
        {
            DebugSystem.TakeScreenshot(useMainCamera: false);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            // Logged as an ordinary line, because a missing screenshot should not count as an
            // error of the game.
            M.Log(Channel, $"TakeScreenshot exception: {failure.Message} - ignore if running in batchmode");
        }
    }

    /// <summary>
    /// Gives null when there is no menu manager or the top screen is of another type, which is what
    /// turns a mistimed command into a no-op.
    /// </summary>
    private static T? TopScreen<T>() where T : Menu => MenuManager.Existing?.TopScreen as T;

    /// <summary>
    /// Kept per engine through Engine.Local, so the one-screenshot limit holds for one run of the
    /// game.
    /// </summary>
    private sealed class State
    {
        public bool HasTakenScreenshot { get; set; }
    }
}
