/*
 * Plays a whole career of computer matches on one profile and checks that its totals, missions,
 * stars and rank are still there after a restart. Each match is handed to the mission system,
 * which updates the stored statistics, and is also tallied separately by the test. The career goes
 * on until a mission of every kind has been completed; then the host is replaced, the profile
 * loaded again and compared with both the earlier state and the tally.
 */
using Newtonsoft.Json;
using Norvane.Data;
using Norvane.Missions;
using static Norvane.Data.UserStats;

namespace Norvane.Tests.Progression;

public sealed class CareerTests : ProfileFixture
{
    /// <summary>
    /// Bounds the loop; if it is reached, the assertion after the loop names the missions that are
    /// still open.
    /// </summary>
    private const int LongestCareer = 400;

    [Fact]
    public void RealMatchesCompleteEveryKindOfMissionAndTheCareerSurvivesARestart()
    {
        var user = Start();
        // OfType drops the kinds for which CreateMission gives null.
        List<Mission> open = [.. Enum.GetValues<EMission>().Select(kind => Mission.CreateMission(kind, 0)).OfType<Mission>()];
        List<Mission> paid = [];
        var played = new GamePlayerStats();
        for (var match = 0; open.Count > 0 && match < LongestCareer; match++)
        {
            (var game, var player) = Play(match, user);
            paid.AddRange(MissionSystem.Instance.FinishedGame(game, player, updateStats: true));
            open.RemoveAll(mission => mission.UpdateMission(player.missionStats));
            Tally(played, player.PlayerStats);
            // Completed missions have to be replaced at once, so three different ones are there
            // after each match.
            Assert.Equal(3, Missions.DistinctBy(mission => mission.key).Count());
        }

        Assert.Empty(open.Select(mission => mission.key));
        var career = (JsonConvert.SerializeObject(user.stats), user.missions, user.stars, user.rank);
        string[] missions = [.. Missions.Select(mission => mission.Description() + mission.ObjectiveDescription)];
        Host.Step();
        Host.Dispose();

        using var next = new TestHost().WithFoundation(logInfo: false);
        var loaded = Restart();
        Assert.Equal(career, (JsonConvert.SerializeObject(loaded.stats), loaded.missions, loaded.stars, loaded.rank));
        Assert.Equal(missions, Missions.Select(mission => mission.Description() + mission.ObjectiveDescription));
        int[] counted = [played.Shots, played.Hits, played.Misses, played.ShipsDestroyed, played.Detects, played.LongestChain];
        // Without this, a count that never happened would match a stored zero and prove nothing.
        Assert.DoesNotContain(0, counted);
        int[] stored =
        [
            Total(EUserStat.TotalAreaDestroyed), Total(EUserStat.TotalHits), Total(EUserStat.TotalMisses),
            Total(EUserStat.TotalShipsDestroyed), Total(EUserStat.Detections), loaded.GetStatHighest(EUserStat.BestHitStreak),
        ];
        // The two arrays are paired by position, shots with the total area destroyed.
        Assert.Equal(counted, stored);
        Assert.Equal((paid.Count, paid.Sum(mission => mission.starsReward)), (Total(EUserStat.MissionsCompleted), loaded.stars));
        Assert.InRange(loaded.rank, 2, 75);

        int Total(EUserStat stat) => loaded.GetStatTotal(stat);
    }

    /// <summary>
    /// Counts add up over matches, but the chain keeps its best: chains of 3, 5 and 2 give 5.
    /// </summary>
    private static void Tally(GamePlayerStats career, GamePlayerStats match)
    {
        career.Shots += match.Shots;
        career.Hits += match.Hits;
        career.Misses += match.Misses;
        career.ShipsDestroyed += match.ShipsDestroyed;
        career.Detects += match.Detects;
        career.LongestChain = Math.Max(career.LongestChain, match.LongestChain);
    }

    /// <summary>
    /// The remainders by 3 and by 2 vary the mode and the opponent independently, so six matches in
    /// a row cover both modes with and without a rival.
    /// </summary>
    private (Game, GamePlayer) Play(int match, User user)
    {
        var game = new ComputerMatch
        {
            Mode = match % 3 == 0 ? EGameMode.Classic : EGameMode.Commanders,
            Arena = Host.Engine.Random.Pick(DataStore.ListPossibleArenas()),
            Commanders = (Host.Engine.Random.Pick(DataStore.ListPossibleCommanders()), "IGN"),
            Opponent = match % 2 == 0 ? null : new OpponentInfo("rival", "IGN", "Rival", 0, true, new AvatarData("", ""), 1),
        }.Create();
        var player = game.players[0];
        player.User = user;
        var start = Clock.Time;
        ComputerMatch.Run(Host, game);
        game.Destroy();

        // What the game loop counts only for a human, and what the results screen adds.
        player.missionStats.AddTimePlayedSeconds(Clock.Time - start);
        player.missionStats.SetScore(15 * player.PlayerStats.Hits);
        return (game, player);
    }
}
