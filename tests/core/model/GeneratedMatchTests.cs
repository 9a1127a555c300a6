/*
 * Plays matches of generated moves on two copies of one game and checks that they stay equal. One
 * copy tries each move in full, while the peer receives only the serialised chain of actions that
 * came of it, with its own chaining switched off. Draw picks a move, Damage spoils about one in
 * eight of them, and PlayOut compares snapshots after each step until the game ends. Refused and
 * damaged moves must leave the state untouched. A second, fixed match is rewound and replayed, and
 * must reach the same seas and winner.
 */
using System.Text.Json.Nodes;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.Tests.Model;

public sealed class GeneratedMatchTests : ModelTest
{
    /// <summary>
    /// Twelve seeds cover the six pairings of seed % 2 and seed % 3 twice each, so both options in
    /// the test below are tried on and off together. Seeds 2 and 8, for example, have chained shots
    /// and dynamic costs both on.
    /// </summary>
    private const int MatchesPerArena = 12;

    // Ten times as many as the longest of these matches takes, legal and illegal ones together.
    private const int MostMoves = 20_000;

    /// <summary>
    /// The classic arena is put in front of the listed ones, and the theory runs once for each id.
    /// </summary>
    public static TheoryData<string> Arenas => [DataStore.ClassicArenaId, .. DataStore.ListPossibleArenas()];

    [Theory]
    [MemberData(nameof(Arenas))]
    public void APeerThatReplaysOnlyTheChainsStaysIdentical(string arena)
    {
        // Shared by the twelve matches of one arena, because no single match has to bring up every
        // kind of action.
        HashSet<string> played = [];
        for (var seed = 0; seed < MatchesPerArena; seed++)
        {
            // Dynamic costs are on for seeds 2, 5, 8 and 11, chained shots for the even seeds.
            var duel = Duel.Deployed(arena, Duel.Options with { ChainedShotsEnabled = seed % 2 == 0, DynamicAbilityCosts = seed % 3 == 2 });
            // The mirror has to be taken after deployment and before the first move, since the
            // peer learns of later changes only through the chains.
            var peer = duel.Mirror();
            PlayOut(duel, peer, new RandomSource(seed), played, $"match of seed {seed} in {arena}");

            // Equal snapshots show the same state; this shows that the peer also recorded the same
            // actions in the same order.
            Assert.Equal(HistoryOf(duel.Game), HistoryOf(peer.Game));
            Assert.False(duel.Game.GetPlayerById(duel.Game.winnerId)!.grid.AllShipsDestroyed());
            // Ending the turn is tried for the player whose turn it still is, so the refusal can
            // come only from the match being over.
            Assert.Equal(EActionErrorCode.GameHasNotEndedRule, duel.Try(new ActionEndTurn(duel.Game.currentPlayerTurn)));
        }

        // Counts the distinct tid values that a peer accepted in this arena. Adding a kind of
        // action, or changing the odds in Draw so that a rare one no longer turns up, changes this
        // number.
        Assert.Equal(26, played.Count);
    }

    [Fact]
    public void ARewoundMatchPlaysOutToTheSameEnd()
    {
        // The fixed match mines (9,9) in the first turn and has that same cell shot in the second,
        // so the history to be replayed holds a mine's answer as well as plain moves.
        var duel = Duel.Staged();
        duel.Play(new ActionMine(Duel.One, duel.Ability("MN"), new Coord(9, 9)));
        duel.Play(new ActionSurgicalStrike(Duel.One, duel.Ability("SU"), new Coord(0, 0)));
        duel.EndTurn();
        duel.Shoot(9, 9);
        duel.EndTurn();
        duel.Play(new ActionAirStrike(Duel.One, duel.Ability("AS"), new Coord(0, 2), horizontal: true));
        // Taken before the rewind, as the seas are about to be reset.
        var end = duel.Seas();

        duel.Game.m_Started = true;
        // Rewinding must give the seas of a freshly staged duel, at turn 0 and not ended, before
        // any of the moves are played again.
        duel.Game.Logic.Rewind();
        Assert.Equal((Duel.Staged().Seas(), 0, false), (duel.Seas(), duel.Game.currentTurn, duel.Game.m_Ended));

        // The replay advances through Update, so twenty calls are the limit within which it must
        // finish and clear IsReplay.
        for (var frame = 0; frame < 20; frame++)
            duel.Game.Update();
        Assert.Equal((end, Duel.One, false), (duel.Seas(), duel.Game.winnerId, duel.Game.GameModifiers.IsReplay));
    }

