namespace Keel;

/// <summary>A box round its node's place in space that rays cast at its layer can hit, while it is live.</summary>
public sealed class HitBox(string layer) : Component
{
    public string Layer => layer;

    /// <summary>In the node's own coordinates.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    private static List<HitBox> Live => Engine.Local<List<HitBox>>();

    /// <summary>The first box of a layer that the ray meets, however far away.</summary>
    public static HitBox? Cast(Ray ray, string layer)
    {
        (HitBox? Box, float Distance) nearest = (null, float.PositiveInfinity);
        foreach (var box in Live)
        {
            if (box.Layer == layer && box.DistanceAlong(ray) is { } distance && distance < nearest.Distance)
                nearest = (box, distance);
        }

        return nearest.Box;
    }

    protected override void OnEnabled() => Live.Add(this);

    protected override void OnDisabled() => Live.Remove(this);

    private float? DistanceAlong(Ray ray) => Node.Spatial.WorldToLocal is { } inverse ? ray.Transformed(inverse).DistanceToBox(Size) : null;
}
