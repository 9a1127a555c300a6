namespace Orl.Achievements;

/// <summary>A counter that drives achievements.</summary>
public sealed class AchievementStat(string id)
{
    public string Id { get; } = id;

    public string DisplayName { get; set; } = "";

    public int Progress { get; set; }
}
