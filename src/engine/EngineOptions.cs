namespace Keel;

/// <summary>What a host decides about the engine that it steps.</summary>
public sealed record EngineOptions
{
    public required string DataDirectory { get; init; }

    public string ContentDirectory { get; init; } = Path.Combine(AppContext.BaseDirectory, "content");

    public IHost Host { get; init; } = new HeadlessHost();

    public TargetPlatform Platform { get; init; } =
        OperatingSystem.IsWindows() ? TargetPlatform.Windows : OperatingSystem.IsMacOS() ? TargetPlatform.MacOS : TargetPlatform.Linux;

    /// <summary>Fixes all randomness; without one, every run differs.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Where a wall clock of game time starts: it then moves only as the engine is stepped, in UTC. Without one, the wall clock is the
    /// system's.
    /// </summary>
    public DateTimeOffset? WallClockStart { get; init; }

    /// <summary>Looks up a setting of the installation by name.</summary>
    public Func<string, string?> Settings { get; init; } = Environment.GetEnvironmentVariable;

    public Action<LogEntry> LogOutput { get; init; } = LogHub.WriteToConsole;
}
