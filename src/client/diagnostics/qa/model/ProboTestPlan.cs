namespace Orl.Probo;

/// <summary>A named list of steps that one or more devices go through in order.</summary>
public sealed class ProboTestPlan(string name, int minimumDeviceCount)
{
    public string Name => name;

    public List<ProboAction> Actions { get; init; } = [];

    public int MinimumDeviceCount => minimumDeviceCount;

    public List<string> AndroidPermissionsToAccept { get; init; } = [];

    public List<string> AndroidPermissionsToReject { get; init; } = [];
}