    /// <summary>
    /// Holds one invariant at the top of the loop: the duel and the peer both match the snapshot in
    /// before. Each branch either proves that nothing changed or moves both copies on to the same
    /// new state.
    /// </summary>
    private static void PlayOut(Duel duel, Duel peer, RandomSource random, HashSet<string> played, string name)
    {
        var before = duel.Snapshot();
        for (var moves = 0; !duel.Game.m_Ended; moves++)
        {
            // Without this stop, a rule change that keeps a match from ending would hang the test
            // instead of failing it with the seed and arena.
            if (moves == MostMoves)
                Assert.Fail($"The {name} is still going after {moves} moves: {MatchStanding.Of(duel.Game)}.");
            var action = Draw(duel.Game, random);
            // The upper bound is exclusive, so one draw in eight takes the damaged path. Such a
            // text goes to the duel alone and the peer never sees it.
            if (random.Range(0, 8) == 0)
            {
                // What a peer sends is only ever read; a text that is not a legal move must leave the match as it was.
                var damaged = Damage(ActionFactory.Serialise(action)!, random);
                Assert.NotEqual(EActionErrorCode.None, Receive(duel, damaged));
                Assert.Equal(before, duel.Snapshot());
                continue;
            }

            var code = duel.Try(action);
            var after = duel.Snapshot();
            // The peer must refuse an illegal move with the same code as the duel, and must also
            // be left unchanged.
            if (code != EActionErrorCode.None)
            {
                Assert.Equal(before, after);
                Assert.Equal(code, Receive(peer, ActionFactory.Serialise(action)!));
                Assert.Equal(before, peer.Snapshot());
                continue;
            }

            // The list is read after the move was tried, so it holds the consequences too. Each
            // link is a text of its own, and the peer runs them one by one without triggering
            // further ones.
            foreach (var text in FieldJson.FromJson<ActionChain>(ActionFactory.Serialise(action.GetActionsList())).chain)
            {
                // A refusal here does not fail the test by itself; the snapshot comparison below
                // decides whether the peer missed something. Only accepted links count as played.
                if (Receive(peer, text) == EActionErrorCode.None)
                    played.Add(FieldJson.FromJson<GameAction>(text).tid);
            }

            Assert.Equal(after, peer.Snapshot());
            Assert.All(duel.Game.players, player => Assert.True(player.Energy >= 0));
            // The match must be over exactly when some player has no ships left, and that has to
            // hold after a forfeit too.
            Assert.Equal(duel.Game.players.Any(player => player.GetNumShips() == 0), duel.Game.m_Ended);
            before = after;
        }
    }

    /// <summary>
    /// Runs a text as one that came from outside: consequences are not triggered here because the
    /// sender lists them as separate links.
    /// </summary>
    private static EActionErrorCode Receive(Duel duel, string text) =>
        duel.Game.ExecuteAction(ActionFactory.Deserialise(text)!, triggerChainedActions: false, notifySelf: false);

    /// <summary>One of the faults that a text from a peer may have, each of which makes any action illegal.</summary>
    private static string Damage(string text, RandomSource random)
    {
        var action = JsonNode.Parse(text)!.AsObject();
        // This fault fits any action, so the list is never empty and there is something to pick
        // even for an action with no other known key.
        List<Action> faults = [() => action["pid"] = "nobody"];
        if (action.ContainsKey("m_Ability"))
            faults.Add(() => action.Remove("m_Ability"));
        if (action.ContainsKey("m_TargetCoords"))
            faults.Add(() => action.Remove("m_TargetCoords"));
        // The x is at least 12 and the y at most -2, so the target lies outside the sea on both
        // axes.
        if (action.ContainsKey("m_TargetCoord"))
            faults.Add(() => action["m_TargetCoord"] = Node(new Coord(random.Range(12, 99), random.Range(-99, -1))));
        // A legal direction is a single step along one axis; these are no step, a diagonal, and
        // steps of two and three.
        if (action.ContainsKey("m_Direction"))
            faults.Add(() => action["m_Direction"] = Node(random.Pick<Coord>([new(0, 0), new(1, 1), new(-2, 0), new(0, 3)])));
        // The fleets have five ships, numbered 0 to 4, so 5 is the first index past the end.
        foreach (var index in new[] { "m_FleetIndex", "shipFleetIndex" }.Where(action.ContainsKey))
            faults.Add(() => action[index] = random.Pick([-1, 5, 99]));

        random.Pick(faults)();
        return action.ToJsonString();

        static JsonNode Node(Coord coord) => JsonNode.Parse(FieldJson.ToJson(coord))!;
    }

    /// <summary>
    /// Flattens the turns into one list of actions, so two histories can be compared as a single
    /// text.
    /// </summary>
    private static string HistoryOf(Game game) => ActionFactory.Serialise(game.history.History.SelectMany(turn => turn.actions));

