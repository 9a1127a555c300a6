/*
 * Tests a match in which the opening seat belongs to a remote peer, whose actions arrive as
 * serialised chains. The test class is itself the action channel: the game takes incoming chains
 * from its inbox queue and its outgoing ones collect in a list. Most tests queue chains with Post,
 * let the game consume them with Drain, and then compare the type ids in the history with what
 * should have been accepted. The central rule is that the peer's claims are checked against the
 * local game, so an action counts only if the rules would have produced it.
 */
using System.Text;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;

namespace Norvane.Tests.Match;

public sealed class RemotePlayerTests : IActionChannel, IDisposable
{
    private const string Me = Game.PlayerOneId;
    private const string Peer = Game.PlayerTwoId;

    private readonly TestHost m_Host = new TestHost().WithFoundation(logInfo: false);
    private readonly Queue<ReceivedChain> m_Inbox = [];
    private readonly List<string> m_Sent = [];
    private readonly Game m_Game;

    /// <summary>
    /// The channel is installed before the match exists, and the second seat's logic is swapped
    /// before the start, so the peer is already remote when it gets the opening turn.
    /// </summary>
    public RemotePlayerTests()
    {
        MatchServices.Current.Channel = this;
        m_Game = new ComputerMatch { OpeningSeat = 1 }.Create();
        MakeRemote(m_Game, 1);
        ComputerMatch.Start(m_Game);
    }

    private string Played => string.Join(' ', Actions(m_Game).Select(action => action.tid));

    /// <summary>
    /// Looked up anew on each use, yet it keeps returning the same cell: turning it into a mine or
    /// shooting at it puts no ship there.
    /// </summary>
    private Cell MyWater => m_Game.players[0].grid.cellList.First(cell => cell.ship is null);

    /// <summary>
    /// The cells of the shortest ship, the first one on a tie. The tests below count two hits on
    /// it, so they depend on that ship having two compartments.
    /// </summary>
    private Coord[] PeersShip =>
        [.. m_Game.players[1].fleet.MinBy(ship => ship.compartmentList.Length)!.compartmentList.Select(part => part.GetGridCoord())];

    public void Dispose() => m_Host.Dispose();

    void IActionChannel.SendChain(string remotePlayerId, string chainJson) => m_Sent.Add(chainJson);

    /// <summary>
    /// An empty inbox gives null, which tells the game that nothing has arrived.
    /// </summary>
    ReceivedChain? IActionChannel.ReceiveChain() => m_Inbox.TryDequeue(out var chain) ? chain : null;

