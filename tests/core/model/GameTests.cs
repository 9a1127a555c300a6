/*
 * Checks the match as a whole: who sits where, how a set-up fails, what peers exchange as JSON,
 * who is told of an action, and how the loop and the timer advance. Most tests construct Game
 * directly, since they vary the player types, variations and opponents that Duel fixes; the others
 * start from Duel.Staged. Three small doubles at the end replace the session, the player logic and
 * the presentation, and record what the game tells them or control what it sees.
 */
using System.Text.Json;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Descriptor;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;
using Norvane.GameLogic.Rules;
using Norvane.View;
using static Norvane.Data.EPlayerType;

namespace Norvane.Tests.Model;

public sealed class GameTests : ModelTest
{
    /// <summary>
    /// In a solo match the human is "player1" even when listed second, so the computer in the first
    /// place becomes "player2". On a shared screen the ids follow the order of the places.
    /// </summary>
    [Theory]
    [InlineData(EVariation.Solo, Human, AI, "player1")]
    [InlineData(EVariation.Solo, AI, Human, "player2")]
    [InlineData(EVariation.LocalMultiplayer, AI, Human, "player1")]
    public void TheHumanIsPlayerOneExceptOnASharedScreen(EVariation variation, EPlayerType first, EPlayerType second, string firstSeat)
    {
        var game = new Game([first, second], Duel.Options with { Variation = variation }, "BalticSea", "ENG", "VIK", null);

        var computer = game.GetOpponentPlayer();
        Assert.Equal((firstSeat, GamePlayer.ELogicType.AI), (game.players[0].playerId, computer.logicType));
        // The computer's fleet is already on its grid when the constructor returns: as many cells
        // hold a ship as the fleet has compartments.
        Assert.Equal(computer.GetNumCompartments(), computer.grid.cellList.Count(cell => cell.ship is not null));
        Assert.NotEmpty(computer.playerdisplayName);
    }

    [Theory]
    [InlineData("Atlantis", "ENG", "Unable to parse ArenaDesc: Arena/Atlantis")]
    [InlineData("Classic", "XYZ", "Unable to parse FleetDesc: Fleet/XYZ")]
    public void ASetUpWithoutItsDataIsAbandoned(string arena, string commander, string error)
    {
        Host.AllowError();

        // TryCreate answers missing data with null and a logged error, not with an exception, so
        // AllowError comes first.
        Assert.Null(Game.TryCreate([Human, AI], Duel.Options, arena, commander, "VIK", null));
        Assert.True(Host.Logged(error));
    }

    [Fact]
    public void AReceivedPlayerTakesTheRemoteSeatWhateverLogicItNames()
    {
        var services = new MatchServices { Session = new Session("me") };
        // The first player index of 1 gives the opening turn to the remote seat, which is how
        // GetCurrentPlayer finds it below.
        var options = Duel.Options with { Variation = EVariation.Matchmaking, DynamicAbilityCosts = true, firstPlayerIdx = 1 };
        var game = new Game([Human, Remote], options, "Classic", "ENG", null, null, services);
        var theirs = new Game([AI, Human], options, "Classic", "ENG", "RYN", null).players[0];
        (game.players[0].playerId, theirs.playerId) = ("me", "them");
        // Puts a type that is no player logic into the text, to show that the seat and not the
        // sender decides the logic. If AIPlayerLogic is renamed, this replacement silently does
        // nothing.
        var text = FieldJson.ToJson(theirs).Replace("Norvane.GameLogic.Player.AIPlayerLogic", "System.Object");

        game.UpdateGamePlayers(game.players[0], FieldJson.FromJson<GamePlayer>(text), null);

        var remote = game.GetCurrentPlayer()!;
        Assert.IsType<RemotePlayerLogic>(remote.Logic);
        Assert.Equal(("them", "Player", "RYN"), (remote.playerId, remote.playerdisplayName, remote.fleetDescId));
        Assert.Equal(theirs.fleet.Select(ship => ship.ToString()), remote.fleet.Select(ship => ship.ToString()));
        // With DynamicAbilityCosts on, the bomb is priced from its dynamicCost, here two below it,
        // and not from its plain cost.
        Assert.Equal(remote.FindAbility("BB")!.descriptor.dynamicCost - 2, remote.GetCostForAbility(remote.FindAbility("BB")!));
    }

