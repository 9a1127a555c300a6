namespace Keel;

/// <summary>Keeps its node over everything that the window shows, whatever the window's shape adds to the design area.</summary>
public sealed class CoverScreen : Component
{
    /// <summary>Keep the design area's proportions and scale up until the window is covered, instead of stretching the rectangle.</summary>
    public bool ByScaling { get; init; }

    protected override void OnEnabled() => Cover();

    protected internal override void OnFrameEnd() => Cover();

    public void Cover()
    {
        var visible = Engine.Current.VisibleArea.Size;
        var design = Engine.DesignArea.Size;
        Node.AnchorMin = Node.AnchorMax = Anchor.Center;
        Node.SizeDelta = ByScaling ? design : visible;
        if (ByScaling)
            Node.Scale = new Vector2(Math.Max(visible.X / design.X, visible.Y / design.Y));
    }
}
