namespace Keel;

/// <summary>Sorts its node and everything below it as a layer. Disabled, it hides them while they keep running.</summary>
public sealed class Canvas : Component
{
    /// <summary>
    /// Layers are drawn from the lowest order up, equal ones in tree order, and no mask above a layer cuts it. Without an order the nodes
    /// stay in their parent's layer; the top of the tree is at 0.
    /// </summary>
    public int? SortOrder { get; set; }
}
