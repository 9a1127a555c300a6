namespace Norvane.Switch;

/// <summary>Marks the node of a console user's account.</summary>
public sealed class Account : Component;
