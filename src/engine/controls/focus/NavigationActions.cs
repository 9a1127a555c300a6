namespace Keel;

/// <summary>The ids of the four actions that move and use the selection.</summary>
public readonly record struct NavigationActions(int Horizontal, int Vertical, int Submit, int Cancel);
