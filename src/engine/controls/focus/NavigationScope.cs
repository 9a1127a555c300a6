namespace Keel;

/// <summary>
/// Keeps automatic navigation among the controls below its node, so that it does not stray from a popup to the screen behind.
/// </summary>
public sealed class NavigationScope : Component;
