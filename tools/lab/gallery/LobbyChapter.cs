/*
 * Builds the gallery pages for the screens between the main menu and a match. A page is a name and
 * a callback that drives the stage's host by clicks, picks and direct calls, and takes named
 * pictures at the points worth seeing. The solo pages let SoloRoad do the walking, while the
 * two-player and shared-screen ones go through Open, which needs the main menu up before it shows
 * the wanted screen. Some callbacks take no picture and simply stop at the state that the page is
 * about.
 */
using Norvane.Data;
using Norvane.Harness;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Gallery;

/// <summary>The way into a match: the arenas, the commanders, the lobby and deployment.</summary>
internal sealed class LobbyChapter : IGalleryChapter
{
    public IEnumerable<GalleryPage> Pages =>
    [
        new("lobby/arenas", stage =>
        {
            new SoloRoad().ToArenas(stage.Host);
            stage.Host.Pick("StraitofGibraltar");
            Capture(stage, "choosing");
            stage.Host.Click("SelectButton");
            Capture(stage, "grid");
        }),
        new("lobby/arenas-classic", stage => new SoloRoad { Mode = EGameMode.Classic }.ToArenas(stage.Host)),
        new("lobby/commanders", stage =>
        {
            stage.Host.WithMainScene().Click("CommanderSelectButton");
            Capture(stage, "equipped");
            stage.Host.Pick("VIK");
            Capture(stage, "browsing");
        }),
        new("lobby/solo", stage =>
        {
            new SoloRoad { Arena = "DoverCliffs" }.ToLobby(stage.Host);
            Capture(stage, "commander");
            stage.Host.Pick("RYN");
            stage.Host.Click("ReadyButton");
            Capture(stage, "difficulty");
        }),
        new("lobby/lessons", stage =>
        {
            // The welcome lesson must be read and dismissed before SoloRoad moves on from the main
            // scene.
            stage.Host.WithMainScene(isNewcomer: true);
            ReadLesson(stage, "welcome");
            new SoloRoad { Lessons = true }.ToLobby(stage.Host);
            ReadLesson(stage, "commanders");
            // Two clicks: as in the solo page, the first leads from the commanders to the
            // difficulty, and the second goes on to deployment, where the next lesson waits.
            stage.Host.Click("ReadyButton");
            stage.Host.Click("ReadyButton");
            ReadLesson(stage, "deployment");
        }),
        new("lobby/solo-classic", stage => new SoloRoad { Mode = EGameMode.Classic, Arena = "BalticSea" }.ToLobby(stage.Host)),
        new("lobby/online", stage =>
        {
            Open(stage, HeadToHeadMenu.Show, new MenuArgs { OpponentInfo = Card("SlyHeron", "", isPosing: true), TurnTime = 60 });
            stage.Host.Click("ReadyButton");
            // Waiting passes by itself, without another click, so the picture is taken after 0.2
            // seconds and not through the local Capture, which would add half a second.
            stage.Host.Run(0.2f);
            stage.Capture("waiting");
            stage.Host.AwaitScreen<FleetDeploymentMenu>();
            stage.Host.Click("ReadyButton");
            Capture(stage, "countdown");
        }),
        new("lobby/friend-host", stage =>
        {
            using var server = new TestServer();
            server.Add(stage.Host).WithMainScene();
            // The room can only be created once the connection is up. Time is run through the
            // server here, not through the host alone.
            server.RunUntil(AppController.Instance.Multiplayer.IsConnectedAndReady);
            AppController.Instance.Multiplayer.CreateRoom("4821", null, 2);
            server.Run(0.2f);
            Open(stage, HeadToHeadMenu.Show, new MenuArgs { SelectedVariation = EVariation.InviteFriend });
            stage.Capture();
        }),
        new("lobby/shared-screen", stage =>
        {
            Open(stage, ArenaSelectionMenu.Show, SharedScreen(EClientType.LocalMultiplayerHost));
            stage.Capture("arenas");
            // Confirming the arena brings up the HeadToHeadMenu, whose instance the next line
            // relies on.
            ArenaSelectionMenu.Instance!.SelectArenaLM("ColossusBay", confirmed: true);
            // One ready seat leaves the commanders on screen; deployment follows when seat 0 is
            // ready too.
            HeadToHeadMenu.Instance!.SetLobbyReady(1, true);
            Capture(stage, "commanders");
            HeadToHeadMenu.Instance.SetLobbyReady(0, true);
            Capture(stage, "deployment");
        }),
        new("lobby/deployment-companion", stage =>
        {
            var args = SharedScreen(EClientType.LocalMultiplayerClient);
            // The lambda ignores its parameter because args is the same object that Open fills in.
            // WithMatch thus runs after Open has set the arena and its background.
            Open(stage, _ => FleetDeploymentMenu.Show(WithMatch(args)), args);
            stage.Host.Click("ReadyButton");
            Capture(stage, "waiting");
        }),
        new("lobby/deployment", stage =>
        {
            var placement = new SoloRoad { Arena = "StraitofGibraltar", Commander = "ITA" }.ToDeployment(stage.Host).Placement!;
            Capture(stage, "dealt");
            // Puts the first ship on the location of the second, so that the two overlap.
            placement.MoveTo(placement.Ships[0], default, placement.Ships[1].location);
            Capture(stage, "overlap");
        }),
        new("lobby/deployment-classic", stage => new SoloRoad { Mode = EGameMode.Classic }.ToDeployment(stage.Host)),
        new("lobby/deployment-slots", stage =>
        {
            var screen = new SoloRoad().ToDeployment(stage.Host);
            // The flag is changed on a screen that is already open, so Setup has to run again, and
            // Placement is read only after that.
            screen.classicRearrange = false;
            screen.Setup();
            screen.Placement!.Dock(screen.Placement.Ships[2]);
        }),
    ];

