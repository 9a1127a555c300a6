namespace Keel;

// A node's rectangle hangs between two anchors, given as shares of its parent's rectangle. Its own coordinates have their origin
// at its pivot, y up, and positive angles turn anticlockwise. Everything derived is computed on demand, so it is never out of date.
public sealed partial class Node
{
    private bool m_GeometryKnown;
    private Rect m_Rect;
    private Matrix3x2 m_LocalToWorld;

    public Vector2 AnchorMin { get; set => Change(ref field, value); } = Anchor.Center;

    public Vector2 AnchorMax { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The point that the node is placed by, and turns and scales around, as shares of its size.</summary>
    public Vector2 Pivot { get; set => Change(ref field, value); } = Anchor.Center;

    /// <summary>The pivot's distance from its place between the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => Change(ref field, value); }

    /// <summary>How much larger the node is than the space between its anchors.</summary>
    public Vector2 SizeDelta { get; set => Change(ref field, value); } = new(100, 100);

    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, relative to the parent.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>The bottom left corner's distance from the lower anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (SizeDelta * Pivot);
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>The top right corner's distance from the upper anchor.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + SizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    public Vector2 Size
    {
        get => Rect.Size;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in the node's own coordinates.</summary>
    public Rect Rect
    {
        get
        {
            ComputeGeometry();
            return m_Rect;
        }
    }

    /// <summary>The pivot in the parent's coordinates.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot in the world.</summary>
    public Vector2 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public float WorldRotation
    {
        get => (Parent?.WorldRotation ?? 0) + Rotation;
        set => Rotation = value - (Parent?.WorldRotation ?? 0);
    }

    public Vector2 WorldScale => (Parent?.WorldScale ?? Vector2.One) * Scale;

    public Matrix3x2 LocalToWorld
    {
        get
        {
            ComputeGeometry();
            return m_LocalToWorld;
        }
    }

    /// <summary>The corners in the world: bottom left, top left, top right, bottom right.</summary>
    public (Vector2 BottomLeft, Vector2 TopLeft, Vector2 TopRight, Vector2 BottomRight) WorldCorners =>
        (ToWorld(Rect.Min), ToWorld(new Vector2(Rect.Left, Rect.Top)), ToWorld(Rect.Max), ToWorld(new Vector2(Rect.Right, Rect.Bottom)));

    /// <summary>The upright rectangle of the world that just holds this one.</summary>
    public Rect WorldRect
    {
        get
        {
            (var a, var b, var c, var d) = WorldCorners;
            return Rect.Enclosing(a, b, c, d);
        }
    }

    private Rect ParentRect => Parent?.Rect ?? default;

    private Vector2 AnchorSpan => ParentRect.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint => ParentRect.Min + (ParentRect.Size * AnchorMin) + (AnchorSpan * Pivot);

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, LocalToWorld);

    /// <summary>A world point in this node's coordinates; the origin when the node is scaled to nothing.</summary>
    public Vector2 ToLocal(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) ? Vector2.Transform(world, inverse) : default;

    public bool Contains(Vector2 world) =>
        Matrix3x2.Invert(LocalToWorld, out var inverse) && Rect.Contains(Vector2.Transform(world, inverse));

    public void SetOffsets(Vector2 min, Vector2 max)
    {
        SizeDelta = max - min;
        AnchoredPosition = min + (SizeDelta * Pivot);
    }

    private void Change<T>(ref T stored, T value) where T : IEquatable<T>
    {
        if (stored.Equals(value))
            return;

        stored = value;
        InvalidateGeometry();
    }

    private void InvalidateGeometry()
    {
        // Computing a node computes all above it, so below an unknown node everything is unknown already.
        if (!m_GeometryKnown)
            return;

        m_GeometryKnown = false;
        foreach (var child in m_Children)
            child.InvalidateGeometry();
    }

    private void ComputeGeometry()
    {
        if (m_GeometryKnown)
            return;

        var size = AnchorSpan + SizeDelta;
        m_Rect = new Rect(-size * Pivot, size);

        var local = Matrix3x2.CreateScale(Scale);
        if (Rotation != 0)
            local *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        local.Translation = LocalPosition;
        m_LocalToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        m_GeometryKnown = true;
    }

    private void Restore(WorldPose pose)
    {
        var inherited = Parent?.WorldScale ?? Vector2.One;
        if (inherited.X != 0 && inherited.Y != 0)
            Scale = pose.Scale / inherited;
        Size = pose.Size;
        WorldRotation = pose.Rotation;
        Position = pose.Position;
    }

    private readonly record struct WorldPose(Vector2 Position, Vector2 Size, float Rotation, Vector2 Scale);
}
