namespace Orl.Platforms;

/// <summary>A desktop computer with no store client.</summary>
public abstract class StandalonePlatform : Platform;
