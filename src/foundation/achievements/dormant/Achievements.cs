/*
 * Static calls go to the handlers installed in the current engine, in list order, and each handler
 * answers through its virtual methods. Init comes first: until then the list is empty, so requests
 * do nothing and maximum values read as 0. An increment moves a stat, then checks the achievements
 * tied to it for milestones and completion. The arrays are handed over uncopied, so handlers that
 * keep them work on the same objects.
 */
namespace Orl.Achievements;

/// <summary>Passes each achievement request to every installed platform service, and is the base of their handlers.</summary>
public abstract class Achievements
{
    protected Achievement[] m_Achievements = [];
    protected AchievementStat[] m_AchievementStats = [];

    private static List<Achievements> Handlers => Engine.Local<State>().Handlers;

    public static void Init(Achievement[] achievements, AchievementStat[] stats, Achievements[] handlers)
    {
        // The list is set before the handlers are initialised, and it is a copy, so later changes
        // to the caller's array do not reach it.
        Engine.Local<State>().Handlers = [.. handlers];
        Handlers.ForEach(handler => handler._Init(achievements, stats));
    }

    public static void GainAchievement(string id) => Handlers.ForEach(handler => handler._GainAchievement(id));

    public static void ResetAchievementStatProgress(string statId) =>
        Handlers.ForEach(handler => handler._ResetAchievementStatProgress(statId));

    public static void IncrementAchievementStatProgress(string statId, int increment) =>
        Handlers.ForEach(handler => handler._IncrementAchievementStatProgress(statId, increment));

    /// <summary>
    /// Only the first handler is asked. The result is 0 without handlers or for an unknown id, so
    /// check it before dividing by it.
    /// </summary>
    public static int GetAchievementMaxValue(string id) => Handlers.FirstOrDefault()?._GetAchievement(id)?.MaxValue ?? 0;

    protected virtual void _Init(Achievement[] achievements, AchievementStat[] stats) =>
        (m_Achievements, m_AchievementStats) = (achievements, stats);

    protected virtual void _GainAchievement(string id)
    {
        if (_GetAchievement(id) is { } achievement)
            achievement.Achieved = true;
        else
            Log.Error($"Achievement {id} unknown");
    }

    /// <summary>
    /// An unknown stat is skipped without a log line. Achievements already gained stay gained.
    /// </summary>
    protected virtual void _ResetAchievementStatProgress(string statId) => _GetAchievementStat(statId)?.Progress = 0;

    protected virtual void _IncrementAchievementStatProgress(string statId, int increment)
    {
        if (_GetAchievementStat(statId) is not { } stat)
        {
            Log.Error($"AchievementStat {statId} unknown");
            return;
        }

        var before = stat.Progress;
        stat.Progress += increment;
        foreach (var achievement in m_Achievements.Where(achievement => achievement.StatId == statId))
        {
            var step = achievement.MilestoneStep;
            // Integer division counts the whole steps passed. With a step of 10, going from 8 to
            // 13 gives 1 > 0 and notifies, 13 to 18 does not, and 8 to 33 notifies once, not three
            // times. Testing the step first also prevents division by zero.
            if (step > 0 && stat.Progress / step > before / step)
                _NotifyAchievementStatProgress(achievement.Id, stat.Progress, achievement.MaxValue);

            // This holds again on every increment past the maximum, so overrides of
            // _GainAchievement must accept repeated calls.
            if (stat.Progress >= achievement.MaxValue)
                _GainAchievement(achievement.Id);
        }
    }

    protected abstract void _NotifyAchievementStatProgress(string id, int progress, int maxProgress);

    protected static bool _IsAvailableOnPlatform(Achievement achievement)
    {
        var running = Engine.Current.Platform;
        if (achievement.Platforms.Contains(running))
            return true;

        Log.Info($"Achievements: achievement {achievement.Id} is not available on platform {running}");
        return false;
    }

    protected Achievement? _GetAchievement(string id) => Array.Find(m_Achievements, achievement => achievement.Id == id);

    protected Achievement? _GetAchievementForStat(string statId) => Array.Find(m_Achievements, achievement => achievement.StatId == statId);

    protected AchievementStat? _GetAchievementStat(string statId) => Array.Find(m_AchievementStats, stat => stat.Id == statId);

    /// <summary>The handlers installed in one engine.</summary>
    private sealed class State
    {
        public List<Achievements> Handlers { get; set; } = [];
    }
}
