namespace Norvane.Data;

/// <summary>Marks a scene node as a fleet.</summary>
public sealed class Fleet : Component;
