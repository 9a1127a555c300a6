using Norvane.Data;
using Norvane.Missions;
using Norvane.Ranks;
using Orl.Analytics;
using Orl.Storage;

namespace Norvane.UI;

/// <summary>What a match did for the mission in one slot.</summary>
/// <param name="Slot">The slot, from 0.</param>
/// <param name="Gain">The progress that the match brought.</param>
/// <param name="Climb">How its stars fill the rank bar; empty unless the mission was completed.</param>
/// <param name="Successor">The mission that has taken the slot of a completed one.</param>
public sealed record MissionOutcome(int Slot, int Gain, IReadOnlyList<RankClimb> Climb, Mission? Successor)
{
    public IEnumerable<int> RanksReached => Climb.Select(static leg => leg.RankReached).OfType<int>();
}

/// <summary>Stars that go into the bar of one rank, and the rank that they reach if they fill it.</summary>
public readonly record struct RankClimb(int Stars, int? RankReached);

/// <summary>Records a finished match in the missions, pays the completed ones, and tells what changed.</summary>
public static class MissionPayout
{
    /// <summary>The missions that moved, in slot order. A match is paid once: a second call, like a replay, gives none.</summary>
    public static List<MissionOutcome> Settle(Game game, GamePlayer player)
    {
        var receipt = game.Attached<Receipt>();
        player.missionStats.EndGame(game);
        if (receipt.IsPaid || game.GameModifiers.IsReplay)
            return [];

        receipt.IsPaid = true;
        var system = MissionSystem.Instance;
        var stars = User.Local?.stars ?? 0;
        var before = system.GetMissions().ConvertAll(mission => (mission, mission is null ? 0 : player.missionStats[mission]));
        var completed = system.FinishedGame(game, player, updateStats: true);
        var after = system.GetMissions();
        PersistentStorage.Save();

        List<MissionOutcome> outcomes = [];
        foreach (var (slot, (mission, gain)) in before.Index())
        {
            if (mission is not null && completed.Contains(mission))
            {
                outcomes.Add(new MissionOutcome(slot, gain, Climb(stars, mission.starsReward), after[slot]));
                stars += mission.starsReward;
            }
            else if (gain > 0)
            {
                outcomes.Add(new MissionOutcome(slot, gain, [], null));
            }
        }

        foreach (var rank in outcomes.SelectMany(static outcome => outcome.RanksReached))
            ReportRank(rank);
        return outcomes;
    }

    /// <summary>Splits a reward at the borders of the ranks that it carries a player with <paramref name="stars"/> across.</summary>
    public static List<RankClimb> Climb(int stars, int reward)
    {
        List<RankClimb> legs = [];
        for (var goal = stars + reward; stars < goal; stars += legs[^1].Stars)
        {
            var next = RankSystem.GetRankFromStars(stars, 0) + 1;
            var border = RankSystem.GetTotalStarsToRank(next);
            legs.Add(new RankClimb(Math.Min(border, goal) - stars, border <= goal ? next : null));
        }

        return legs;
    }

    private static void ReportRank(int rank)
    {
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("AchievedRank").AddParameter("Rank", rank));
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("AchievedRankString").AddParameter("Rank", $"R{rank}"));
        NorvaneAchievements.Instance.SetAchieved(NorvaneAchievements.EAchievements.ACH_RANK_UP);
    }

    private sealed class Receipt
    {
        public bool IsPaid { get; set; }
    }
}
