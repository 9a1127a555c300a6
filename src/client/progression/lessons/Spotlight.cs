using Norvane.UI;

namespace Norvane.FTUE;

/// <summary>Darkens the whole window except for a framed opening over one node, and keeps the pointer from all of it.</summary>
internal sealed class Spotlight : Component
{
    private const float Margin = 12;
    private const float PulsesPerSecond = 0.9f;

    // One very wide outline of the opening. Four panels around it would show a seam wherever they meet between two pixels.
    private readonly Shape m_Shade = new Shape { Fill = Color.Clear, Stroke = Palette.Ink.Darker(0.45f).WithAlpha(0.6f) }.Named("Shade");
    private readonly Shape m_Frame = new() { Fill = Color.Clear, Stroke = Palette.Gold, StrokeWidth = 8, Radius = 12, Inset = -4 };

    public Spotlight() => this.With(new CoverScreen(), new PointerTarget()).Containing(m_Shade, m_Frame.Named("Opening").Inactive());

    public Node? Target { get; set; }

    public Node Opening => m_Frame.Node;

    public bool IsLit => Target is { ActiveInHierarchy: true };

    protected override void OnFrameEnd()
    {
        var all = Node.Rect;
        var (min, max) = (all.Min, all.Min);
        if (IsLit && Target!.WorldRect.Grown(Margin) is var lit)
            (min, max) = (Node.ToLocal(lit.Min), Node.ToLocal(lit.Max));

        m_Shade.StrokeWidth = all.Size.Length();
        Span(m_Shade, min, max).Inset = -m_Shade.StrokeWidth;
        Span(m_Frame, min, max).Node.SetActive(IsLit);
        m_Frame.Stroke = Palette.Gold.Lighter(0.3f + (0.3f * MathF.Sin((float)Clock.Time * MathF.Tau * PulsesPerSecond)));
    }

    private static Shape Span(Shape shape, Vector2 min, Vector2 max) => shape.Between(Anchor.Center, Anchor.Center, min, max);
}
