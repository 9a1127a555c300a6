namespace Keel;

/// <summary>Anything that has a place in the tree: a node, or a component through its node.</summary>
public interface IPlaced
{
    Node Node { get; }
}
