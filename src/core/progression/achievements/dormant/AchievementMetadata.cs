namespace Norvane.Achievements;

/// <summary>The game's description of an achievement, in the framework's form.</summary>
public sealed class AchievementMetadata : Orl.Achievements.AchievementMetadata;

/// <summary>The game's description of a counter that achievements are measured by, in the framework's form.</summary>
public sealed class AchievementStatMetadata : Orl.Achievements.AchievementStatMetadata;