    /// <summary>A move that is often legal and often not. Ends of the game and mines' answers come only as consequences.</summary>
    private static GameAction Draw(Game game, RandomSource random)
    {
        // One time in twenty the mover is picked from both players, so moves out of turn are tried
        // as well.
        var player = random.Range(0, 20) == 0 ? random.Pick(game.players) : game.GetCurrentPlayer()!;
        var (id, own, enemy) = (player.playerId, player.grid, game.GetOpponentForPlayer(player).grid);
        var rotation = (Coord.Rotation)random.Range(0, 4);
        var ship = random.Pick(player.fleet);
        // Unfiltered lanes include those with nothing left to hit, which gives torpedoes that may
        // be refused.
        var lane = random.Pick(GridLogic.GetTorpedoCells(enemy, filter: false));

        // Gives -1 to 12 on each axis, so on a sea of ten by ten some targets fall just outside
        // each edge.
        Coord Anywhere() => new(random.Range(-1, 13), random.Range(-1, 13));
        // Picks a suitable cell seven times in eight. With no suitable cell the pattern fails
        // first, and the result is a coordinate from anywhere.
        Coord Where(Grid grid, Func<Cell, bool> suits) =>
            grid.cellList.Where(suits).ToArray() is [_, ..] cells && random.Range(0, 8) > 0 ? random.Pick(cells).id : Anywhere();
        Coord Open() => Where(enemy, cell => cell.IsAttackable());
        Coord Missed() => Where(enemy, cell => cell.state == Cell.State.MISS);
        // Gives two targets three times in five, otherwise one or three. The draws are
        // independent, so the same cell can come up twice.
        Coord[] Several(Func<Coord> draw) => [.. Enumerable.Range(0, random.Pick([2, 2, 2, 1, 3])).Select(_ => draw())];
        // May give null, and the action is built with it all the same, which tries the rule
        // against using an ability the player lacks.
        Ability? Use(string ability) => player.FindAbility(ability);

        // Cases 0 to 26 are named and 27 to 31 fall to the single shot, so five moves in 32 are
        // plain shots. Ending the turn takes three and giving energy two, which keeps the match
        // moving and the costly abilities affordable.
        GameAction action = random.Range(0, 32) switch
        {
            0 => new ActionMoveShip(id, Use("MV"), ship.location, ship.rotation, Anywhere(), rotation, ship.fleetIndex),
            1 => new ActionSonar(id, Use("SR"), Missed()),
            2 => new ActionBomb(id, Use("BB"), Open()),
            3 or 4 => new ActionMine(id, Use("MN"), Where(own, cell => cell.IsAttackable())),
            5 => new ActionAirStrike(id, Use("AS"), Anywhere(), random.Range(0, 2) == 0),
            6 => new ActionTorpedo(id, Use("TP"), lane.coordinate, random.Pick([.. lane.directions, default])),
            7 => new ActionSalvo(id, Use("SV"), Several(Open)),
            8 => new ActionProjectiles(id, Use("PS")),
            9 => new ActionSurgicalStrike(id, Use("SU"), Open()),
            10 => new ActionRadar(id, Use("RD"), Where(enemy, cell => cell.ship is not null)),
            11 => new ActionShield(id, Use("SH"), Several(() => Where(own, cell => cell.ship is not null))),
            12 => new ActionCorvus(id, Use("CV"), Several(Open)),
            13 => new ActionJammer(id, Use("JM")),
            14 => new ActionGuidedProjectiles(id, Use("GP"), Several(Open)),
            15 => new ActionNearMissDetector(id, Use("NM"), Several(Missed)),
            16 => new ActionDecoy(id, Use("DC"), Several(() => Where(own, cell => cell.IsAttackable()))),
            17 => new ActionBombardment(id, Use("BM")),
            18 => new ActionArchers(id, Use("AC")),
            19 => new ActionDestroyShip(id, ship),
            20 => new ActionForfeitGame(id),
            21 => new ActionSpendEnergy(id, random.Range(0, player.Energy + 1), "upkeep"),
            22 or 23 => new ActionGiveEnergy(id, random.Range(0, 20), ActionGiveEnergy.EReason.Cheat),
            24 or 25 or 26 => new ActionEndTurn(id),
            _ => new ActionSingleShot(id, Open()),
        };
        (action as ActionProjectiles)?.GenerateProjectiles(game);
        (action as ScatterAction)?.GetRandomCellsFromLocation(game, Anywhere(), rotation);
        // The two calls above skip other kinds of action, as the cast gives null. They come before
        // the action is tried or serialised, so the text for the peer is written after the random
        // cells are chosen.
        return action;
    }
}
