using Norvane.UI;

namespace Norvane.FTUE;

/// <summary>Darkens the whole window except for a framed opening over one node, and keeps the pointer from all of it.</summary>
internal sealed class Spotlight : Component
{
    private const float Margin = 12;
    private const float PulsesPerSecond = 0.9f;

    private readonly Shape[] m_Shades = [Shade(), Shade(), Shade(), Shade()];
    private readonly Shape m_Frame = new() { Fill = Color.Clear, Stroke = Palette.Gold, StrokeWidth = 8, Radius = 12, Inset = -4 };

    public Spotlight() => this.With(new CoverScreen(), new PointerTarget()).Containing([.. m_Shades, m_Frame.Named("Opening").Inactive()]);

    public Node? Target { get; set; }

    public Node Opening => m_Frame.Node;

    public bool IsLit => Target is { ActiveInHierarchy: true };

    protected override void OnFrameEnd()
    {
        var all = Node.Rect;
        var (min, max) = (all.Min, all.Min);
        if (IsLit && Target!.WorldRect.Grown(Margin) is var lit)
            (min, max) = (Node.ToLocal(lit.Min), Node.ToLocal(lit.Max));

        Span(m_Shades[0], all.Min, new(min.X, all.Top));
        Span(m_Shades[1], new(max.X, all.Bottom), all.Max);
        Span(m_Shades[2], new(min.X, all.Bottom), new(max.X, min.Y));
        Span(m_Shades[3], new(min.X, max.Y), new(max.X, all.Top));
        Span(m_Frame, min, max).Node.SetActive(IsLit);
        m_Frame.Stroke = Palette.Gold.Lighter(0.3f + (0.3f * MathF.Sin((float)Clock.Time * MathF.Tau * PulsesPerSecond)));
    }

    private static Shape Shade() => new Shape { Fill = Palette.Ink.Darker(0.45f).WithAlpha(0.6f) }.Named("Shade").Sized(0);

    private static Shape Span(Shape shape, Vector2 min, Vector2 max) =>
        shape.Between(Anchor.Center, Anchor.Center, min, Vector2.Max(min, max));
}
