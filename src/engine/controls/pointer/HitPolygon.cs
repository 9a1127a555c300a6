namespace Keel;

/// <summary>An outline, in the node's own coordinates, that says where the node is for the pointer.</summary>
public sealed class HitPolygon(params Vector2[] corners) : Component
{
    public IReadOnlyList<Vector2> Corners { get; set; } = corners;

    public bool Contains(Vector2 world)
    {
        if (Node.LocalToWorld.GetDeterminant() == 0)
            return false;

        var point = Node.ToLocal(world);
        var inside = false;
        for (var i = 0; i < Corners.Count; i++)
        {
            Vector2 from = Corners[i], to = Corners[(i + 1) % Corners.Count];
            if (from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y)))
                inside = !inside;
        }

        return inside;
    }
}
