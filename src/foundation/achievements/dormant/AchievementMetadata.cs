namespace Orl.Achievements;

/// <summary>Describes an achievement to a platform's achievement service.</summary>
public class AchievementMetadata
{
    public string achievement_id = "";
    public string title = "";
    public string description = "";
    public Sprite? icon;
    public bool achieved;

    /// <summary>The counter whose progress earns the achievement, if there is one.</summary>
    public AchievementStatMetadata? stat;
    public int achieve_progress;
    public int[] progress_milestones = [];

    public int GetProgressRequired() => achieve_progress;

    public override string ToString()
    {
        var progress = stat is null ? "(n/a)" : $"{stat.progress}/{achieve_progress}";
        return $"{achievement_id} - {title} - {description}: achieved: {achieved}, progress: {progress}";
    }
}

/// <summary>Describes a counter that achievements are measured by.</summary>
public class AchievementStatMetadata
{
    public string stat_id = "";
    public string title = "";
    public int max_progress;
    public int progress;
}
