/*
 * Checks missions from construction to replacement: the target, stars and bar that a kind gets
 * from its pool, the progress a match adds, the repair of stored slots, the drawing of new
 * missions, and the shot counts behind them. The simpler tests build a Mission directly, pass a
 * hand-filled MissionStats to UpdateMission, and compare the gain read through the stats indexer
 * with the mission's own value. Tests about held slots call Start first, which resets the shared
 * MissionSystem and loads a User. The drawing tests also call Start before creating a
 * MissionContainer, because the container takes no user yet its draws depend on the rank.
 */
using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Missions;
using Norvane.Ranks;
using static Norvane.Missions.EMission;

namespace Norvane.Tests.Progression;

public sealed class MissionTests : ProfileFixture
{
    /// <summary>
    /// Enum.GetValues sorts by value, and TheBagGivesEveryKindOnceAtAPoolThatFitsTheRank relies on
    /// that order. A newly added kind joins the text and bag tests by itself, whereas the inline
    /// tables have to be extended by hand.
    /// </summary>
    private static readonly EMission[] s_Kinds = [.. Enum.GetValues<EMission>().Except([None, Count])];

    [Theory]
    [InlineData(PlayGamesMatchMakingMission, 1, 2, "Play 6 online matches")]
    [InlineData(WinGamesLessTurnsMission, 2, 3, "Win a match in fewer than 22 turns")]
    [InlineData(WinGamesGreaterAccuracyMission, 1, 2, "Win a match with at least 35% accuracy")]
    [InlineData(HitMoreInTurnMission, 2, 2, "Land 3 hits in a row in one turn")]
    [InlineData(CollectScoreMatchMission, 1, 2, "Score 270 points in one match")]
    [InlineData(FirstShotCountMission, 0, 2, "Hit with your first shot in 2 matches")]
    [InlineData(WinGamesInRowMission, 2, 3, "Win 3 matches in a row")]
    [InlineData(WinGameIntactShipMission, 2, 3, "Win with 2 ships undamaged")]
    [InlineData(WinGameIntactShipMission, 0, 1, "Win with a ship undamaged")]
    [InlineData(DestroyEntireShipMission, 1, 2, "Sink an undamaged ship in a single turn")]
    [InlineData(WinGameLessMissesMission, 0, 1, "Win with fewer than 20 misses")]
    [InlineData(PlayTimeMission, 1, 2, "Spend 60 minutes in battle")]
    public void ThePoolSetsTheTaskAndItsReward(EMission kind, int pool, int stars, string text)
    {
        // Stars usually equal pool + 1, but not for all kinds: HitMoreInTurnMission still pays 2
        // at pool 2, and FirstShotCountMission already pays 2 at pool 0.
        var mission = new Mission(kind, pool, 0);

        Assert.Equal((stars, text), (mission.starsReward, mission.ObjectiveDescription));
    }

