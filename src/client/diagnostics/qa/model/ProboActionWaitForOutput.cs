namespace Orl.Probo;

/// <summary>Waits for a log line that contains a text. The limits are in seconds, and 0 is none.</summary>
public sealed class ProboActionWaitForOutput(
    string description,
    string output,
    bool syncWithOtherDevices,
    int maxDuration,
    int maxLogSilenceDuration,
    ProboAction.ETargetDevices targetDevices = default)
    : ProboAction(TYPE_ID, description, syncWithOtherDevices, targetDevices)
{
    public new const string TYPE_ID = "WaitOutput";

    public string MagicString => output;

    public int MaxDuration => maxDuration;

    public int MaxLogSilenceDuration => maxLogSilenceDuration;
}
