namespace Orl.Probo;

/// <summary>Lets some seconds pass.</summary>
public sealed class ProboActionWait(
    string description,
    int waitTime,
    bool multiplyByDeviceIndex = false,
    bool syncWithOtherDevices = false,
    ProboAction.ETargetDevices targetDevices = default)
    : ProboAction(TYPE_ID, description, syncWithOtherDevices, targetDevices)
{
    public new const string TYPE_ID = "Wait";

    public int WaitTime => waitTime;

    /// <summary>Spreads the devices out in time: the first does not wait at all.</summary>
    public bool MultiplyByDeviceIndex => multiplyByDeviceIndex;
}
