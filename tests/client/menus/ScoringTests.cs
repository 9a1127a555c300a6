/*
 * Checks how a match is scored, what MatchRecorder writes to the profile, and how MissionPayout
 * turns finished missions into stars and ranks. The score cases need no host; the others run in
 * one with the main scene and start from a finished match. Recording and settling are both called
 * twice on the same match, because a repeat must change nothing.
 */
using Norvane.Data;
using Norvane.Missions;
using Norvane.Ranks;
using Norvane.UI;
using static Norvane.Data.UserStats.EUserStat;

namespace Norvane.Tests.Menus;

/// <summary>The score of a match, and what the match leaves in the profile.</summary>
public sealed class ScoringTests
{
    /// <summary>
    /// Speed stops counting for a winner by turn 33: 31 turns give 225, while 33 and 90 both give
    /// 220. A loser with no accuracy and five enemy ships afloat still gets 25.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 100, 0, 400)]
    [InlineData(true, 20, 40, 0, 290)]
    [InlineData(true, 31, 0, 0, 225)]
    [InlineData(true, 33, 0, 0, 220)]
    [InlineData(true, 90, 0, 0, 220)]
    [InlineData(false, 2, 30, 2, 115)]
    [InlineData(false, 2, 0, 5, 25)]
    public void TheScoreAddsSpeedAccuracyOutcomeAndShips(bool won, int turns, int accuracy, int afloat, int total) =>
        Assert.Equal(total, new MatchScore(won, turns, accuracy, afloat).Total);

    [Theory]
    [InlineData(EVariation.Solo, true, new[] { GamesPlayed, GamesWon, LocalGamesPlayed, LocalGamesWon })]
    [InlineData(EVariation.InviteFriend, true, new[] { GamesPlayed, GamesWon, FriendGamesPlayed, FriendGamesWon })]
    [InlineData(EVariation.Matchmaking, false, new[] { GamesPlayed, MultiplayerGamesPlayed })]
    [InlineData(EVariation.LocalMultiplayer, true, new[] { GamesPlayed, GamesWon })]
    public void AMatchIsCountedOnceUnderItsVariation(EVariation variation, bool won, UserStats.EUserStat[] counted)
    {
        using var host = new TestHost().WithMainScene();
        var game = host.FinishedMatch(won);
        game.GameModifiers = game.GameModifiers with { Variation = variation };

        MatchRecorder.Record(game);
        MatchRecorder.Record(game);

        // Reads the stored text back instead of asking the live user, so the test also fails if
        // the record was not saved.
        var saved = User.Parse(Orl.Storage.PersistentStorage.GetString(User.SaveKey, ""))!.GetStats(EGameMode.Commanders);
        // Looks at the statistics with "Games" in their name, so a match counted under a wrong
        // variation shows up as a 1 where 0 is due. FastestGame does not match and is checked
        // below.
        Assert.All(
            Enum.GetValues<UserStats.EUserStat>().Where(stat => stat.ToString().Contains("Games")),
            stat => Assert.Equal(counted.Contains(stat) ? 1 : 0, saved.GetStat("ENG", stat)));
        // currentTurn counts the turns of both sides, so half of it, rounded down, is the length.
        // A lost match leaves the value at 0.
        Assert.Equal(won ? game.currentTurn / 2 : 0, saved.GetStat("ENG", FastestGame));
        Assert.Equal(MatchScore.Of(game, game.players[0]).Total, saved.GetStat("ENG", BestScore));
        Assert.Equal((saved.GetStat("ENG", BestScore), 0), (game.players[0].missionStats.score, game.players[1].missionStats.score));
    }

    [Fact]
    public void ARewardIsSplitAtEveryRankThatItReaches()
    {
        using var host = new TestHost().WithMainScene();
        // The third column is the price of the next rank, so ranks 1, 2 and 3 are reached at 2, 3
        // and 7 stars in all.
        RankSystem.LoadRanks(new StringReader("0\ta\t2\tb\n1\ta\t1\tb\n2\ta\t4\tb"));

        Assert.Equal([new(1, null)], MissionPayout.Climb(stars: 0, reward: 1));
        Assert.Equal([new(2, 1)], MissionPayout.Climb(stars: 0, reward: 2));
        // From 1 star, the first star reaches rank 1 at 2, the second reaches rank 2 at 3, and the
        // third is left over without a rank.
        Assert.Equal([new(1, 1), new(1, 2), new(1, null)], MissionPayout.Climb(stars: 1, reward: 3));
        // Beyond the table each rank costs ENDGAME_LVLUP_STARS. Rank 4 lies at 7 plus that number,
        // so the first star reaches it and two remain.
        Assert.Equal([new(1, 4), new(2, null)], MissionPayout.Climb(stars: 6 + RankSystem.ENDGAME_LVLUP_STARS, reward: 3));
    }

    [Fact]
    public void TheSecondMissionOfAMatchClimbsOnFromTheFirstAndNeitherIsPaidTwice()
    {
        using var host = new TestHost().WithMainScene();
        var game = host.FinishedMatch(won: true);
        var slots = new MissionContainer(MissionSystem.SlotCount);
        slots.Init();
        slots.missions[0] = new Mission(EMission.PlayFirstGameMission, 0, 0);
        // A throwaway mission supplies the target value; starting one below it lets the smallest
        // gain complete this mission.
        slots.missions[1] = new Mission(EMission.MissMission, 0, new Mission(EMission.MissMission, 0, 0).targetValue - 1);
        slots.missions[2] = new Mission(EMission.WinGamesMission, 2, 0);
        MissionSystem.Instance.LoadMissions(slots.ToJson());
        var (first, second) = (slots.missions[0]!.starsReward, slots.missions[1]!.starsReward);
        var border = RankSystem.GetTotalStarsToRank(20);
        // Both rewards together end exactly on rank 20. The first alone falls short by the second,
        // so only the second climb may name the rank, and only if it starts where the first ended.
        User.Local!.stars = border - first - second;

        var outcomes = MissionPayout.Settle(game, game.players[0]);

        Assert.Equal([new(first, null)], outcomes[0].Climb);
        Assert.Equal([new(second, 20)], outcomes[1].Climb);
        // The third mission moves on by one without being finished, so nothing takes its place.
        Assert.Equal((1, null), (outcomes[2].Gain, outcomes[2].Successor));
        Assert.Empty(MissionPayout.Settle(game, game.players[0]));
        Assert.Equal(border, User.Local.stars);
        Assert.Equal(1, MissionSystem.Instance.GetMissions()[2]!.currentValue);
    }
}