    // For pools 0, 1 and 2: the target, the stars paid, and the bar that a match must pass where the kind has one.
    [Theory]
    [InlineData(PlayGamesMission, "3 6 9", "1 2 3")]
    [InlineData(PlayGamesCOMMission, "3 6 9", "1 2 3")]
    [InlineData(WinGamesMission, "2 4 6", "1 2 3")]
    [InlineData(WinGamesCOMMission, "2 4 6", "1 2 3")]
    [InlineData(WinGamesLessTurnsMission, "1 1 1", "1 2 3", "26 24 22")]
    [InlineData(WinGamesGreaterAccuracyMission, "1 1 1", "1 2 3", "25 35 45")]
    [InlineData(HitShipsMission, "15 30 45", "1 2 3")]
    [InlineData(DestroyShipsMission, "10 20 30", "1 2 3")]
    [InlineData(FireCellsMission, "90 180 270", "1 2 3")]
    [InlineData(HitMoreInTurnMission, "1 1 1", "1 2 2", "2 3 3")]
    [InlineData(CollectTotalScoreMission, "600 1200 1800", "1 2 3")]
    [InlineData(CollectScoreMatchMission, "1 1 1", "1 2 3", "250 270 300")]
    [InlineData(MissMission, "60 120 180", "1 2 3")]
    [InlineData(PlayGamesCommanderMission, "2 4 6", "1 2 3")]
    [InlineData(FirstShotCountMission, "2 2 4", "2 2 3")]
    [InlineData(FirstBloodMission, "2 4 6", "1 2 3")]
    [InlineData(PlayGamesMatchMakingMission, "3 6 9", "1 2 3")]
    [InlineData(WinGamesMatchMakingMission, "2 4 6", "1 2 3")]
    [InlineData(PlayGamesInArenaMission, "2 4 6", "1 2 3")]
    [InlineData(WinGamesInRowMission, "2 2 3", "2 2 3")]
    [InlineData(WinGameIntactShipMission, "1 1 1", "1 2 3", "1 1 2")]
    [InlineData(DestroyEntireShipMission, "1 1 1", "1 2 3", "1 1 2")]
    [InlineData(WinGameLessMissesMission, "1 1 1", "1 2 3", "20 16 12")]
    [InlineData(PlayTimeMission, "30 60 90", "1 2 3")]
    [InlineData(HitAfterDestroyMission, "1 1 1", "2 2 2")]
    [InlineData(PlayFirstGameMission, "1 1 1", "2 2 2")]
    public void EveryKindAsksAndPaysByItsPool(EMission kind, string targets, string stars, string bars = "0 0 0")
    {
        // Built in pool order, so the nth word of an expected string belongs to pool n. For
        // FirstShotCountMission, "2 2 4" and "2 2 3" mean that pools 0 and 1 ask and pay the same,
        // and only pool 2 is harder.
        Mission[] pools = [.. Enumerable.Range(0, 3).Select(pool => new Mission(kind, pool, 0))];

        Assert.Equal(targets, string.Join(' ', pools.Select(mission => mission.targetValue)));
        Assert.Equal(stars, string.Join(' ', pools.Select(mission => mission.starsReward)));
        // Kinds without a limit fall back on "0 0 0", so a limit set on one of them by mistake
        // fails here too. The sum does not cover the text properties: commander, arena and
        // opponentType.
        Assert.Equal(bars, string.Join(' ', pools.Select(mission => Bar(mission.MissionProps))));

        // Each kind sets at most one of these.
        static int Bar(MissionPropertiesWrapper props) => props.maxTurns + props.minAccuracy + props.minStreak + props.minScore
            + props.maxMisses + props.minIntactShips + props.destroyedShipsInOneTurn;
    }

    [Fact]
    public void EveryMissionHasATextOfItsOwnThatSurvivesAReload()
    {
        foreach (var language in Localization.Languages)
        {
            // Has to precede the construction of the missions, so that the descriptions read below
            // are in this language. Texts must differ between kinds within one language and pool;
            // different pools are not compared.
            Localization.Language = language;
            foreach (var pool in (int[])[0, 1, 2])
            {
                Mission[] missions = [.. s_Kinds.Select(kind => new Mission(kind, pool, 0))];
                // Copied into an array before InitObjective runs, so the last assertion compares
                // the rebuilt descriptions with the earlier ones and not with themselves.
                string[] texts = [.. missions.Select(mission => mission.ObjectiveDescription)];
                Assert.Distinct(texts);
                Assert.All(missions, mission => Assert.True(mission.InitObjective()));
                Assert.Equal(texts, missions.Select(mission => mission.ObjectiveDescription));
            }
        }
    }

