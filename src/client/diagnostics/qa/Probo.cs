/*
 * Builds the test plans as lists of steps and a QaRunner that plays one of them. Nearly every
 * stage pairs an Await, which reads the log for a milestone line, with a Send, which has
 * ProboController call a method of ProboCommands. The runner takes the steps strictly in order, so
 * a plan advances only when the game has logged the milestone before it. All plans share Boot and
 * Play and differ in the menus between.
 */
using Norvane.Data;
using Orl.GDPR;
using Orl.Probo;
using Orl.Storage;
using static Norvane.ProboCommands;

namespace Norvane;

/// <summary>The game's QA script: four plans that start the game, go through its menus and let the computer play a whole match.</summary>
public static class Probo
{
    /// <summary>
    /// Stands in the script as an argument; ProboController swaps it for this device's value when
    /// the command runs.
    /// </summary>
    private const string BatchModeVariable = "%STANDALONE_BATCHMODE%";
    /// <summary>
    /// Limits of one Await: its whole duration, and the longest gap between log lines.
    /// </summary>
    private const int ScreenSeconds = 300;
    private const int SilenceSeconds = 180;
    private const int MatchSeconds = 3600;

    /// <summary>
    /// The names do not depend on consent, so the default argument will do.
    /// </summary>
    public static IEnumerable<string> PlanNames => CreateTestPlans().Select(plan => plan.Name);

    /// <summary>The runner for the plan that the options name. The platform's storage must be up.</summary>
    public static QaRunner CreateRunner(string plan, int device)
    {
        // With consent already stored, a wait for the age gate would run into its limit and fail
        // the plan.
        var script = CreateProboScript(BuildMetadata.P4_CHANGELIST, asksForConsent: !PersistentStorage.HasKey(GDPRController.ConsentKey));
        // Gives "True" or "False", the form that GatherDiagnosticsFiles compares with.
        var variables = new Dictionary<string, string> { [BatchModeVariable] = $"{Engine.Current.Host is HeadlessHost}" };
        return new QaRunner(script, plan, device, new ProboController(All, variables))
        {
            IsBetweenMatches = static () =>
                AppController.Existing is not null && GameController.Existing?.GetGame() is not { m_Started: true },
        };
    }

    /// <param name="changelist">The build's revision.</param>
    /// <param name="asksForConsent">False for a data folder in which consent is settled, so that no popup will come.</param>
    public static ProboScript CreateProboScript(string changelist, bool asksForConsent = true) => new()
    {
        TestPlans = CreateTestPlans(asksForConsent),
        ProboConfigPrefix = QaMarker.Line("ConfigUpdate"),
        ProboRequestPrefix = QaMarker.Line("Request"),
        MinimumBatteryLevel = 50,
        ErrorIndicatorStrings =
            ["ERROR", "EXCEPTION", nameof(InvalidOperationException), "AbortObserver called", "UserException handler is called"],
        BuildChangelist = changelist,
        BuildBranch = BuildMetadata.BUILD_BRANCH,
        OnErrorOrSoftlockAction = Send("Gather diagnostics files", GatherDiagnosticsFiles, BatchModeVariable),
    };

    /// <summary>
    /// QaRunner looks a plan up with Single, so each pair of prefix and game mode must give its own
    /// name, such as LocalAI_Classic.
    /// </summary>
    public static List<ProboTestPlan> CreateTestPlans(bool asksForConsent = true) =>
    [
        _CreateLocalAITestPlan(EGameMode.Classic, Boot(asksForConsent)),
        _CreateMultiplayerAITestPlan(EGameMode.Classic, Boot(asksForConsent)),
        _CreateLocalAITestPlan(EGameMode.Commanders, Boot(asksForConsent)),
        _CreateMultiplayerAITestPlan(EGameMode.Commanders, Boot(asksForConsent)),
    ];

    private static ProboTestPlan _CreateLocalAITestPlan(EGameMode gameMode, ProboAction[] boot) => new($"LocalAI_{gameMode}", 1)
    {
        Actions =
        [
            .. boot,
            Send("Enter solo play", EnterSoloPlay),
            Await("Wait for game modes menu", "GAME MODES MENU REACHED"),
            WaitOne(),
            Send("Pick game mode", PickGameMode, gameMode),
            Await("Wait for arena menu", "ARENA SELECTION REACHED"),
            WaitOne(),
            Send("Pick random arena", PickRandomArena),
            Await("Wait for h2h menu", "HEAD TO HEAD MENU REACHED"),
            .. Play(isOnline: false),
        ],
    };

