/*
 * Plays attacks, abilities and turn changes in a staged two-player match and checks what they
 * leave in cells, statistics, energy, history, logs and presentation calls. xUnit constructs the
 * class anew for each case, so each starts with its own m_Duel: player One to move, both fleets on
 * the same five cells, 20 energy a side. Tests often set cell states by hand, outside the rules,
 * then send an action through Duel.Play, which asserts success, or Duel.Try, which returns the
 * error code. The expected coordinates and totals follow from that layout, so a change to
 * Duel.Staged changes what they mean.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic;
using static Norvane.Data.Cell.State;
using static Norvane.Tests.Model.Duel;

namespace Norvane.Tests.Model;

public sealed class ActionTests : ModelTest
{
    private readonly Duel m_Duel;

    public ActionTests() => m_Duel = Staged();

    /// <summary>
    /// Cell (0, 0) holds a ship and (5, 0) is open water. A shield takes the shot without a hit or
    /// a miss being counted, and once broken it lets the next shot hit. A decoy counts as a miss,
    /// yet earns another shot as a hit does.
    /// </summary>
    [Theory]
    [InlineData(0, UNATTACKED, HIT, 1, 0, true)]
    [InlineData(0, SHIELD, BROKEN_SHIELD, 0, 0, false)]
    [InlineData(0, BROKEN_SHIELD, HIT, 1, 0, true)]
    [InlineData(5, UNATTACKED, MISS, 0, 1, false)]
    [InlineData(5, DECOY, HIT_DECOY, 0, 1, true)]
    [InlineData(5, MINE, EXPLODED_MINE, 0, 1, false)]
    public void AShotMarksCountsAndMayEarnAnother(int x, Cell.State before, Cell.State after, int hits, int misses, bool earnsAnother)
    {
        EnemyCell(x, 0).state = before;

        Assert.Equal(before, m_Duel.Shoot(x, 0).m_PreviousCellState);

        var stats = m_Duel.Attacker.PlayerStats;
        Assert.Equal((after, hits, misses, hits), (EnemyCell(x, 0).state, stats.Hits, stats.Misses, stats.LongestChain));
        // The defender gains one energy for each hit suffered, so a hit takes it from 20 to 21.
        Assert.Equal(20 + hits, m_Duel.Defender.Energy);
        // Whether a shot was earned is found by trying one on open water: 0 accepts it, 5 refuses
        // it.
        Assert.Equal(earnsAnother ? 0 : 5, (int)m_Duel.Try(new ActionSingleShot(One, new Coord(9, 9))));
    }

    /// <summary>
    /// The first two shots hit and sink the ship on (0,0)-(1,0), and the third misses. The miss
    /// ends the chain but leaves the longest one at 2.
    /// </summary>
    [Fact]
    public void TheLongestChainCountsTheHitsOfOneTurn()
    {
        m_Duel.Shoot(0, 0);
        m_Duel.Shoot(1, 0);
        m_Duel.Shoot(5, 5);

        Assert.Equal(2, m_Duel.Attacker.PlayerStats.LongestChain);
    }

    [Fact]
    public void EachBrokenRuleGivesItsCode()
    {
        // One hit leaves (1, 0) intact, so the ship is not yet sunk and code 16 can refuse
        // ActionDestroyShip for it.
        m_Duel.Shoot(0, 0);
        m_Duel.Play(new ActionJammer(One, Use("JM")));
        // These four cells are the whole area of a bomb on (7, 7), which leaves it nothing to
        // attack (code 19). A bomb on (9, 4) would reach column 10, outside the grid (code 18).
        foreach (var coord in new Coord[] { new(7, 7), new(7, 8), new(8, 7), new(8, 8) })
            m_Duel.Defender.grid[coord]!.state = MISS;
        EnemyCell(0, 2).state = SHIELD;
        // The next two lines damage One's own side. The miss on (5, 5) blocks a mine there (3) and
        // ship 1 from moving over it (9), and the hit on ship 0 stops that ship from moving (8).
        m_Duel.Attacker.grid[new Coord(5, 5)]!.state = MISS;
        m_Duel.Attacker.grid[new Coord(0, 0)]!.Attack();

        (int Code, GameAction Action)[] refusals =
        [
            (1, new ActionSingleShot(Two, new Coord(4, 4))),
            (1, new ActionEndTurn(Two)),
            (2, new ActionRadar(One, Use("RD"), new Coord(0, 2))),
            (3, new ActionMine(One, Use("MN"), new Coord(5, 5))),
            (8, new ActionMoveShip(One, Use("MV"), default, default, new Coord(7, 7), default, 0)),
            (9, new ActionMoveShip(One, Use("MV"), default, default, new Coord(5, 5), default, 1)),
            (11, new ActionNearMissDetector(One, Use("NM"), [new(7, 7), new(0, 0)])),
            (14, new ActionJammer(One, Use("JM"))),
            (16, new ActionDestroyShip(One, m_Duel.Defender.fleet[0])),
            (18, new ActionBomb(One, Use("BB"), new Coord(9, 4))),
            (19, new ActionBomb(One, Use("BB"), new Coord(7, 7))),
            (20, new ActionDecoy(One, Use("DC"), [new(4, 4), new(1, 2)])),
            (21, new ActionSalvo(One, Use("SV"), [new(0, 0)])),
            (22, new ActionCorvus(One, Use("CV"), [new(4, 4), new(4, 5)])),
            (25, new ActionShield(One, Use("SH"), [new(4, 4)])),
            (26, new ActionAirStrike(One, Use("AS"), new Coord(0, 10), horizontal: true)),
            (27, new ActionSonar(One, Use("SR"), new Coord(0, 0))),
        ];
        // The actions are tried in order on one match, so each refusal must leave the match
        // unchanged for the next. The codes are compared as numbers, which pins the values of the
        // enum and not just its names.
        Assert.Equal(refusals.Select(refusal => refusal.Code), refusals.Select(refusal => (int)m_Duel.Try(refusal.Action)));

        // One energy short of the price. The target (7, 7) is a miss, which a sonar accepts, so
        // only the price can be at fault.
        m_Duel.Attacker.Energy = Cost - 1;
        var sonar = Use("SR");
        Assert.Equal(12, (int)m_Duel.Try(new ActionSonar(One, sonar, new Coord(7, 7))));

        // An ability that the player lacks is refused after its target, as are those that it cannot afford.
        m_Duel.Attacker.fleet[0].abilities = [];
        // Energy is still 2 here, so getting 13 and not 12 shows that a missing ability is
        // reported before a missing payment. The sonar was fetched earlier because the fleet no
        // longer carries one to look up.
        Assert.Equal([27, 13], new Coord[] { new(0, 0), new(7, 7) }.Select(target => (int)m_Duel.Try(new ActionSonar(One, sonar, target))));
    }

    [Fact]
    public void ConsequencesArePresentedInOrderAndNoMineAnswersAfterTheEnd()
    {
        var presentation = new Recorder();
        var duel = Staged(services: new MatchServices { Presentation = presentation });
        // The strike sinks the ship on (0,0)-(1,0) and the shot at (0, 2) hits the other, which
        // leaves (1, 2) and (2, 2) afloat. The bomb on (1, 1) covers both, and the mine as well.
        duel.Play(new ActionSurgicalStrike(One, duel.Ability("SU"), new Coord(1, 0)));
        duel.Defender.grid[new Coord(1, 1)]!.state = MINE;
        duel.Shoot(0, 2);
        // Drops the steps of the preparation, so that only those of the bomb are compared.
        presentation.Steps.Clear();

        var bomb = duel.Play(new ActionBomb(One, duel.Ability("BB"), new Coord(1, 1)));

        // The mine's action is still listed after the end of the game, but it is not presented and
        // its owner fires no shot.
        Assert.Equal(["BB", "DS", "EG", "TM"], bomb.GetActionsList().Select(action => action.tid));
        // The launch reports values from before the attack: 20 less 3 for the strike is 17, and 20
        // plus three hits suffered is 23. The bomb's two hits then bring the defender to 25.
        Assert.Equal(["BB 17 23 3", "DS", "EG"], presentation.Steps);
        Assert.Equal((One, 25, 0), (duel.Game.winnerId, duel.Defender.Energy, duel.Defender.PlayerStats.Shots));
    }

    [Fact]
    public void MinesOfOneAttackShareAnAnswerThatCanWinTheMatch()
    {
        (EnemyCell(5, 5).state, EnemyCell(6, 6).state) = (MINE, MINE);
        // Leaves just four cells of the attacker open, (1, 0) and (0,2)-(2,2), each with an unhit
        // compartment. Two mines with an accuracy of 2 fire four shots, which must then be
        // distinct and sink the whole fleet.
        m_Duel.Attacker.grid[new Coord(0, 0)]!.Attack();
        foreach (var cell in m_Duel.Attacker.grid.cellList.Where(cell => cell.ship is null))
            cell.Attack();

        // Both mines lie in the bomb's area, (5,5)-(6,6), and are answered by a single action.
        var answer = m_Duel.Play(new ActionBomb(One, Use("BB"), new Coord(5, 5))).consequences.FindActionTriggerMine()!;

        Assert.Equal((2, 2 * Accuracy, Two), (answer.m_NumMinesTriggered, answer.m_Locations.Distinct().Count(), m_Duel.Game.winnerId));
    }

    [Fact]
    public void AMinesAnswerCanSetOffAMineOfTheAttacker()
    {
        EnemyCell(5, 5).state = MINE;
        // With every other cell attacked, the mine on (5, 5) is the only target left for the
        // answer. That makes the random choice certain, and the answer fires once although its
        // accuracy is 2.
        foreach (var cell in m_Duel.Attacker.grid.cellList)
            cell.Attack();
        m_Duel.Attacker.grid[new Coord(5, 5)]!.state = MINE;

        var shot = m_Duel.Shoot(5, 5);

        // The first TM is the defender's answer to the shot, the second the attacker's mine
        // answering that answer.
        Assert.Equal(["SS", "TM", "TM"], shot.GetActionsList().Select(action => action.tid));
        Assert.Equal([new Coord(5, 5)], shot.consequences.FindActionTriggerMine()!.m_Locations);
        Assert.Equal(EXPLODED_MINE, m_Duel.Attacker.grid[new Coord(5, 5)]!.state);
    }

    [Fact]
    public void ShipsSunkByOneAttackAreRecordedInTheOrderOfTheirCells()
    {
        // Leaves one compartment of each ship, (0, 0) and (0, 2), both in the column that the
        // vertical air strike covers. It sinks ship 0 in row 0 before ship 1 in row 2, and the end
        // of the game follows both.
        foreach (var coord in new Coord[] { new(1, 0), new(1, 2), new(2, 2) })
            m_Duel.Defender.grid[coord]!.Attack();

        var strike = m_Duel.Play(new ActionAirStrike(One, Use("AS"), new Coord(0, 5), horizontal: false));

        Assert.Equal(
            ["DS 0", "DS 1", "EG"],
            strike.consequences.actions.Select(action => action is ActionDestroyShip sinking ? $"DS {sinking.shipFleetIndex}" : action.tid));
    }

    [Fact]
    public void ATorpedoPassesMissesAndShieldsAndStopsAtTheFirstHit()
    {
        (EnemyCell(4, 2).state, EnemyCell(2, 2).state) = (MISS, SHIELD);

        var torpedo = m_Duel.Play(new ActionTorpedo(One, Use("TP"), new Coord(5, 2), new Coord(-1, 0)));

        // The path runs left from (5, 2). The old miss on (4, 2) is skipped and not attacked
        // again, the shield on (2, 2) is struck and passed, and the hit on (1, 2) stops the
        // torpedo before (0, 2).
        Assert.Equal([new(5, 2), new(3, 2), new(2, 2), new(1, 2)], torpedo.m_AttackedCoords);
        Assert.Equal([UNATTACKED, UNATTACKED, SHIELD, UNATTACKED], torpedo.m_PreviousCellStates);
    }

    [Fact]
    public void ASurgicalStrikeTakesTheRestOfTheShipTargetFirst()
    {
        m_Duel.Shoot(1, 2);

        var strike = m_Duel.Play(new ActionSurgicalStrike(One, Use("SU"), new Coord(2, 2)));

        // The aimed cell comes first and the compartment already hit on (1, 2) is left out, so two
        // attacks are enough to sink this ship of three.
        Assert.Equal([new(2, 2), new(0, 2)], strike.m_AttackedCoords);
        Assert.Equal(1, m_Duel.Attacker.PlayerStats.ShipsDestroyed);
    }

    [Fact]
    public void ArchersAlwaysStrikeTheMiddleOfTheirTurnedRectangle()
    {
        // The cells are drawn at random, so one draw could contain the middle by luck. Twenty
        // draws make that unlikely.
        for (var draw = 0; draw < 20; draw++)
        {
            var archers = new ActionArchers(One, Use("AC"));
            archers.GetRandomCellsFromLocation(m_Duel.Game, new Coord(5, 5), Coord.Rotation.R90);

            Assert.Contains(new Coord(4, 6), archers.m_TargetCoords);
            Assert.Equal((Accuracy, new Coord(6, 6)), (archers.m_TargetCoords.Distinct().Count(), archers.m_CenterCoord));
        }
    }

    [Fact]
    public void ArchersPutTheMiddleInPlaceOfTheFirstCellThatABombardmentWouldDraw()
    {
        var middle = new Coord(4, 6);
        var forced = 0;
        for (var seed = 0; seed < 30; seed++)
        {
            // Both actions draw from the same seed, so the bombardment shows what the archers
            // would have drawn without their rule. If (4, 6) is missing, it replaces the first
            // cell and the others keep their places.
            var bombardment = Scatter(new ActionBombardment(One, Use("BM")), seed);
            var archers = Scatter(new ActionArchers(One, Use("AC")), seed);

            var drawn = bombardment.m_TargetCoords;
            Assert.Equal(drawn.Contains(middle) ? drawn : [middle, .. drawn[1..]], archers.m_TargetCoords);
            forced += drawn.Contains(middle) ? 0 : 1;
        }

        // Guards the test itself: over the 30 seeds, both the case with a replacement and the one
        // without must occur.
        Assert.InRange(forced, 1, 29);
    }

    [Fact]
    public void DetectorsSeeUnhitCompartmentsButNotMines()
    {
        (EnemyCell(1, 1).state, EnemyCell(3, 3).state, EnemyCell(8, 8).state, EnemyCell(2, 1).state) = (MISS, MISS, MISS, MINE);
        m_Duel.Shoot(0, 0);

        m_Duel.Play(new ActionSonar(One, Use("SR"), new Coord(1, 1)));
        m_Duel.Play(new ActionNearMissDetector(One, Use("NM"), [new(3, 3), new(8, 8)]));
        m_Duel.Play(new ActionRadar(One, Use("RD"), new Coord(1, 0)));

        // The miss on (3, 3) touches the compartment on (2, 2) diagonally and becomes a near miss.
        // Nothing is close to (8, 8), which stays a plain miss.
        Assert.Equal((PROBE, NEAR_MISS, MISS), (EnemyCell(1, 1).state, EnemyCell(3, 3).state, EnemyCell(8, 8).state));
        Assert.Equal((4, ShipCompartment.State.RADAR), (m_Duel.Attacker.PlayerStats.Detects, EnemyCell(1, 0).GetShipCompartment()!.state));
    }

    [Fact]
    public void AShipMayMoveOntoItsOwnCells()
    {
        var ship = m_Duel.Attacker.fleet[1];

        // The ship turns from (0,2)-(2,2) to (2,1)-(2,3). Old and new cells share (2, 2), which
        // must not count as taken.
        m_Duel.Play(new ActionMoveShip(One, Use("MV"), ship.location, ship.rotation, new Coord(2, 2), Coord.Rotation.R90, 1));

        var occupied = m_Duel.Attacker.grid.cellList.Where(cell => cell.ship == ship);
        Assert.Equal([new(2, 1), new(2, 2), new(2, 3)], occupied.Select(cell => cell.id));
    }

    [Theory]
    [InlineData(Two, 1, 0)]
    [InlineData(One, 0, 0)]
    public void ShipsHitAreCountedForThePlayerWhoseProfileItIs(string attacker, int ownerShipsHit, int otherShipsHit)
    {
        // As on a shared screen: neither seat is played by a human on this device, and only the screen's owner has a profile.
        foreach (var player in m_Duel.Game.players)
        {
            player.SetRemotePlayerLogic();
            player.Logic!.Init(m_Duel.Game, player);
            player.User = null;
        }

        var (owner, other) = (m_Duel.Attacker, m_Duel.Defender);
        owner.User = new User(() => "Ada", _ => { });
        // Shoot fires for the player whose turn it is, so the turn is passed on when Two is to
        // attack.
        if (attacker == Two)
            m_Duel.EndTurn();

        m_Duel.Shoot(0, 0);

        // A ship hit counts just for its owner, and only if that owner has a profile: Two's shot
        // gives One a count of 1, while One's shot gives neither a count.
        Assert.Equal((ownerShipsHit, otherShipsHit), (owner.missionStats.ownShipsHit.Count, other.missionStats.ownShipsHit.Count));
    }

    [Fact]
    public void ARefusedEndOfTheGameIsCheckedOnce()
    {
        Host.AllowError("could not be executed");
        Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        // Ends the match with One as the winner, so that the second end breaks the rule. The log
        // is cleared next, to leave out this accepted action.
        m_Duel.Play(new ActionEndGame(One, One));
        Host.ClearLog();

        // Do is called directly, not through Game.ExecuteAction. One warning in the log stands for
        // one check of the rules.
        new ActionEndGame(One, Two).Do(m_Duel.Game, triggerChainedActions: true);

        const string Refusal = "[Action] Action 'Norvane.Data.Action.ActionEndGame' could not be executed. Error code: 'GameHasNotEndedRule'";
        Assert.Equal(
            [(LogLevel.Warning, Refusal), (LogLevel.Info, "[ActionEndGame] Do ActionEndGame GameHasNotEndedRule"), (LogLevel.Error, Refusal)],
            Host.Log.Where(entry => entry.Message.Contains("ActionEndGame")).Select(entry => (entry.Level, entry.Message)));
        Assert.Equal(One, m_Duel.Game.winnerId);
    }

    [Fact]
    public void EndingATurnIsRecordedInThatTurnAndPaysTheNextPlayer()
    {
        m_Duel.EndTurn();

        // The next player is paid two energy, from 20 to 22. The action itself is filed under turn
        // 0, the turn that it ends.
        Assert.Equal((Two, 1, 22), (m_Duel.Game.currentPlayerTurn, m_Duel.Game.currentTurn, m_Duel.Defender.Energy));
        Assert.Equal(1, m_Duel.Game.history.CountActions(0, ActionEndTurn.TYPE_ID));
    }

    [Fact]
    public void AnActionFeedsTheProfileAndSavesItOnce()
    {
        Host.Engine.Logs.MinimumLevel = LogLevel.Info;
        var user = m_Duel.Attacker.User = new User(() => "Ada", _ => { });
        user.Init();
        Host.ClearLog();

        // Row 0 has ten cells, two of them with a ship, which gives 2 hits and 8 misses. The ten
        // attacks together cause one save.
        m_Duel.Play(new ActionAirStrike(One, Use("AS"), new Coord(0, 0), horizontal: true));

        Assert.Single(Host.Log, entry => entry.Message.Contains("Save: "));
        Assert.Equal((2, 8), (user.GetStatTotal(UserStats.EUserStat.TotalHits), user.GetStatTotal(UserStats.EUserStat.TotalMisses)));
        Assert.Equal(10, m_Duel.Attacker.missionStats.numCellsFired);
    }

    [Fact]
    public void EveryPresentedActionHasItsTwoAnnouncements()
    {
        m_Duel.Attacker.playerdisplayName = "Ada";
        foreach (var typeId in "SS SR MN BB BM AC AS SV PS TP SU".Split())
        {
            // The action is built from its type and player alone, so the announcement has to work
            // without an ability or targets.
            var action = ActionFactory.Deserialise($$"""{"tid":"{{typeId}}","pid":"player1"}""")!;
            var plain = action.GetFeedbackString(m_Duel.Game, useGenericFormat: false);
            Assert.NotEmpty(plain);
            Assert.DoesNotContain("Ada", plain);
            Assert.Contains("Ada", action.GetFeedbackString(m_Duel.Game, useGenericFormat: true));
        }
    }

    /// <summary>
    /// Looks only in player One's fleet, so these abilities suit actions of One.
    /// </summary>
    private Ability Use(string id) => m_Duel.Ability(id);

    /// <summary>
    /// Restarts the match's random source before drawing, which makes the cells depend on the seed
    /// and not on earlier draws. It returns the action it was given, with its targets filled in.
    /// </summary>
    private T Scatter<T>(T action, int seed)
        where T : ScatterAction
    {
        Host.Engine.MatchRandom = new RandomSource(seed);
        action.GetRandomCellsFromLocation(m_Duel.Game, new Coord(5, 5), Coord.Rotation.R90);
        return action;
    }

    /// <summary>
    /// The grid's two-number indexer takes the row first, so x and y change places here.
    /// </summary>
    private Cell EnemyCell(int x, int y) => m_Duel.Defender.grid[y, x]!;

    /// <summary>
    /// Keeps the order of the presentation calls as short texts. Only a launched attack also
    /// records energies and cost, as they stood before it took effect.
    /// </summary>
    private sealed class Recorder : NullMatchPresentation
    {
        public List<string> Steps { get; } = [];

        public override void AttackLaunched(Game game, AttackAction action, int playerEnergyBefore, int opponentEnergyBefore, int cost) =>
            Steps.Add($"{action.tid} {playerEnergyBefore} {opponentEnergyBefore} {cost}");

        public override void ShipDestroyed(Game game, ActionDestroyShip action) => Steps.Add(action.tid);

        public override void GameEnded(Game game, ActionEndGame action) => Steps.Add(action.tid);

        public override void MineTriggered(Game game, ActionTriggerMine action, int playerEnergyBefore) => Steps.Add(action.tid);
    }
}