    [Fact]
    public void TheTextsThatPeersExchangeKeepTheirKeys()
    {
        using var player = JsonDocument.Parse(FieldJson.ToJson(Duel.Staged().Attacker));
        static string Keys(JsonElement element) => string.Join(' ', element.EnumerateObject().Select(field => field.Name));

        // Peers read these texts by key, so renaming a serialised field breaks the exchange. The
        // keys are joined into one string, which makes their order part of the check.
        Assert.Equal(
            "m_PlayerId m_PlayerDisplayName m_Grid m_CommanderId m_FleetDescId m_ArenaDescId m_Fleet m_Abilities m_PlayerLogicType "
            + "FleetDirty PlayerStats",
            Keys(player.RootElement));
        Assert.Equal(
            "m_Descriptor m_CompartmentList m_Abilities m_Location m_Rotation m_FleetIndex",
            Keys(player.RootElement.GetProperty("m_Fleet")[0]));
        // The isFakeMPMatch flag is set but must not appear in the text, and a missing avatar is
        // written as empty objects and strings, not as null.
        Assert.Equal(
            """{"m_Id":"u","m_DisplayName":"Ada","m_Stars":4,"m_Avatar":{},"m_AvatarData":{"Id":"","Url":""},"""
            + "\"m_Commander\":\"ENG\",\"m_PlayerIndex\":0}",
            FieldJson.ToJson(new OpponentInfo("u", "ENG", "Ada", 4, isFakeMPMatch: true, null, 0)));
    }

    /// <summary>
    /// No shots give 0 and not a division by zero. 53 of 100 gives 52, because 0.53 in single
    /// precision times 100 stays just below 53 and the fraction is cut off. 29 of 100 rounds to
    /// exactly 29 there, where double precision would give 28.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(1, 3, 33)]
    [InlineData(29, 100, 29)]
    [InlineData(29, 50, 58)]
    [InlineData(53, 100, 52)]
    [InlineData(59, 100, 58)]
    public void TheHitPercentageIsCutDownFromSinglePrecision(int hits, int shots, int percentage) =>
        Assert.Equal(percentage, new GamePlayerStats { Hits = hits, Shots = shots }.GetHitPercentage());

    [Fact]
    public void TheDiagnosticRecordHoldsTheHistory()
    {
        var duel = Duel.Staged();
        // A bomb on (0, 0) covers both cells of the first ship, so its sinking is recorded after
        // it in the same turn.
        duel.Play(new ActionBomb(Duel.One, duel.Ability("BB"), default));

        using var record = JsonDocument.Parse(duel.Game.ToDiagnosticJson());

        var actions = record.RootElement.GetProperty("history").GetProperty("History")[0].GetProperty("actions");
        Assert.Equal(["BB", "DS"], actions.EnumerateArray().Select(action => action.GetProperty("type").GetString()));
    }

    /// <summary>
    /// The sinking is reported before the shot that caused it, while the closing list has the shot
    /// first. Without chained actions there is no sinking, and the list goes to the acting player
    /// alone.
    /// </summary>
    [Theory]
    [InlineData(true, false, "DS SS [SS DS]", "")]
    [InlineData(false, true, "SS", "SS [SS]")]
    public void LogicsHearOfAnActionAsAsked(bool chained, bool notifySelf, string opponentHears, string selfHears)
    {
        var duel = Duel.Staged(services: new MatchServices { CreateHumanLogic = () => new Listener() });
        // Prepares the ship so that the shot at (1, 0) sinks it and has a consequence to report.
        duel.Defender.grid[0, 0]!.Attack();

        // Calls the game directly because Duel.Try fixes both flags.
        duel.Game.ExecuteAction(new ActionSingleShot(Duel.One, new Coord(1, 0)), chained, notifySelf);

        static IEnumerable<string> Heard(GamePlayer player) => ((Listener)player.Logic!).Heard;
        Assert.Equal(opponentHears, string.Join(' ', Heard(duel.Defender)));
        Assert.Equal(selfHears, string.Join(' ', Heard(duel.Attacker)));
    }

