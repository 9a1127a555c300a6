/*
 * Pictures screens outside the usual flow of the game, together with a text-based match interface.
 * Screen handles the menus: it loads the main scene, switches the lessons off and shows the menu
 * once the main menu is up. ShowPanel assembles a match, a shot preview and a PlayerInterface by
 * hand and feeds the panel through delegates in place of real game rules. The results page shows
 * the outcome of a match that ComputerMatch has played.
 */
using Norvane.Data;
using Norvane.Facebook;
using Norvane.FTUE;
using Norvane.GameLogic.Rules;
using Norvane.Harness;
using Norvane.Prototyping;
using Norvane.Protyping;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Lab.Gallery;

/// <summary>The screens that nothing opens, and the plain-text interface of a match.</summary>
internal sealed class PrototypesChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        Screen("title", () => TitleMenu.Show(null)),
        Screen("console-title", () => SwitchSplashScreen.Show(null)),
        Screen("sample", () => SampleMenu.Show(new(Palette.Water, 42))),
        Screen("matchmaking", () => MatchmakingMenu.Show(new MenuArgs())),
        Screen("missions", () => MissionsMenu.Show()),
        new("dormant/prototype-panel", ShowPanel),
        new("dormant/prototype-results", stage =>
        {
            Kit.Backdrop().Under(stage.Scene);
            new PlayerInterface().Under(stage.Scene).ShowEndGame(new ComputerMatch().Play(stage.Host));
        }),
    ];

    private static GalleryPage Screen(string name, Action show) => new($"dormant/screen-{name}", stage =>
    {
        stage.Host.WithMainScene();
        // Done before the wait for the main menu, so that no lesson opens over the screen to be
        // pictured.
        FTUEController.Instance.Disable();
        stage.Host.AwaitScreen<MainMenu>();
        show();
        stage.Host.Run(1);
    });

    private static void ShowPanel(Stage stage)
    {
        var match = new WorldMatch(stage.Host);
        // The fleets are deployed first; the preview below is then attached to the computer's
        // board.
        match.DeployInLine();
        var enemyBoard = match.Computer.WorldGridView!;
        new ShotPreview().Under(match.Node)
            .Init(enemyBoard, EPreviewTypes.Bomb, [new(0, 0), new(1, 0), new(0, 1), new(1, 1)], new Coord(4, 2));
        new PlayerFeedback().Under(stage.Scene).PushMessage("Your turn");

        var tools = Kit.Column(16, new DebugMenu(), new DebugFB()).At(Anchor.Right, -Kit.Margin, 140).Under(stage.Scene);
        var panel = new PlayerInterface().Under(stage.Scene);
        // Gives the panel a mix of states. NumInterfaceActions is tested first, so it is Disabled
        // even if it also compares greater than Salvo; other values above Salvo report the energy
        // rule, and the rest are available.
        panel.SetIsActionAvailableDelegate(action =>
            action == EInterfaceAction.NumInterfaceActions ? EStateTransitionErrorCode.Disabled
            : action > EInterfaceAction.Salvo ? EStateTransitionErrorCode.HasEnergyTransitionRule
            : EStateTransitionErrorCode.None);
        // The enum's number serves as the cost, so different actions show different costs.
        panel.SetGetActionCostDelegate(action => (int)action);
        panel.SetGetActionInstructionsDelegate(action => $"{action}: choose where to strike.");
        panel.SetIsAcceptAvailableDelegate(() => true);
        panel.SetIsCancelAvailableDelegate(() => true);
        // Shown only after the delegates are set, as the panel depends on them for availability,
        // costs and instructions.
        panel.Show(show: true, showWaiting: true);
        stage.Host.Step();
        tools.Node.SetActive(true);
        // Bomb has to be one of the available actions in the delegate above for this click to
        // start aiming.
        stage.Host.Click("Bomb");
        stage.Host.Run(0.5f);
        stage.Capture("aiming");

        panel.ShowForfeit(match.Game);
        stage.Host.Step(2);
        stage.Capture("forfeit");
    }
}
