namespace Orl.Probo;

/// <summary>Waits until some device has set a variable of the runner. The limits are in seconds, and 0 is none.</summary>
public sealed class ProboActionWaitForGlobalVariable(
    string description,
    string variable,
    bool syncWithOtherDevices,
    int maxDuration,
    int maxLogSilenceDuration,
    ProboAction.ETargetDevices targetDevices = default)
    : ProboAction(TYPE_ID, description, syncWithOtherDevices, targetDevices)
{
    public new const string TYPE_ID = "WaitVariable";

    public string Variable => variable;

    public int MaxDuration => maxDuration;

    public int MaxLogSilenceDuration => maxLogSilenceDuration;
}
