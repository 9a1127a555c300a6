namespace Orl.Probo;

/// <summary>Has the game print a value after a prefix, for the runner to keep as a <see cref="ProboVariable"/>.</summary>
public sealed class ProboActionSetGlobalVariable(
    string description, ProboCommand printCommand, string outputPrefix, ProboAction.ETargetDevices targetDevices = default)
    : ProboAction(TYPE_ID, description, syncWithOtherDevices: false, targetDevices)
{
    public new const string TYPE_ID = "SetGlobalVariable";

    public ProboCommand PrintVariableCommand => printCommand;

    public string VariableOutputPrefix => outputPrefix;
}

/// <summary>A value that a runner keeps for all of a plan's devices.</summary>
public sealed record ProboVariable(string VariableName, string VariableValue);