    /// <summary>
    /// Both devices meet at the game modes menu, then the scattered wait multiplies 2 seconds by
    /// the device index: device 0 goes on at once, device 1 after 2 seconds. The closing step waits
    /// 0 seconds but meets again, so neither device quits while the other is still checking its
    /// opponent.
    /// </summary>
    private static ProboTestPlan _CreateMultiplayerAITestPlan(EGameMode gameMode, ProboAction[] boot) => new($"MultiplayerAI_{gameMode}", 2)
    {
        Actions =
        [
            .. boot,
            new ProboActionWait("Wait", 15),
            Send("Enter MP play", EnterMultiplayer),
            Await("Wait for game modes menu", "GAME MODES MENU REACHED", sync: true),
            new ProboActionWait("Scattered wait", 2, multiplyByDeviceIndex: true),
            Send("Pick game mode", PickGameMode, gameMode),
            Await("Wait for h2h menu", "HEAD TO HEAD MENU REACHED"),
            Send("Check the opponent", RequireRealOpponent),
            .. Play(isOnline: true),

            // The computer takes the seat of an opponent who drops out, so results alone do not show that the match stayed online.
            Send("Check that the opponent stayed", RequireRealOpponent),
            new ProboActionWait("Leave together", 0, syncWithOtherDevices: true),
        ],
    };

    /// <summary>
    /// Consent has to come first, because the main menu is awaited only after its popups are
    /// passed.
    /// </summary>
    private static ProboAction[] Boot(bool asksForConsent) =>
    [
        .. asksForConsent ? Consent() : [],
        Await("Wait for main menu", "MAIN MENU REACHED"),
        WaitOne(),
        Send("Disable FTUE", DisableFTUE),
    ];

    /// <summary>
    /// Each popup is awaited before it is passed, since a command sent too early does nothing and
    /// is not repeated.
    /// </summary>
    private static ProboAction[] Consent() =>
    [
        Await("Wait for age gate", "AGE GATE REACHED"),
        Send("Pass age gate", PassAgeGate),
        Await("Wait for GDPR terms and privacy policy", TermsAndPrivacyPolicyPopup.Marker),
        WaitOne(),
        Send("Pass GDPR terms and privacy policy", PassTermsAndPrivacyPolicy),
    ];

    /// <summary>From the lobby to the results.</summary>
    private static ProboAction[] Play(bool isOnline) =>
    [
        WaitOne(),
        Send("Progress h2h to difficulty selection", HeadToHeadReady),
        WaitOne(),
        Send("Progress h2h to ready", HeadToHeadReady),
        Await("Wait for fleet deployment menu", "FLEET DEPLOYMENT MENU REACHED", seconds: 0, silence: 120),
        new ProboActionWait("Wait one", isOnline ? 2 : 1),
        Send("Set fleet deployment ready", FleetDeploymentReady),
        Await("Wait for the match", GameController.Marker),
        new ProboActionWait("Wait", 10),
        Send("Set AI takeover", SetAITakeOver),
        Await("Wait for end game results", "GAME RESULTS REACHED", seconds: MatchSeconds),
    ];

    /// <summary>
    /// Leaves a second of game time between a milestone and the command that relies on its screen.
    /// </summary>
    private static ProboActionWait WaitOne() => new("Wait one", 1);

    /// <summary>
    /// A limit of 0 is switched off, and a step with sync ignores the silence limit. The fleet
    /// deployment wait, with 0 and 120, may last as long as it likes while lines keep coming, but
    /// fails after 120 seconds without one.
    /// </summary>
    private static ProboActionWaitForOutput Await(
        string description, string milestone, bool sync = false, int seconds = ScreenSeconds, int silence = SilenceSeconds) =>
        new(description, QaMarker.Line(milestone), sync, seconds, silence);

    /// <summary>
    /// The command must also be listed in ProboCommands.All, or the controller's lookup throws when
    /// the step is reached.
    /// </summary>
    private static ProboActionSendCommand Send(string description, Delegate command, params IReadOnlyList<object> arguments) =>
        new(description, new ProboCommand<Delegate>(command, arguments));
}
