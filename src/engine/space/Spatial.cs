namespace Keel;

/// <summary>
/// A node's place in three dimensions, relative to its parent's if that has one: x right, y up, z away from the viewer.
/// It is independent of the node's rectangle.
/// </summary>
public sealed class Spatial : Component
{
    public Vector3 LocalPosition { get; set; }

    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;

    public Vector3 LocalScale { get; set; } = Vector3.One;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            var local = Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation);
            local.Translation = LocalPosition;
            return Parent is { } parent ? local * parent.LocalToWorld : local;
        }
    }

    /// <summary>Null while the node is scaled to nothing along some axis.</summary>
    public Matrix4x4? WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : null;

    private Spatial? Parent => Node.Parent?.Get<Spatial>();

    public static Quaternion Turn(Vector3 axis, float degrees) => Quaternion.CreateFromAxisAngle(axis, float.DegreesToRadians(degrees));

    public Vector3 ToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's coordinates; the origin when the node is scaled to nothing.</summary>
    public Vector3 ToLocal(Vector3 world) => WorldToLocal is { } inverse ? Vector3.Transform(world, inverse) : default;
}
