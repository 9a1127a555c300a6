using Norvane.UI;

namespace Norvane.View;

/// <summary>An arc of segments under a portrait, one for each compartment of a fleet. The parent's rectangle sets its radius.</summary>
public sealed partial class LifeBar : Component
{
    /// <summary>Degrees between neighbouring segments.</summary>
    public const float SEGMENT_ANGLE = 10;

    private const float StraightDown = 270;

    private readonly List<Shape> m_Segments = [];
    private float m_ShadowCompensation;
    private float m_SegmentScale = 1;

    public LifeBar() => this.Sized(0);

    public Color ActiveColor { get; set; } = Palette.FirstPlayer;

    public Color InactiveColor { get; set; } = Color.FromHex(0x3D4C5F);

    /// <summary>A segment's size in a bar at full scale.</summary>
    public Vector2 SegmentSize { get; set; } = new(16, 24);

    public IReadOnlyList<Shape> Segments => m_Segments;

    public void Init(int maxLife, bool activeFrame, bool isOpponent)
    {
        (m_ShadowCompensation, m_SegmentScale) = (isOpponent, activeFrame) switch
        {
            (false, true) => (0, 1),
            (false, false) => (19, 0.85f),
            (true, true) => (3, 0.78f),
            (true, false) => (19, 0.73f),
        };
        Rebuild(maxLife);
    }

    public void UpdateLife(int life)
    {
        for (var i = 0; i < m_Segments.Count; i++)
            m_Segments[i].Color = i < life ? ActiveColor : InactiveColor;
    }

    /// <summary>Up to <paramref name="num"/> of the segments that are still lit, the last one first.</summary>
    public Shape[] GetLastSegments(int num) => [.. m_Segments.Where(segment => segment.Color == ActiveColor).Reverse().Take(num)];

    public void SetMaxLife(int newMaxLife)
    {
        if (newMaxLife != m_Segments.Count)
            Rebuild(newMaxLife);
    }

    private void Rebuild(int maxLife)
    {
        Node.DestroyChildren();
        m_Segments.Clear();
        var frame = Node.Parent?.Size ?? default;
        var size = SegmentSize * m_SegmentScale;
        var radius = (Math.Min(frame.X, frame.Y) / 2) - (0.75f * size.Y) - m_ShadowCompensation;
        for (var i = 0; i < maxLife; i++)
        {
            var angle = StraightDown + (SEGMENT_ANGLE * (i - ((maxLife - 1) / 2f)));
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(angle));
            m_Segments.Add(new Shape { Radius = 3, Color = ActiveColor }
                .Named($"LifeSegment{i}")
                .CenteredAt(Anchor.Center, radius * cos, radius * sin)
                .Sized(size.X, size.Y)
                .Rotated(angle - StraightDown)
                .Under(Node));
        }
    }
}