    /// <summary>
    /// The name serves as both the first and the third argument, and isPosing lands in the position
    /// of isFakeMPMatch.
    /// </summary>
    private static OpponentInfo Card(string name, string commander, bool isPosing = false) =>
        new(name, commander, name, 63, isPosing, null, 0);

    /// <summary>
    /// Makes new arguments on each call, which matters because Open writes the arena into them. The
    /// order of PlayersInfo, AAF then NPL, matches the commanders that WithMatch gives the match.
    /// </summary>
    private static MenuArgs SharedScreen(EClientType role) => new()
    {
        SelectedVariation = EVariation.LocalMultiplayer,
        ClientType = role,
        LMPlayerIndex = 1,
        PlayersInfo = [Card("BraveOtter", "AAF"), Card("SlyHeron", "NPL")],
    };

    private static MenuArgs WithMatch(MenuArgs args)
    {
        // The match is built before the deployment screen is shown, and the background set here
        // replaces the one that Open chose.
        MatchBuilder.ForSharedScreen(args, "AAF", "NPL");
        GameController.Instance.SetLocalMultiplayerBackground(isPlayerOne: false);
        return args;
    }

    private static void Open(Stage stage, Action<MenuArgs> show, MenuArgs args)
    {
        // A caller may have loaded the main scene already, as the friend-host page does through
        // its server, and then it is not loaded again.
        if (MenuManager.Existing is null)
            stage.Host.WithMainScene();
        stage.Host.AwaitScreen<MainMenu>();
        // Overwrites any arena in the caller's arguments, so that the menu and the background
        // agree.
        args.SelectedArenaId = "FortStAngelo";
        GameController.Instance.SetArenaBackground(args.SelectedArenaId, showAnimation: true, grayscale: false, ContextTag.InGame);
        show(args);
        stage.Host.Run(0.4f);
    }

    private static void ReadLesson(Stage stage, string moment)
    {
        // Gives the lesson two seconds to appear. It is dismissed after the picture so that it
        // does not stay in the way of the next clicks.
        stage.Host.Run(2);
        stage.Capture(moment);
        stage.Host.Click("DismissButton");
    }

    private static void Capture(Stage stage, string moment)
    {
        stage.Host.Run(0.5f);
        stage.Capture(moment);
    }
}
