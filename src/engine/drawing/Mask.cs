namespace Keel;

/// <summary>The outline that a mask cuts to.</summary>
public enum MaskShape
{
    Rectangle,
    Rounded,

    /// <summary>The opaque part of a sprite. It is the dearest to draw.</summary>
    Sprite,

    /// <summary>Nothing is cut; the mask only changes colours.</summary>
    None,
}

/// <summary>Cuts its node and everything below it to the node's rectangle, and can drain or wash their colours.</summary>
public sealed class Mask : Component
{
    private SpritePainter? m_Painter;

    public MaskShape Shape { get; set; }

    /// <summary>Of the rounded shape's corners; the default makes a pill or a circle.</summary>
    public float Radius { get; set; } = Keel.Shape.Round;

    public Sprite? Sprite { get; set; }

    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Greyscale { get; set; }

    /// <summary>How strongly <see cref="ColouriseColor"/> multiplies everything, from 0 to 1.</summary>
    public float Colourise { get; set; }

    public Color ColouriseColor { get; set; } = Color.White;

    private float CornerRadius => Math.Min(Radius, Math.Min(Node.Rect.Width, Node.Rect.Height) / 2);

    /// <summary>Whether what lies at a point shows through. A sprite counts as its whole rectangle.</summary>
    public bool Shows(Vector2 worldPoint)
    {
        if (Shape == MaskShape.None)
            return true;

        var point = Node.ToLocal(worldPoint);
        if (!Node.Rect.Contains(point))
            return false;

        var intoCorner = Vector2.Abs(point - Node.Rect.Center) - (Node.Rect.Size / 2 - new Vector2(CornerRadius));
        return Shape != MaskShape.Rounded || Vector2.Max(intoCorner, Vector2.Zero).Length() <= CornerRadius;
    }

    protected override void OnDestroyed() => m_Painter?.Dispose();

    internal Wash Apply(Wash wash) => wash.Greyed(Greyscale).Tinted(Color.Lerp(Color.White, ColouriseColor, Colourise));

    internal void Begin(DrawContext context)
    {
        context.Save();
        if (Shape == MaskShape.Rounded)
            context.ClipRounded(Node.Rect, CornerRadius);
        else
            context.Clip(Node.Rect);

        if (Shape == MaskShape.Sprite && Sprite is not null)
            context.Canvas.SaveLayer();
    }

    internal void End(DrawContext context)
    {
        if (Shape == MaskShape.Sprite && Sprite is not null)
        {
            (m_Painter ??= new()).CutTo(context, Sprite, Node.Rect);
            context.Canvas.Restore();
        }

        context.Restore();
    }
}
