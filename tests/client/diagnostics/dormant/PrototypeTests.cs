/*
 * Exercises the prototype panels: the action panel with its forfeit and end views, the message
 * line, the shot markers and the debug menu. Each test places its panel under the host's scene, on
 * the foundation alone or on top of a running match, then clicks by node path and reads the
 * labels. TextOf works only for a label that is shown at that moment.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Rules;
using Norvane.Prototyping;
using Norvane.Protyping;
using Norvane.View;
using static Norvane.Data.UserStats;

namespace Norvane.Tests;

public sealed class PrototypeTests : IDisposable
{
    private readonly TestHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void The_panel_offers_greys_or_hides_each_action_and_never_shows_the_current_one()
    {
        List<string> heard = [];
        m_Host.WithFoundation();
        var panel = new PlayerInterface().Under(m_Host.Scene);
        // The error code decides the look: None offers the action, the energy rule leaves it
        // visible but greyed, and the jammer rule hides it.
        panel.SetIsActionAvailableDelegate(action => action switch
        {
            EInterfaceAction.Mine => EStateTransitionErrorCode.HasEnergyTransitionRule,
            EInterfaceAction.Radar => EStateTransitionErrorCode.OpponentHasNotUsedJammerRule,
            _ => EStateTransitionErrorCode.None,
        });
        panel.SetGetActionCostDelegate(_ => 6);
        panel.SetGetActionInstructionsDelegate(action => $"Aim the {action}");
        // Accept becomes available only once something has been heard, so the panel must ask again
        // after the click on Bomb.
        panel.SetIsAcceptAvailableDelegate(() => heard.Count > 0);
        panel.SetInterfaceActionCallback(action => heard.Add($"{action}"));
        panel.SetInterfaceSingleActionCallback(action => heard.Add($"once {action}"));
        panel.SetAcceptActionCallback(() => heard.Add("accept"));
        panel.Show(show: true, showWaiting: true);
        m_Host.Step();
        // SingleShot is missing because it is the current action at first. Once Bomb is chosen the
        // two change places, which the last checks confirm.
        Assert.All(["SingleShot", "Radar", "Accept", "Cancel", "Waiting"], hidden => Assert.Null(m_Host.FindShown(hidden)));
        Assert.False(m_Host.FindShown("Mine")!.Require<Button>().Interactable);

        m_Host.Click("Bomb");
        m_Host.Click("EndTurn");
        m_Host.Click("Accept");

        // EndTurn arrives through the single-action callback and does not become the current
        // action, so the instructions still speak of the Bomb.
        Assert.Equal(["Bomb", "once EndTurn", "accept"], heard);
        Assert.Null(m_Host.FindShown("Bomb"));
        Assert.Equal(("Aim the Bomb", "6"), (TextOf("State"), TextOf("SingleShot/Cost")));
    }

    [Fact]
    public void Messages_take_turns_and_say_whose_action_it_was()
    {
        m_Host.WithFoundation();
        var line = new PlayerFeedback().Under(m_Host.Scene);
        // Messages are worded by comparing their player with this id, which gives "You" for "me"
        // and "Your opponent" for anyone else.
        line.Init("me");
        line.PushMessage(new ActionEndGame("me", "me"));
        line.PushMessage(new ActionEndTurn("me"));
        line.PushMessage(new ActionEndTurn("them"));

        // The checks fall at 1.4, 1.7 and 3.2 seconds, so the change of message must lie between
        // the first two, and the line must be empty by the third.
        m_Host.Run(1.4f);
        Assert.StartsWith("You have ", TextOf("Message"));
        m_Host.Run(0.3f);
        Assert.StartsWith("Your opponent has ", TextOf("Message"));
        m_Host.Run(1.5f);
        Assert.Null(m_Host.FindShown("Message"));
    }

    [Fact]
    public void A_deserted_match_can_go_on_against_the_computer_or_end_as_a_win_that_counts_once_and_can_be_saved()
    {
        var game = new ScreenMatch().Start(m_Host).Game;
        var panel = new PlayerInterface().Under(m_Host.Scene);
        // The match has canvases of its own, so the panel is raised above them to receive the
        // clicks. Inactive canvases are included because some views are still hidden.
        panel.Node.FindAll<Canvas>(includeInactive: true).ForEach(canvas => canvas.SortOrder = 100);
        // The opponent has to be remote first, or the switch to the computer checked below would
        // prove nothing.
        game.players[1].SetRemotePlayerLogic();

        panel.ShowForfeit(game);
        m_Host.Step();
        m_Host.Click("Row/Continue");
        Assert.Equal(GamePlayer.ELogicType.AI, game.players[1].logicType);

        panel.ShowForfeit(game);
        m_Host.Click("Row/EndGame");
        panel.ShowEndGame(game);
        // Showing the result a second time must not count the win again, so the statistics still
        // hold one game won.
        panel.ShowEndGame(game);
        m_Host.Click("SaveReplay");

        var stats = AppController.Instance.User.GetStats(EGameMode.Commanders);
        Assert.Equal(("You win!", "200", "25"), (TextOf("Result"), TextOf("SCORE/You"), TextOf("SCORE/Opponent")));
        Assert.Equal((1, 200), (stats.GetStat("ENG", EUserStat.LocalGamesWon), stats.GetStat("ENG", EUserStat.BestScore)));
        Assert.EndsWith("-AI.json", Assert.Single(Directory.GetFiles(Utils.GetDataPath())));
    }

    [Fact]
    public void Markers_hover_over_their_cells_and_hide_off_the_board()
    {
        var board = new WorldMatch(m_Host.WithFoundation()).Board;
        var preview = new ShotPreview().Under(m_Host.Scene);
        preview.Init(board, EPreviewTypes.Bomb, [new Coord(0, 0), new Coord(1, 0)], new Coord(2, 2));
        Assert.Equal(2, preview.Node.FindAll<PreviewCell>().Count);

        // The shape covers the given cell and its neighbour at x + 1. At (2, 2) both lie on the
        // board, but at (9, 4) the second would be (10, 4), which is off it, so one marker
        // remains.
        preview.SetLocation(new Coord(9, 4));

        var marker = Assert.Single(preview.Node.FindAll<PreviewCell>());
        var lift = marker.Node.Spatial.Position - board.GetCellByLocation(new(9, 4))!.Node.Spatial.Position;
        Assert.Equal(0, Vector3.Distance(lift, new Vector3(0, 0.1f, 0)), tolerance: 0.001);
    }

    [Fact]
    public void The_debug_menu_starts_hidden_and_ends_the_match()
    {
        new ScreenMatch().Start(m_Host);
        var holder = new Node("Holder", new Canvas { SortOrder = 100 }).Containing(new DebugMenu()).Under(m_Host.Scene);
        m_Host.Step();
        // Nothing in the test deactivates the holder. The menu does so itself when it starts, so
        // the holder has to be activated again before the click.
        Assert.False(holder.ActiveSelf);

        holder.SetActive(true);
        m_Host.Click("EndGameButton");

        Assert.Null(GameController.Instance.GetGame());
    }

    private string TextOf(string path) => m_Host.FindShown(path)!.Require<Label>().Text;
}