    [Fact]
    public void ChainsArePlayedOneAFrameAndOnlyOurOwnAreSent()
    {
        Post(new ActionSingleShot(Peer, MyWater.id));
        Post(new ActionEndTurn(Peer));

        // Two chains are waiting, but one update plays only the shot. The second update ends the
        // peer's turn, and nothing has been sent because the peer's own actions are not echoed
        // back.
        m_Game.Update();
        Assert.Equal("SS", Played);
        m_Game.Update();
        Assert.Equal((Me, 0), (m_Game.currentPlayerTurn, m_Sent.Count));

        ComputerMatch.Run(m_Host, m_Game, until: () => m_Game.currentPlayerTurn == Peer);
        Assert.Equal(ActionFactory.Serialise([new ActionEndTurn(Me)]), m_Sent[^1]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void EveryChainOfAnHonestMatchIsAccepted(int seed)
    {
        var terms = new ComputerMatch { Commanders = ("RYN", "AAF") };
        // Both games are dealt from the same seed and so start alike. The first is played by
        // computers, the second only replays what the first produced, with both seats remote.
        Game[] games = [.. Enumerable.Range(0, 2).Select(_ => Deploy())];
        MakeRemote(games[1], 0);
        MakeRemote(games[1], 1);
        ComputerMatch.Start(games[1]);
        ComputerMatch.Run(m_Host, games[0]);

        List<GameAction> consequences = [];
        // The history lists consequences as entries of their own, although they already travelled
        // in the chain of the action that caused them. Skipping them avoids sending them a second
        // time.
        foreach (var action in Actions(games[0]).Where(action => !consequences.Contains(action)))
        {
            consequences = action.GetActionsList();
            m_Inbox.Enqueue(new ReceivedChain(action.pid, ActionFactory.Serialise([.. consequences])));
            games[1].Update();
        }

        Assert.Equal(Outcome(games[0]), Outcome(games[1]));
        Assert.False(m_Host.Logged("Refused action", LogLevel.Warning) || m_Host.Logged("left out", LogLevel.Warning));

        Game Deploy()
        {
            // Reseeding comes right before creation. Without it the second game would carry on the
            // random sequence and get different fleets.
            m_Host.Reseed(seed);
            var game = terms.Create();
            // Up to forty water cells a side become mines, so that shots often bring consequences
            // that the chains must carry.
            foreach (var cell in game.players.SelectMany(player => player.grid.cellList.Where(cell => cell.ship is null).Take(40)))
                cell.state = Cell.State.MINE;
            return game;
        }

        // Winner, energies and the state of each cell are joined into one text, so a drift
        // anywhere on the boards shows up as a difference.
        static string Outcome(Game game) => game.winnerId + string.Concat(
            game.players.Select(player => player.Energy + string.Concat(player.grid.cellList.Select(cell => cell.state))));
    }

    [Fact]
    public void APeerCannotHelpItself()
    {
        // The chains up to the mixed one are to be refused entirely: an unknown sender, victories
        // claimed for the peer, energy changes nobody earned, and a mine going off where none was
        // hit.
        m_Inbox.Enqueue(new ReceivedChain("stranger", ActionFactory.Serialise([new ActionEndTurn(Peer)])));
        Post(new ActionEndGame(Me, Peer));
        Post(new ActionEndGame(Peer, Peer));
        Post(new ActionGiveEnergy(Peer, 50, ActionGiveEnergy.EReason.TurnStarted), new ActionSpendEnergy(Me, 5, ""));
        Post(new ActionTriggerMine(Me, [MyWater.id]));
        // Here a valid shot and a valid end of turn surround false claims. The claims are left out
        // while the two real actions still play, hence SS ET.
        Post(
            new ActionSingleShot(Peer, MyWater.id),
            new ActionTriggerMine(Me, [m_Game.players[0].fleet[0].location]),
            new ActionEndGame(Me, Peer),
            new ActionEndTurn(Peer),
            new ActionEndTurn(Me));
        Drain();

        Assert.Equal("SS ET", Played);
    }

    [Fact]
    public void AMineFiresBackOnceAndOnlyAtWhoeverSetItOff()
    {
        MyWater.state = Cell.State.MINE;
        // Only the middle claims follow from the shot: the mine hits the peer's ship and sinks it.
        // Firing at our own fleet, or a second time at another of the peer's ships, has no cause
        // and is left out.
        Post(
            new ActionSingleShot(Peer, MyWater.id),
            new ActionTriggerMine(Me, [m_Game.players[0].fleet[0].location]),
            new ActionTriggerMine(Peer, PeersShip),
            new ActionDestroyShip(Me, m_Game.players[1].grid[PeersShip[0]]!.ship!),
            new ActionTriggerMine(Peer, [m_Game.players[1].fleet[^1].location]));
        Drain();

        Assert.Equal("SS TM DS", Played);
        Assert.Equal((0, 2), (m_Game.players[0].GetNumHitCompartments(), m_Game.players[1].GetNumHitCompartments()));
    }

    /// <summary>
    /// A chain missing a consequence is rejected as a whole. Even its opening shot and its final
    /// end of turn are not played, so the mine stays armed and no shots are credited.
    /// </summary>
    [Theory]
    [InlineData("in full", "SS TM DS ET")]
    [InlineData("none", "")]
    [InlineData("too few", "")]
    [InlineData("one cell twice", "")]
    [InlineData("off the grid", "")]
    [InlineData("without its sinking", "")]
    public void AChainIsPlayedOnlyWithAllThatItsShotBringsAbout(string answer, string played)
    {
        var mine = MyWater;
        mine.state = Cell.State.MINE;
        var ship = m_Game.players[1].grid[PeersShip[0]]!.ship!;
        // The mine owes two shots. One target is too few, the same target twice still covers one
        // cell, and an uninitialised coordinate is no cell of the grid.
        var shots = answer switch
        {
            "too few" => [PeersShip[0]],
            "one cell twice" => [PeersShip[0], PeersShip[0]],
            "off the grid" => [PeersShip[0], Coord.UNINITIALISED],
            _ => PeersShip,
        };
        GameAction[] answers = answer switch
        {
            "none" => [],
            "without its sinking" => [new ActionTriggerMine(Peer, shots)],
            _ => [new ActionTriggerMine(Peer, shots), new ActionDestroyShip(Me, ship)],
        };
        Post([new ActionSingleShot(Peer, mine.id), .. answers, new ActionEndTurn(Peer)]);
        Drain();

        Assert.Equal(played, Played);
        Assert.Equal(played == "" ? Cell.State.MINE : Cell.State.EXPLODED_MINE, mine.state);
        Assert.Equal(played == "" ? 0 : 2, m_Game.players[0].PlayerStats.Shots);
        Assert.Equal(played == "", m_Host.Logged("leaves out", LogLevel.Warning));
    }

    [Fact]
    public void EachShipSinksOnceAndTheLastEndsTheMatch()
    {
        var fleet = m_Game.players[0].fleet;
        GameAction[] Shots(Ship ship) => [.. ship.compartmentList.Select(part => new ActionSingleShot(Peer, part.GetGridCoord()))];

        // These shots would sink a ship, but the chain does not say so. It is incomplete and has
        // to leave the ship afloat.
        Post(Shots(fleet[1]));
        foreach (var ship in fleet)
        {
            GameAction[] claims = ship == fleet[0] ? [new ActionDestroyShip(Peer, ship)] : [];
            GameAction[] ending = ship == fleet[^1] ? [new ActionEndGame(Peer, Peer)] : [];
            // For each ship a chain without its sinking comes first and is refused. The complete
            // one after it plays, and then the first ship is claimed once more, although it has
            // already gone down.
            Post([.. Shots(ship), .. ending]);
            Post([.. Shots(ship), new ActionDestroyShip(Peer, ship), .. claims, .. ending]);
            Post(new ActionDestroyShip(Peer, fleet[0]));
        }

        Drain();

        Assert.Equal((fleet.Length, Peer), (m_Game.players[1].PlayerStats.ShipsDestroyed, m_Game.winnerId));
        // One shot per compartment is the whole total, so the refused chains have added nothing to
        // the statistics.
        Assert.Equal(fleet.Sum(ship => ship.compartmentList.Length), m_Game.players[1].PlayerStats.Shots);
    }

    [Fact]
    public void APeerUsesAbilitiesOnlyAsItsControlsWould()
    {
        var (me, peer) = (m_Game.players[0], m_Game.players[1]);
        TestFleets.Arm(me, "JM", cost: 0, accuracy: 1);
        TestFleets.Arm(peer, "TP", cost: 0, accuracy: 1);
        TestFleets.Arm(peer, "TP", cost: 0, accuracy: 1);
        ActionTorpedo Torpedo(int x, int y) => new(Peer, peer.FindAbility("TP"), new Coord(x, y), new Coord(1, 0));
        var lanes = GridLogic.GetTorpedoCells(me.grid, filter: false).FindAll(lane => lane.directions.Contains(new Coord(1, 0)));
        var (start, other) = (lanes[0].coordinate, lanes[^1].coordinate);

        // One cell past the lane's start is not a place from which a torpedo can be launched in
        // this direction.
        Post(Torpedo(start.x + 1, start.y));
        Drain();
        Assert.Equal("", Played);

        // The second torpedo in the same turn is left out, while the end of turn after it still
        // counts.
        Post(Torpedo(start.x, start.y), Torpedo(other.x, other.y), new ActionEndTurn(Peer));
        Drain();
        m_Game.ExecuteAction(new ActionJammer(Me, me.FindAbility("JM")), triggerChainedActions: true, notifySelf: false);
        m_Game.ExecuteAction(new ActionEndTurn(Me), triggerChainedActions: true, notifySelf: false);
        // The jammer played just before blocks this torpedo. The pattern leaves DS optional
        // because the first torpedo may or may not sink a ship.
        Post(Torpedo(other.x, other.y));
        Drain();
        Assert.Matches("^TP (DS )?ET JM ET$", Played);
    }

    [Fact]
    public void NoDamagedActionBreaksTheMatch()
    {
        m_Host.AllowError();
        var mutator = new Mutator(1);
        var (me, peer) = (m_Game.players[0], m_Game.players[1]);
        foreach (var id in ActionFactory.TypeIds)
            TestFleets.Arm(peer, id, cost: 1, accuracy: 2);

        // One template carries the fields of many action kinds, so it suits each type id. Ending
        // the turn and ending the game are left out, as they would cut the run short.
        var texts = ActionFactory.TypeIds.Where(id => id is not ("ET" or "EG")).Select(id => $$"""
            {"tid":"{{id}}","pid":"{{Peer}}","m_Ability":{"m_Descriptor":{"area":[1,1]},"m_Cost":0},"m_TargetCoord":{"x":4,"y":4},
            "m_TargetCoords":[{"x":4,"y":5},{"x":5,"y":5}],"m_Locations":[{"x":4,"y":4}],"m_Direction":{"x":1,"y":0},"m_FleetIndex":1,
            "m_TargetDestination":{"x":4,"y":4},"m_TargetRotation":1,"shipFleetIndex":0,"m_PreviousCellStates":[0],"m_Energy":9}
            """).ToArray();

        for (var i = 0; i < 3000 && !m_Game.m_Ended; i++)
        {
            (peer.Energy, m_Game.currentTurn) = (20, i);
            var damaged = Encoding.UTF8.GetString(mutator.Damage(Encoding.UTF8.GetBytes(texts[i % texts.Length])));
            // The damage falls on the action's text only. The chain around it is intact, so the
            // bytes reach the action reader instead of failing earlier.
            m_Inbox.Enqueue(new ReceivedChain(Peer, FieldJson.ToJson(new ActionChain { chain = [damaged] })));
            Drain();
            Assert.InRange(peer.Energy, 0, 20);
            // Whatever gets through has to keep the books straight: ships missing from our fleet
            // equal the ships credited to the peer.
            Assert.Equal(me.fleet.Length - me.GetNumShips(), peer.PlayerStats.ShipsDestroyed);
        }
    }

    [Fact]
    public void APeerMayConcede()
    {
        // The peer names the other side as winner, which is the one result it may declare by
        // itself.
        Post(new ActionEndGame(Peer, Me));
        Drain();

        Assert.Equal((true, Me), (m_Game.m_Ended, m_Game.winnerId));
    }

    [Fact]
    public void WhatArrivesAfterTheEndIsLeftForTheScreensThatFollow()
    {
        Post(new ActionEndGame(Peer, Me));
        Drain();
        Post(new ActionEndTurn(Peer));

        // The peer's logic is updated directly, so the chain stays queued because that logic
        // leaves it alone after the end, not because the game skipped the update.
        m_Game.players[1].Logic!.Update();

        Assert.Single(m_Inbox);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"chain\":7}")]
    [InlineData("""{"chain":["{\"tid\":\"ET\",\"pid\":\"player2\"}","{\"tid\":\"??\"}"]}""")]
    public void AnUnreadableChainIsDroppedWhole(string json)
    {
        m_Host.AllowError();
        m_Inbox.Enqueue(new ReceivedChain(Peer, json));
        Drain();

        Assert.Equal("", Played);
        Assert.True(m_Host.Logged("Dropped", LogLevel.Error));
    }

    private static IEnumerable<GameAction> Actions(Game game) => game.history.History.SelectMany(turn => turn.actions);

    /// <summary>
    /// Init follows the swap because the new logic has to be tied to its game and player before the
    /// first update.
    /// </summary>
    private static void MakeRemote(Game game, int seat)
    {
        game.players[seat].SetRemotePlayerLogic();
        game.players[seat].Logic!.Init(game, game.players[seat]);
    }

    private void Post(params GameAction[] chain) => m_Inbox.Enqueue(new ReceivedChain(Peer, ActionFactory.Serialise(chain)));

    private void Drain()
    {
        // One update consumes one chain, refused or not, so the number waiting at the start is the
        // number of updates needed.
        for (var waiting = m_Inbox.Count; waiting > 0; waiting--)
            m_Game.Update();
    }
}
