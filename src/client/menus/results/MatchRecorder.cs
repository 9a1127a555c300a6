/*
 * Works out the local player's score for a finished match and passes it to the statistics, the
 * achievements and analytics. Record is the way in: it marks the game as entered, computes one
 * MatchScore and hands that to each step, so all of them agree on the result. Statistics are kept
 * per game mode and commander, with further counters for the kind of match.
 */
using Norvane.Data;
using Orl.Analytics;
using static Norvane.Data.UserStats;
using static Norvane.GameLogic.Player.AIPlayerLogic;
using static NorvaneAchievements;

namespace Norvane.UI;

/// <summary>Enters a finished match in the local player's statistics and achievements, once however often it is asked to.</summary>
public static class MatchRecorder
{
    private const int AccuracyAchievement = 50;
    private const int ScoreAchievement = 300;

    public static void Record(Game game)
    {
        // The mark is attached to the game itself, so this static class holds no state between
        // matches.
        var entry = game.Attached<Entry>();
        // Without a local player nothing is marked, so a later call can still enter the match.
        if (entry.IsMade || game.GetLocalPlayer() is not { } local)
            return;

        // Marked before the work begins, so a call that comes in meanwhile, or after a failure
        // halfway, cannot count the match twice.
        entry.IsMade = true;
        var score = MatchScore.Of(game, local);
        // A local player without a user has nowhere to keep statistics, but the completion is
        // still reported below.
        if (local.User is { } user)
        {
            CalculateStats(user.GetStats(game.GameModifiers.GameMode), local.commanderId, game.GameModifiers.Variation, score);
            ReportAchievements(game.GameModifiers, score);
            local.missionStats.SetScore(score.Total);
            // Saving comes after the statistics and the mission score are set, so that it includes
            // both.
            user.Save(doOnlineSave: true);
        }

        ReportCompletion(game, local, score);
    }

    /// <summary>Enters the figures that count every kind of match.</summary>
    internal static void RecordTotals(UserStats stats, string commander, MatchScore score)
    {
        stats.Increment(commander, EUserStat.GamesPlayed);
        if (score.Won)
        {
            stats.Increment(commander, EUserStat.GamesWon);
            // Only wins compete for the fastest game, or a quick defeat would set the record.
            // Rounds is half the turns of both players, rounded down: 31 turns count as 15.
            stats.SetIfLower(commander, EUserStat.FastestGame, score.Rounds);
        }

        // Bests are entered for lost matches too.
        stats.SetIfHigher(commander, EUserStat.BestAccuracy, score.HitPercentage);
        stats.SetIfHigher(commander, EUserStat.BestScore, score.Total);
    }

    private static void CalculateStats(UserStats stats, string commander, EVariation variation, MatchScore score)
    {
        RecordTotals(stats, commander, score);
        // A variation without counters of its own gives null and adds only to the general totals.
        if (CountersOf(variation) is var (played, won))
        {
            stats.Increment(commander, played);
            if (score.Won)
                stats.Increment(commander, won);
        }
    }

    private static (EUserStat Played, EUserStat Won)? CountersOf(EVariation variation) => variation switch
    {
        EVariation.Solo => (EUserStat.LocalGamesPlayed, EUserStat.LocalGamesWon),
        EVariation.InviteFriend => (EUserStat.FriendGamesPlayed, EUserStat.FriendGamesWon),
        EVariation.Matchmaking => (EUserStat.MultiplayerGamesPlayed, EUserStat.MultiplayerGamesWon),
        _ => null,
    };

    private static void ReportAchievements(GameModifiers options, MatchScore score)
    {
        var achievements = NorvaneAchievements.Instance;
        if (score.Won)
            achievements.IncrementProgress(EAchievementStats.STAT_GAMES_WON, 1);
        // AIDiff is held as a number, hence the cast in the pattern. A hard win counts towards
        // both achievements.
        if (score.Won && options is { Variation: EVariation.Solo, AIDiff: (int)EAIDifficulty.Hard })
            achievements.IncrementProgress(EAchievementStats.STAT_GAMES_WON_HARD, 1);
        // The limits are inclusive: a hit percentage of exactly 50 is enough, as is a score of 300
        // below.
        if (score.HitPercentage >= AccuracyAchievement)
            achievements.SetAchieved(EAchievements.ACH_ACCURACY_50);
        if (score.Total >= ScoreAchievement)
            achievements.SetAchieved(EAchievements.ACH_SCORE_300);
    }

    private static void ReportCompletion(Game game, GamePlayer local, MatchScore score)
    {
        var options = game.GameModifiers;
        // A match flagged IsFakeMPMatch is logged with its AI difficulty, although its variation
        // is not Solo; other matches are logged as HumanPlayer.
        var againstComputer = options.Variation == EVariation.Solo || game.OpponentInfo is { IsFakeMPMatch: true };
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("GameCompleted")
            .AddParameter("Variation", options.Variation.ToString())
            .AddParameter("Mode", options.GameMode.ToString())
            .AddParameter("Arena", local.ArenaDescId)
            .AddParameter("Commander", local.commanderId)
            .AddParameter("Difficulty", (againstComputer ? (EAIDifficulty)options.AIDiff : EAIDifficulty.HumanPlayer).ToString())
            .AddParameter("Outcome", score.Won ? "Won" : "Lost")
            .AddParameter("Score", score.Total));
    }

    private sealed class Entry
    {
        public bool IsMade { get; set; }
    }
}
