using System.Net.NetworkInformation;

namespace Keel;

/// <summary>What the device itself says about its network.</summary>
public static class Reachability
{
    /// <summary>Overrules the device's answer in the current engine; null asks the device again.</summary>
    public static bool? Override
    {
        get => Engine.Local<State>().Override;
        set => Engine.Local<State>().Override = value;
    }

    /// <summary>Whether there is any route towards <paramref name="target"/>. The device itself can always be reached.</summary>
    public static bool CanReach(string target) => Override ?? (IsLoopback(target) || NetworkInterface.GetIsNetworkAvailable());

    private static bool IsLoopback(string target) => HostPing.Parse(target)?.IsLoopback == true;

    /// <summary>The override of one engine.</summary>
    private sealed class State
    {
        public bool? Override { get; set; }
    }
}
