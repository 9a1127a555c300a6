using SkiaSharp;

namespace Keel;

/// <summary>Draws a rounded rectangle or an ellipse, filled and outlined: the stuff of panels and buttons.</summary>
public class Shape : Graphic
{
    /// <summary>A radius that rounds the shorter sides completely, into a pill or a circle.</summary>
    public const float Round = float.MaxValue;

    private GradientShader? m_Shader;

    public float Radius { get; set; }

    public bool Ellipse { get; set; }

    public Color Fill { get; set; } = Color.White;

    /// <summary>Takes the place of <see cref="Fill"/>.</summary>
    public Gradient? Gradient { get; set; }

    public Color Stroke { get; set; } = Color.White;

    /// <summary>The stroke lies inside the shape's edge.</summary>
    public float StrokeWidth { get; set; }

    /// <summary>Draws the shape this far inside the node's rectangle, or outside it when negative.</summary>
    public float Inset { get; set; }

    /// <summary>Draws the shape beside the node's rectangle, as for a shadow.</summary>
    public Vector2 Offset { get; set; }

    protected override void OnDestroyed() => m_Shader?.Dispose();

    internal override void Draw(DrawContext context)
    {
        var rect = new Rect(Node.Rect.Min + Offset, Node.Rect.Size).Grown(-Inset);
        if (rect.Width <= 0 || rect.Height <= 0 || !context.Sees(rect))
            return;

        var area = context.UseUprightSpace(rect);
        var radius = Ellipse ? rect.Size / 2 : new Vector2(Math.Min(Radius, Math.Min(rect.Width, rect.Height) / 2));
        var stroked = StrokeWidth > 0 && Stroke.A > 0;

        // Under a solid stroke the fill stops short of the edge, or its colour would fringe the outline.
        var fillInset = stroked && Stroke.A >= 1 ? StrokeWidth / 2 : 0;
        if (Gradient is { } gradient)
            DrawInset(context, area, radius, fillInset, (m_Shader ??= new()).GetFill(context, gradient, Color, rect.Size));
        else if (Fill.A > 0)
            DrawInset(context, area, radius, fillInset, context.GetFill(Fill * Color));

        if (stroked)
            DrawInset(context, area, radius, StrokeWidth / 2, context.GetStroke(Stroke * Color, StrokeWidth, SKStrokeJoin.Miter));
    }

    private static void DrawInset(DrawContext context, SKRect area, Vector2 radius, float inset, SKPaint paint)
    {
        area.Inflate(-inset, -inset);
        context.Canvas.DrawRoundRect(area, Math.Max(0, radius.X - inset), Math.Max(0, radius.Y - inset), paint);
    }
}