    [Theory]
    [InlineData(WinGamesLessTurnsMission, true, 0)]
    [InlineData(WinGameLessMissesMission, false, 0)]
    [InlineData(WinGameLessMissesMission, true, 1)]
    [InlineData(HitMoreInTurnMission, false, 1)]
    [InlineData(PlayGamesCommanderMission, false, 1)]
    [InlineData(PlayGamesInArenaMission, false, 1)]
    [InlineData(PlayGamesInArenaMission, false, 1, "ClassicClassic")]
    [InlineData(WinGameIntactShipMission, true, 1)]
    [InlineData(PlayGamesMatchMakingMission, true, 0)]
    [InlineData(PlayTimeMission, false, 1)]
    [InlineData(PlayGamesInArenaMission, false, 0, "Bay")]
    [InlineData(FirstShotCountMission, true, 0)]
    [InlineData(FirstBloodMission, true, 0)]
    public void TheBarShowsWhatWasRecorded(EMission kind, bool won, int gain, string arenaSuffix = "Classic")
    {
        var mission = new Mission(kind, 0, 0);
        // At pool 0 these values fall on both sides of the bars. 26 turns miss a bar that wants
        // fewer than 26, 4 hits in a turn pass a bar of 2 even in a defeat, and 119 seconds count
        // as one whole minute. An "AI" opponent does not count as matchmaking. The commander still
        // matches with "_CLA" appended, and the arena with "Classic" appended once or twice, but
        // not with "Bay". Fields left unset, such as shotsMiss and hitFirstShot, stay at zero or
        // false.
        var stats = new MissionStats(new GamePlayer())
        {
            finishedGame = true,
            playerWin = won,
            turnsTaken = 26,
            highestHitsInTurn = 4,
            fleetSize = 5,
            opponentType = "AI",
            playerCommander = mission.MissionProps.commander + "_CLA",
            arena = mission.MissionProps.arena + arenaSuffix,
            timePlayedSeconds = 119,
        };
        mission.UpdateMission(stats);

        // The mission starts at 0, so the gain recorded for this match and the value now on the
        // bar must agree. The cap at the target keeps an overshoot of currentValue from counting
        // as a difference.
        Assert.Equal((gain, gain), (stats[mission], Math.Min(mission.currentValue, mission.targetValue)));
    }

