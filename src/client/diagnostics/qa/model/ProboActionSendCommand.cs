/*
 * Carries one command as a step of a test plan, and passes false for syncing with other devices.
 */
namespace Orl.Probo;

/// <summary>Has the game carry out a command.</summary>
public sealed class ProboActionSendCommand(string description, ProboCommand command, ProboAction.ETargetDevices targetDevices = default)
    : ProboAction(TYPE_ID, description, syncWithOtherDevices: false, targetDevices)
{
    public new const string TYPE_ID = "SendCommand";

    public ProboCommand Command => command;
}
