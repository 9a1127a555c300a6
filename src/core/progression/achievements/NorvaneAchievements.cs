using Orl;

/// <summary>Where the game reports achievement progress. No platform service is attached, so reports go no further.</summary>
public sealed class NorvaneAchievements : Singleton<NorvaneAchievements>
{
    /// <summary>The counters that achievements are measured by.</summary>
    public enum EAchievementStats
    {
        STAT_GAMES_WON,
        STAT_GAMES_WON_HARD,
        STAT_SHIPS_DESTROYED,
        STAT_MEDALS_COLLECTED,
    }

    /// <summary>The achievements that a player can earn.</summary>
    public enum EAchievements
    {
        ACH_RANK_UP,
        ACH_DESTROY_SHIPS_100,
        ACH_DESTROY_SHIPS_500,
        ACH_DESTROY_SHIPS_1000,
        ACH_COLLECT_MEDALS_12,
        ACH_COLLECT_MEDALS_38,
        ACH_COLLECT_MEDALS_128,
        ACH_SCORE_300,
        ACH_STREAK_4,
        ACH_WIN_GAMES_HARD_1,
        ACH_WIN_GAMES_HARD_10,
        ACH_WIN_GAMES_100,
        ACH_ACCURACY_50,
        ACH_ACHIEVE_ALL,
        NUM_ACHIEVEMENTS,
    }

    public void IncrementProgress(EAchievementStats stat, int incrementValue)
    {
    }

    public void SetAchieved(EAchievements achievement)
    {
    }
}