    [Fact]
    public void TheLoopEndsAClassicTurnOnceThePresentationIsIdle()
    {
        var stage = new Stage { IsBusy = true };
        var game = new Game([Human, AI], Duel.Options with { GameMode = EGameMode.Classic }, "Classic", "ENG", "VIK", null);
        (game.Presentation, game.m_Started, game.currentPlayerTurn) = (stage, true, Duel.One);
        game.players[0].DeployAtRandom(FleetDesc.CreateFleetInstance(null, game.players[0].GetFleetDescriptor()!));
        var logic = game.players[0].Logic!;
        // The turn cannot be ended while its single shot is unused.
        Assert.Equal(EStateTransitionErrorCode.HasNoSingleShotsLeftRule, logic.IsInterfaceActionAvailable(EInterfaceAction.EndTurn));

        // Aims at a cell without a ship, since a hit could earn another shot and keep the turn
        // open.
        game.ExecuteAction(new ActionSingleShot(Duel.One, game.players[1].grid.cellList.First(cell => cell.ship is null).id), true, false);
        Host.Step();
        game.Update();
        // The shot is spent, but the busy presentation holds the turn back. The time played
        // advances by one frame all the same.
        Assert.Equal((Duel.One, TestHost.FrameTime), (game.currentPlayerTurn, game.players[0].missionStats.timePlayedSeconds));

        stage.IsBusy = false;
        game.Update();
        Assert.Equal(Duel.Two, game.currentPlayerTurn);
    }

    /// <summary>
    /// The clock runs for an invited friend and for a computer that poses as a player, but not for
    /// an ordinary solo match or a shared screen.
    /// </summary>
    [Theory]
    [InlineData(EVariation.Solo, false, EClientType.Standalone, false)]
    [InlineData(EVariation.Solo, true, EClientType.Standalone, true)]
    [InlineData(EVariation.InviteFriend, false, EClientType.Standalone, true)]
    [InlineData(EVariation.LocalMultiplayer, false, EClientType.LocalMultiplayerHost, false)]
    public void TheTimerWarnsOnceAndRunsOutOnlyOnline(EVariation variation, bool isPosing, EClientType client, bool runs)
    {
        var stage = new Stage();
        var opponent = isPosing ? new OpponentInfo("u", "VIK", "Ada", 0, isFakeMPMatch: true, null, 1) : null;
        var game = new Game([Human, AI], Duel.Options with { Variation = variation }, "Classic", "ENG", "VIK", opponent)
        {
            ClientType = client,
            Presentation = stage,
        };

        // The warning comes with the step that leaves six seconds or less, and only once.
        var warned = runs ? 1 : 0;
        // From 60 seconds, the steps leave 6.5, 5.9 and 4.9, and the last uses up the rest. Each
        // pair holds UpdateTimer's answer and then the warnings so far, read after that step.
        Assert.Equal(
            [(false, 0), (false, warned), (false, warned), (runs, warned)],
            new[] { 53.5f, 0.6f, 1f, 9f }.Select(dt => (game.matchTimer.UpdateTimer(dt), stage.Warnings)));
        // A clock that does not run still shows the full minute.
        Assert.Equal((runs ? "00:00" : "01:00", runs), (game.matchTimer.FormattedTime(), stage.IsWarning));

        game.matchTimer.ResetTimer();
        Assert.False(stage.IsWarning);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AComputerThatPosesAsAPlayerTakesThatPlayersName(bool isPosing)
    {
        // Opponent data is passed in both cases, so the flag alone decides between its name and
        // the translated name of the commander.
        var opponent = new OpponentInfo("u", "VIK", "Ada", 0, isFakeMPMatch: isPosing, null, 1);

        var game = new Game([Human, AI], Duel.Options, "Classic", "ENG", "VIK", opponent);

        Assert.Equal(isPosing ? "Ada" : Utils.GetTranslation(CommanderIds.NameTerm("VIK")), game.GetOpponentPlayer().playerdisplayName);
    }

    private sealed record Session(string LocalUserId) : IMatchSession
    {
        public void LeaveRoom() { }
    }

    /// <summary>
    /// Writes a single action as its bare id and a chain in brackets, so that the two kinds of
    /// notification can be told apart in one list.
    /// </summary>
    private sealed class Listener : PlayerLogic
    {
        public List<string> Heard { get; } = [];

        public override void Notify(GameAction action) => Heard.Add(action.tid);

        public override void Notify(List<GameAction> chain) => Heard.Add($"[{string.Join(' ', chain.Select(action => action.tid))}]");
    }

    /// <summary>
    /// Idle unless a test sets IsBusy. Warnings counts the calls and is not reduced by
    /// HideTimeWarning, whereas IsWarning tells whether a warning is showing now.
    /// </summary>
    private sealed class Stage : NullMatchPresentation
    {
        public bool IsBusy { get; set; }

        public int Warnings { get; private set; }

        public override bool IsFinished => !IsBusy;

        public bool IsWarning { get; private set; }

        public override void ShowTimeWarning() => (Warnings, IsWarning) = (Warnings + 1, true);

        public override void HideTimeWarning() => IsWarning = false;
    }
}
