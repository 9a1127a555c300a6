namespace Keel;

/// <summary>Places the active children of its node, and keeps them placed as they come, go and change size.</summary>
public abstract class LayoutGroup : Component
{
    public Insets Padding { get; set; }

    /// <summary>Where the children gather when they leave room, as one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Make the node as wide as its content.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>Make the node as tall as its content.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The children that are being placed, in order.</summary>
    protected List<Node> Items { get; } = [];

    /// <summary>The room inside the padding.</summary>
    protected Vector2 Room => Node.Size - Padding.Total;

    /// <summary>Places the children now, for code that needs their positions before the frame ends.</summary>
    public void Arrange()
    {
        Node.Size = FittedSize();
        PlaceItems();
    }

    /// <summary>The size that a child asks for.</summary>
    protected static Vector2 SizeOf(Node child)
    {
        child.Get<FitToText>()?.Fit();
        var own = child.Get<LayoutGroup>() is { Enabled: true } group ? group.FittedSize() : child.Size;
        var item = child.Get<LayoutItem>();
        return new Vector2(item?.PreferredWidth ?? own.X, item?.PreferredHeight ?? own.Y);
    }

    /// <summary>The size of the <see cref="Items"/> together, without the padding.</summary>
    protected abstract Vector2 MeasureItems();

    protected abstract void PlaceItems();

    /// <summary>The top left corner that aligns something of a size in the room: x to the right, y downwards.</summary>
    protected Vector2 AlignedCorner(Vector2 size) => (Room - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    /// <summary>Puts a child's top left corner at an offset from the padding's: x to the right, y downwards.</summary>
    protected void Place(Node child, Vector2 corner, Vector2 size)
    {
        child.AnchorMin = child.AnchorMax = Anchor.TopLeft;
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(Padding.Left + corner.X, -Padding.Top - corner.Y - size.Y) + (size * child.Pivot);
        if (child.Get<LayoutGroup>() is { Enabled: true } inner)
        {
            inner.CollectItems();
            inner.PlaceItems();
        }
    }

    protected override void OnEnabled() => ArrangeUnlessNested();

    protected internal override void OnFrameEnd() => ArrangeUnlessNested();

    private static bool IsPlaced(Node child) =>
        child is { ActiveSelf: true, IsDoomed: false } && child.Get<LayoutItem>() is not { Ignored: true };

    private void ArrangeUnlessNested()
    {
        if (Node.Parent?.Get<LayoutGroup>() is not { Enabled: true } || !IsPlaced(Node))
            Arrange();
    }

    private Vector2 FittedSize()
    {
        CollectItems();
        if (!FitsWidth && !FitsHeight)
            return Node.Size;

        var content = MeasureItems() + Padding.Total;
        return new Vector2(FitsWidth ? content.X : Node.Size.X, FitsHeight ? content.Y : Node.Size.Y);
    }

    private void CollectItems()
    {
        Items.Clear();
        for (var i = 0; i < Node.Children.Count; i++)
        {
            if (IsPlaced(Node.Children[i]))
                Items.Add(Node.Children[i]);
        }
    }
}
