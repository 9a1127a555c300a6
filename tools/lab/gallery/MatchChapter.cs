/*
 * Plays matches into the situations that the in-match screen has to show, and pictures them. Most
 * pages start a ScreenMatch and get a MatchPlayer, which clicks cells and waits for its turn.
 * MidBattle gives the battle pages a board with one ship sunk, another damaged and some misses,
 * and Aim then opens an ability without firing it. The pause, time-warning and shared-screen pages
 * start from a fresh match instead.
 */
using Norvane.Data;
using Norvane.Harness;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Lab.Gallery;

/// <summary>The in-match screen in each of its situations, played into them with the pointer.</summary>
internal sealed class MatchChapter : IGalleryChapter
{
    /// <summary>
    /// Given to the player before Aim, so that a lack of energy does not keep a commander's own
    /// ability from being chosen.
    /// </summary>
    private const int PlentyOfEnergy = 14;

    public IEnumerable<GalleryPage> Pages =>
    [
        new("match/commanders", Commanders),
        new("match/classic", Classic),
        new("match/pause", Pause),
        new("match/time-warning", TimeWarning),
        Special("ENG", "Montevideo", EInterfaceAction.Salvo),
        Special("IGN", "MaunsellForts", EInterfaceAction.Bombardment),
        Special("VIK", "BalticSea", EInterfaceAction.Archers),
        Special("NPL", "FortStAngelo", EInterfaceAction.Projectiles),
        Special("ITA", "ColossusBay", EInterfaceAction.SurgicalStrike),
        Special("RYN", "StraitofGibraltar", EInterfaceAction.Torpedo),
        Special("AAF", "DoverCliffs", EInterfaceAction.AirStrike),
        SharedScreen("host", EClientType.LocalMultiplayerHost, [EPlayerType.AI, EPlayerType.AI]),
        SharedScreen("blue", EClientType.LocalMultiplayerClient, [EPlayerType.Human, EPlayerType.AI]),
        SharedScreen("orange", EClientType.LocalMultiplayerClient, [EPlayerType.AI, EPlayerType.Human]),
    ];

    private static void Commanders(Stage stage)
    {
        var player = MidBattle(stage, new ScreenMatch());
        stage.Capture("shot");

        foreach (var ability in (EInterfaceAction[])[EInterfaceAction.Bomb, EInterfaceAction.Sonar, EInterfaceAction.Mine])
        {
            // Energy is set anew for each ability, and the aim is cancelled after its picture, so
            // the three abilities are shown over the same battle.
            player.Human.Energy = 7;
            Aim(stage, player, ability);
            stage.Capture(ability.ToString().ToLowerInvariant());
            player.Cancel();
            player.AwaitMove();
        }

        // Shows the player's own fleet. The click on the shield below leaves that view again,
        // which has to happen before the next move.
        stage.Host.Click("EyeButton");
        stage.Host.Run(0.3f);
        stage.Capture("own-fleet");
        stage.Host.Click("ClickShield");

        // Shoots at untouched water, a certain miss, and waits until the player can act again,
        // which is when ending the turn is on offer.
        player.PlayMove(IsWater);
        player.AwaitMove();
        stage.Capture("end-turn");
        player.PlayMove();
        stage.Host.RunUntil(() => player.Human.Logic!.GetUIPlayerFeedback()!.IsShowingMessage);
        stage.Host.Run(0.4f);
        stage.Capture("under-fire");
    }

    private static void Classic(Stage stage)
    {
        var player = MidBattle(stage, new ScreenMatch { Mode = EGameMode.Classic, Arena = "MontevideoClassic", OpponentCommander = "AAF" });
        // Hovers without clicking. ElementAt needs at least 41 open cells and throws if there are
        // fewer.
        stage.Host.MovePointer(MatchPlayer.PointOf(player.OpenCells.ElementAt(40)));
        stage.Capture();
    }

    private static void Pause(Stage stage)
    {
        new ScreenMatch().Start(stage.Host).AwaitMove();
        stage.Host.Click("PauseButton");
        stage.Host.Run(0.5f);
        stage.Capture();
        stage.Host.Click("Forfeit");
        stage.Host.Run(0.5f);
        stage.Capture("forfeit");
    }

