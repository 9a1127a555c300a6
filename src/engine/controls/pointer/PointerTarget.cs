namespace Keel;

/// <summary>
/// Makes its node an interface element: the pointer stops at it. What happens there is up to the handlers on this node or above it.
/// </summary>
public class PointerTarget : Component
{
    /// <summary>
    /// Whether a point of the world is on the element. A <see cref="HitPolygon"/> on the node stands in for its rectangle.
    /// </summary>
    public bool Contains(Vector2 world) => Node.Get<HitPolygon>()?.Contains(world) ?? Node.Contains(world);
}
