namespace Orl.Debugging.Remote;

/// <summary>Describes a debug function that is meant for a tool outside the game.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCommandAttribute(string description) : DebugFunctionAttribute(description);
