namespace Orl.Probo;

/// <summary>Everything that a test runner needs in order to play a build: its plans, and how to read its log.</summary>
public sealed class ProboScript
{
    public List<ProboTestPlan> TestPlans { get; init; } = [];

    /// <summary>Begins the log lines that carry a change of the runner's configuration.</summary>
    public string ProboConfigPrefix { get; init; } = "";

    /// <summary>Begins the log lines that carry a <see cref="ProboRequest"/>.</summary>
    public string ProboRequestPrefix { get; init; } = "";

    /// <summary>In percent.</summary>
    public int MinimumBatteryLevel { get; init; }

    /// <summary>A log line that contains any of these counts as an error.</summary>
    public List<string> ErrorIndicatorStrings { get; init; } = [];

    public string BuildChangelist { get; init; } = "";

    public string BuildBranch { get; init; } = "";

    public ProboAction? OnErrorOrSoftlockAction { get; init; }

    public string DownloadableContentArchive { get; init; } = "";
}
