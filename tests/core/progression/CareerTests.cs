using Norvane.Data;
using Norvane.Missions;
using static Norvane.Data.UserStats;

namespace Norvane.Tests.Progression;

public sealed class CareerTests : ProfileFixture
{
    private const int LongestCareer = 400;

    [Fact]
    public void RealMatchesCompleteEveryKindOfMissionAndTheCareerSurvivesARestart()
    {
        var user = Start();
        List<Mission> open = [.. Enum.GetValues<EMission>().Select(kind => Mission.CreateMission(kind, 0)).OfType<Mission>()];
        List<Mission> paid = [];
        var hits = 0;
        for (var match = 0; open.Count > 0 && match < LongestCareer; match++)
        {
            (var game, var player) = Play(match, user);
            paid.AddRange(MissionSystem.Instance.FinishedGame(game, player, updateStats: true));
            open.RemoveAll(mission => mission.UpdateMission(player.missionStats));
            hits += player.PlayerStats.Hits;
            Assert.Equal(3, Missions.DistinctBy(mission => mission.key).Count());
        }

        Assert.Empty(open.Select(mission => mission.key));
        string[] missions = [.. Missions.Select(mission => mission.Description() + mission.ObjectiveDescription)];
        Host.Step();

        var loaded = Restart();
        Assert.Equal(missions, Missions.Select(mission => mission.Description() + mission.ObjectiveDescription));
        Assert.Equal((hits, paid.Count), (loaded.GetStatTotal(EUserStat.TotalHits), loaded.GetStatTotal(EUserStat.MissionsCompleted)));
        Assert.Equal(paid.Sum(mission => mission.starsReward), loaded.stars);
        Assert.InRange(loaded.rank, 2, 75);
    }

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