    // A won match at pool 0, with what it recorded at the edge of the mission's bar.
    [Theory]
    [InlineData(WinGamesLessTurnsMission, 25, 0, 0, 0, 0, 1)]
    [InlineData(WinGamesGreaterAccuracyMission, 26, 25, 0, 0, 0, 1)]
    [InlineData(WinGamesGreaterAccuracyMission, 26, 24, 0, 0, 0, 0)]
    [InlineData(WinGameLessMissesMission, 26, 0, 19, 0, 0, 1)]
    [InlineData(WinGameLessMissesMission, 26, 0, 20, 0, 0, 0)]
    [InlineData(CollectScoreMatchMission, 26, 0, 0, 250, 0, 1)]
    [InlineData(CollectScoreMatchMission, 26, 0, 0, 249, 0, 0)]
    [InlineData(WinGameIntactShipMission, 26, 0, 0, 0, 4, 1)]
    [InlineData(WinGameIntactShipMission, 26, 0, 0, 0, 5, 0)]
    public void ABarIsPassedRightAtItsEdge(EMission kind, int turns, int accuracy, int misses, int score, int shipsHit, int gain)
    {
        // Upper limits are exclusive and lower limits inclusive at pool 0: 25 turns pass a bar of
        // 26 and 19 misses one of 20, while 25% accuracy and 250 points pass exactly on their
        // bars.
        var mission = new Mission(kind, 0, 0);
        var stats = new MissionStats(new GamePlayer())
        {
            finishedGame = true,
            playerWin = true,
            turnsTaken = turns,
            playerAccuracy = accuracy,
            shotsMiss = misses,
            score = score,
            fleetSize = 5,
        };
        // Intact ships are the fleet less the ships hit: 4 of 5 hit leaves 1, which meets the bar
        // of 1, and 5 of 5 leaves none. The names differ so that each entry stands for another
        // ship.
        stats.ownShipsHit.AddRange(Enumerable.Range(0, shipsHit).Select(ship => $"ship{ship}"));
        mission.UpdateMission(stats);

        Assert.Equal((gain, gain), (stats[mission], Math.Min(mission.currentValue, mission.targetValue)));
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AMissionIsCompleteTheMomentItsBarIsFull(int played, bool complete)
    {
        // The target at pool 0 is 3 games. A saved 1 becomes 2 and UpdateMission returns false; a
        // saved 2 becomes 3 and the same call returns true, with no further match needed.
        var mission = new Mission(PlayGamesMission, 0, savedValue: played);

        Assert.Equal(complete, mission.UpdateMission(new MissionStats(new GamePlayer()) { finishedGame = true }));
    }

    [Fact]
    public void AMatchPaysAndReplacesOnlyTheMissionsThatItCompletesAndTheFirstOneNeverComesBack()
    {
        var user = Start();
        var game = new ComputerMatch { Mode = EGameMode.Classic }.Create();
        var player = game.players[0];
        // Set before the update, so that the stars paid for a completed mission can be read from
        // this user below.
        player.User = user;
        // A snapshot, because the Missions property reads the slots afresh at each use and would
        // show the replacements later.
        EMission[] first = [.. Missions.Select(mission => mission.key)];

        // The match has not ended yet, so even the first-game mission must stay where it is, with
        // nothing paid.
        Assert.Empty(MissionSystem.Instance.UpdateMissions(game, player));
        Assert.Equal(first, Missions.Select(mission => mission.key));

        // EndGame makes the record count as a finished match. The second update then completes the
        // first-game mission alone, pays its 2 stars and refills slot 0, while the other slots
        // keep their kinds.
        player.missionStats.EndGame(game);
        Assert.Equal([PlayFirstGameMission], MissionSystem.Instance.UpdateMissions(game, player).Select(mission => mission.key));
        Assert.Equal(2, user.stars);
        Assert.Equal(first[1..], Missions[1..].Select(mission => mission.key));
        // The new kind may be neither the one just finished nor one of the two still held.
        Assert.DoesNotContain(Missions[0].key, first);
    }

    [Fact]
    public void OnlyAFinishedDefeatBreaksAWinningStreak()
    {
        // Pool 2 asks for 3 wins in a row, so a saved 2 is one win short. playerWin stays false
        // throughout and only finishedGame changes, which shows that an abandoned match leaves the
        // streak alone and a finished defeat sets it to 0.
        var mission = new Mission(WinGamesInRowMission, 2, savedValue: 2);
        var defeat = new MissionStats(new GamePlayer());

        mission.UpdateMission(defeat);
        Assert.Equal(2, mission.currentValue);

        defeat.finishedGame = true;
        mission.UpdateMission(defeat);
        Assert.Equal(0, mission.currentValue);
    }

    [Theory]
    [InlineData("7:0 7:0 8:2", "7 7 8")]
    [InlineData("7:0 7:1 7:2", "")]
    [InlineData("7:0 99:0 26:0", "7")]
    [InlineData("0:0 9:3 8:1", "8")]
    [InlineData("12:-1 9:0 8:0", "9 8")]
    public void StoredSlotsThatMakeNoSenseAreDrawnAgain(string stored, string kept)
    {
        // A progress of 1 marks the stored slots, since a newly drawn mission starts at 0. The
        // property names have to match the stored format exactly.
        var slots = stored.Split(' ').Select(slot => slot.Split(':'))
            .Select(slot => new { m_Key = int.Parse(slot[0]), m_Pool = int.Parse(slot[1]), m_CurrentValue = 1 });
        // Keys that are refused in a slot, such as 0 and 99, lie in the bag as well, and 27 is the
        // first-game mission. Filling a slot blindly from this bag would bring them back.
        int[] bag = [0, 26, 27, 99];
        // The profile keeps its missions as JSON text inside JSON, so they are serialized here and
        // then once more as a string within the profile.
        var missions = JsonConvert.SerializeObject(new { m_Missions = slots, m_MaxMissions = 3, m_AvailableMissions = bag });
        Start(JsonConvert.SerializeObject(new { missions }));

        // Missions leaves out empty slots, so a count of three also proves that no slot stayed
        // empty.
        Assert.Equal(3, Missions.Count(mission => mission.key is > None and < Count));
        // Two slots of one kind are kept beside a different one ("7 7 8"), but three of the same
        // kind are all drawn again. A pool of 3 or -1 costs only its own slot.
        Assert.Equal(kept, string.Join(' ', Missions.Where(mission => mission.currentValue == 1).Select(mission => (int)mission.key)));
    }

    [Theory]
    [InlineData(0, 1, 2)]
    [InlineData(5000, 2, 3)]
    public void TheBagGivesEveryKindOnceAtAPoolThatFitsTheRank(int stars, int lowestReward, int highestReward)
    {
        // Start has to come before the container is used, because the rank that steers the draws
        // follows from these stars.
        Start($$"""{"stars":{{stars}}}""");
        var container = new MissionContainer(1);
        container.Init();

        List<Mission> drawn = [];
        while (drawn.Count < 25)
        {
            // Only the latest draw is passed as just finished, and on the first round the list is
            // empty. The slot is cleared afterwards because a refill fills empty slots.
            container.RefillMissions(firstTime: false, [.. drawn.TakeLast(1)]);
            drawn.Add(container.missions[0]!);
            container.missions[0] = null;
        }

        // 25 draws that sort to 25 different kinds leave no room for a repeat. SkipLast drops the
        // kind with the highest value, the first-game mission, which the bag does not hand out.
        Assert.Equal(s_Kinds.SkipLast(1), drawn.Select(mission => mission.key).Order());
        // The lowest reward at 5000 stars is 2 and not 3, since HitAfterDestroyMission pays 2 at
        // any pool and HitMoreInTurnMission pays 2 at pool 2.
        Assert.Equal((lowestReward, highestReward), (drawn.Min(mission => mission.starsReward), drawn.Max(mission => mission.starsReward)));
    }

    [Fact]
    public void ARefillNeverDrawsAKindThatIsHeldOrJustFinishedEvenWhenTheBagRunsOut()
    {
        Start();
        var container = new MissionContainer(3);
        container.Init();
        container.RefillMissions(firstTime: false, []);

        // With 25 kinds to draw, 1000 refills exhaust the bag many times over. Slot 0 is the only
        // one that changes; the other two hold their kinds throughout, so a freshly filled bag
        // must still avoid them and the kind just finished.
        for (var match = 0; match < 1000; match++)
        {
            var finished = container.missions[0]!;
            container.missions[0] = null;
            container.RefillMissions(firstTime: false, [finished]);

            Assert.NotEqual(finished.key, container.missions[0]!.key);
            Assert.Distinct(container.missions.Select(mission => mission!.key));
        }
    }

    // The shares of the hard and the medium pool among draws at a rank, for kinds that keep the pool that they are drawn at.
    [Theory]
    [InlineData(9, 0, 0.2)]
    [InlineData(10, 0.1, 0.4)]
    [InlineData(20, 0.2, 0.4)]
    [InlineData(30, 0.4, 0.3)]
    [InlineData(40, 0.5, 0.4)]
    [InlineData(50, 0.6, 0.4)]
    [InlineData(60, 0.7, 0.3)]
    [InlineData(70, 1, 0)]
    public void TheHigherTheRankTheHarderTheMissionsThatAreDrawn(int rank, double hard, double medium)
    {
        // The table must be loaded before GetTotalStarsToRank can turn the rank into stars. The
        // profile then starts at exactly the first star of that rank, which puts ranks 9 and 10 on
        // either side of a step.
        RankSystem.LoadRanks();
        Assert.Equal(rank, Start($$"""{"stars":{{RankSystem.GetTotalStarsToRank(rank)}}}""").rank);
        var container = new MissionContainer(1);
        container.Init();

        List<int> pools = [];
        for (var draw = 0; draw < 1500; draw++)
        {
            container.RefillMissions(firstTime: false, []);
            var mission = container.missions[0]!;
            // The pool is recovered as stars - 1, which fails for these four kinds:
            // WinGamesInRowMission, for example, pays 2 at pool 0 and would be counted as medium.
            // Their draws are discarded, but the slot is still cleared.
            if (mission.key is not (HitMoreInTurnMission or FirstShotCountMission or WinGamesInRowMission or HitAfterDestroyMission))
                pools.Add(mission.starsReward - 1);
            container.missions[0] = null;
        }

        // About 1260 of the 1500 draws remain, so 0.05 is some 3.5 standard deviations at a share
        // of one half. A smaller margin or fewer draws would make chance failures common.
        Assert.InRange(pools.Count(pool => pool == 2) / (double)pools.Count, hard - 0.05, hard + 0.05);
        Assert.InRange(pools.Count(pool => pool == 1) / (double)pools.Count, medium - 0.05, medium + 0.05);
    }

    [Theory]
    [InlineData(4, 0, 100)]
    [InlineData(5, 3, 39)]
    [InlineData(10, 9, 10)]
    [InlineData(20, 17, 14)]
    [InlineData(20, 11, 45)]
    public void AccuracyIsCutDownFromSinglePrecision(int fired, int missed, int accuracy)
    {
        var game = new ComputerMatch { Mode = EGameMode.Classic }.Create();
        var stats = game.players[0].missionStats;
        var sea = game.players[1].grid;
        // The two cells get their states by hand and are reused for all shots, so no ship has to
        // be large enough for the number of hits.
        var (water, hull) = (sea.cellList.First(cell => cell.ship is null), sea.cellList.First(cell => cell.ship is not null));
        (water.state, hull.state) = (Cell.State.MISS, Cell.State.HIT);

        // The misses come first, so hitFirstShot can be true only when there are none. The
        // expected numbers fit 1 - missed / fired in float: 3 of 5 gives 0.39999998, hence 39 and
        // not 40, while 11 of 20 rounds back up to 45 when multiplied by 100.
        for (var shot = 0; shot < fired; shot++)
            stats.HitCell(turn: 0, shot < missed ? water : hull, GamePlayer.EState.SingleShot);

        Assert.Equal((accuracy, missed == 0), (stats.playerAccuracy, stats.hitFirstShot));
    }

    [Fact]
    public void ShotsAreCountedAsMissionsMeasureThem()
    {
        var game = new ComputerMatch { Mode = EGameMode.Classic }.Create();
        var stats = game.players[0].missionStats;
        var sea = game.players[1].grid;
        // Reversing the fleet puts small ships first: two hits sink ships[0] and three sink
        // ships[1], as the shots below rely on.
        Cell[][] ships = [.. game.players[1].fleet.Reverse().Select(ship => Array.FindAll(sea.cellList, cell => cell.ship == ship))];

        // Two hits and a miss are 66.7%, cut down to 66. ships[0] goes down whole within this
        // turn, which matters for DestroyEntireShipMission at the end.
        Fire(turn: 0, ships[0][0], ships[0][1], sea.cellList.First(cell => cell.ship is null));
        Assert.Equal((66, true, true), (stats.playerAccuracy, stats.hitFirstShot, stats.hasFirstBlood));

        // First blood is decided once: a hit taken afterwards does not take it back.
        game.players[0].grid.cellList.First(cell => cell.ship is not null).Attack();
        Fire(turn: 2, ships[1][0]);
        // The hit in turn 2 comes after a sinking in turn 0, yet shipHitAfterDestroy stays false:
        // the sinking and the next hit must share a turn.
        Assert.Equal((2, false, true), (stats.highestHitsInTurn, stats.shipHitAfterDestroy, stats.hasFirstBlood));

        // The first two shots finish ships[1] and the third hits another ship in the same turn,
        // which raises the best run to 3 and sets shipHitAfterDestroy.
        Fire(turn: 4, ships[1][1], ships[1][2], ships[2][0]);
        Assert.Equal((3, true), (stats.highestHitsInTurn, stats.shipHitAfterDestroy));
        Assert.Equal((3, 2), (stats.shipsHit.Count, stats.shipsDestroyed.Count));

        stats.EndGame(game);
        // ships[1] was already damaged in turn 2 when it sank in turn 4, so only ships[0] counts.
        // That meets the bar of 1 at pool 0 but not the bar of 2 at pool 2.
        Assert.Equal((1, 0), (stats[new Mission(DestroyEntireShipMission, 0, 0)], stats[new Mission(DestroyEntireShipMission, 2, 0)]));
        Assert.Equal("AI", stats.opponentType);

        void Fire(int turn, params Cell[] cells)
        {
            foreach (var cell in cells)
            {
                // The attack comes first because HitCell is given a cell whose state already shows
                // the outcome of the shot.
                cell.Attack();
                stats.HitCell(turn, cell, GamePlayer.EState.SingleShot);
            }
        }
    }
}
