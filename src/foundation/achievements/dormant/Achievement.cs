namespace Orl.Achievements;

/// <summary>One achievement, the statistic that drives it, and its ids on the console services.</summary>
public sealed class Achievement(
    string id, TargetPlatform[] platforms, string statId, int maxValue, int milestoneStep,
    int ps4ID, int xboxID, int ps5ID, int psTrophyGroupId)
{
    public string Id { get; } = id;

    public string DisplayName { get; set; } = "";

    public string Description { get; set; } = "";

    public string StatId { get; } = statId;

    /// <summary>The progress that completes it.</summary>
    public int MaxValue { get; } = maxValue;

    /// <summary>Progress is reported every this many units; 0 or less for never.</summary>
    public int MilestoneStep { get; } = milestoneStep;

    public bool Achieved { get; set; }

    public TargetPlatform[] Platforms { get; } = platforms;

    public int PS4ID { get; } = ps4ID;

    public int XboxID { get; } = xboxID;

    public int PS5ID { get; } = ps5ID;

    public int PlaystationTrophyGroupId { get; } = psTrophyGroupId;
}