    private static void TimeWarning(Stage stage)
    {
        var opponent = new OpponentInfo("rival", "VIK", "BraveOtter", 20, isFakeMPMatch: true, null, 1);
        new ScreenMatch { Opponent = opponent }.Start(stage.Host).AwaitMove();
        // Nobody moves after AwaitMove, so the turn's time runs down until the warning is raised.
        // The limit of 90 seconds leaves room for that.
        stage.Host.RunUntil(() => MenuManager.Instance.timeWarning, seconds: 90);
        stage.Host.Run(1);
    }

    /// <summary>
    /// Both sides get the same commander. The ability's name is lowered for the page, so
    /// SurgicalStrike becomes match/aim-surgicalstrike.
    /// </summary>
    private static GalleryPage Special(string commander, string arena, EInterfaceAction ability) =>
        new($"match/aim-{ability.ToString().ToLowerInvariant()}", stage =>
        {
            var player = MidBattle(stage, new ScreenMatch { Commander = commander, OpponentCommander = commander, Arena = arena });
            player.Human.Energy = PlentyOfEnergy;
            Aim(stage, player, ability);
        });

    private static GalleryPage SharedScreen(string name, EClientType role, EPlayerType[] seats) => new($"match/shared-{name}", stage =>
    {
        // The human opens if there is one. For AI and Human, IndexOf gives 1; for two AIs it gives
        // -1, which Max turns into seat 0.
        var opener = Math.Max(Array.IndexOf(seats, EPlayerType.Human), 0);
        var game = new ScreenMatch { ClientType = role, Seats = seats, OpeningSeat = opener, Commander = "ITA" }.Start(stage.Host).Game;
        stage.Host.Step(2);
        stage.Host.RunUntil(FeedbackController.Instance.IsFinished);
        stage.Host.Run(0.3f);
        stage.Capture("first");

        // With two AIs the game moves on by itself. A human seat has to pass its turn, or the wait
        // for a later turn would not end.
        if (game.GetHumanPlayer() is not null)
            new MatchPlayer(stage.Host, game).PassTurn();
        stage.Host.RunUntil(() => game.currentTurn > 0);
        stage.Host.Run(2);
        stage.Capture("second");
    });

    /// <summary>Sinks a ship and trades a few shots.</summary>
    private static MatchPlayer MidBattle(Stage stage, ScreenMatch match)
    {
        var player = match.Start(stage.Host);
        // The whole of ship 1, which sinks it, and two compartments of ship 3, which damages it.
        var victims = player.Enemy.fleet[1].compartmentList.Concat(player.Enemy.fleet[3].compartmentList.Take(2));
        foreach (var compartment in victims)
            player.AwaitMove().Click(player.Enemy.grid[compartment.GetGridCoord()]!);
        // Five shots at scattered water. The remainder differs from turn to turn, so no cell fits
        // twice: (4, 1) gives 7 % 7 = 0 and fits turn 0, (2, 2) gives 8 % 7 = 1 and fits turn 1.
        // The row must also be greater than the turn.
        for (var turn = 0; turn < 5; turn++)
        {
            player.PlayMove(cell => IsWater(cell) && (cell.id.x + (3 * cell.id.y)) % 7 == turn && cell.id.y > turn);
            // In Commanders a shot does not hand over the turn, so it is passed explicitly.
            if (match.Mode == EGameMode.Commanders)
                player.PassTurn();
        }

        return player.AwaitMove();
    }

    /// <summary>
    /// Leaves the ability aimed but not confirmed; a caller that wants to play on must cancel it.
    /// The player needs enough energy beforehand.
    /// </summary>
    private static void Aim(Stage stage, MatchPlayer player, EInterfaceAction ability)
    {
        stage.Host.Step(2);
        player.Choose(ability);
        // Mines are laid on the player's own board, while the other abilities aim at the enemy's.
        // The indices below need a board of at least 59 cells.
        var board = ability == EInterfaceAction.Mine ? player.Human.grid : player.Enemy.grid;
        foreach (var index in (int[])[31, 58, 46])
            player.Click(board.cellList[index]);
        stage.Host.Run(0.4f);
    }

    /// <summary>
    /// The pattern also rejects a null cell.
    /// </summary>
    private static bool IsWater(Cell cell) => cell is { ship: null, state: Cell.State.UNATTACKED };
}
