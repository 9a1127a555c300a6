namespace Norvane.UI;

/// <summary>Marks a node as belonging to an item of a picker.</summary>
public sealed class ScrollViewItemListener : Component;
