using SkiaSharp;

namespace Keel;

/// <summary>
/// What a graphic draws with: the canvas, what it inherits from the tree, and paints that are reused from one call to the next.
/// The canvas's matrix is whatever the last graphic left, so each draw first chooses a space.
/// </summary>
internal sealed class DrawContext(RasterCache rasters) : IDisposable
{
    private const float Negligible = 1e-4f;

    private readonly SKPaint m_Paint = new();
    private readonly SKRoundRect m_RoundRect = new();
    private readonly Stack<SKRect> m_SavedBounds = new();
    private SKRect m_Bounds;
    private bool m_InPixelSpace;

    public SKCanvas Canvas { get; private set; } = null!;

    public RasterCache Rasters => rasters;

    /// <summary>Empty between uses.</summary>
    public SKPathBuilder PathBuilder { get; } = new();

    /// <summary>The number of the engine's frame.</summary>
    public long Frame { get; private set; }

    /// <summary>From the node's local space to pixels, y down.</summary>
    public Matrix3x2 Matrix { get; set; }

    public float Alpha { get; set; }

    public Wash Wash { get; set; }

    public bool Additive { get; set; }

    public int SaveDepth => m_SavedBounds.Count;

    /// <summary>The pixels that <see cref="Cover"/> has counted, over every frame.</summary>
    public long PixelsCovered { get; private set; }

    public long GraphicsDrawn { get; private set; }

    /// <summary>Pixels to a local unit along each local axis.</summary>
    public Vector2 Scale => new(new Vector2(Matrix.M11, Matrix.M12).Length(), new Vector2(Matrix.M21, Matrix.M22).Length());

    /// <summary>Neither turned nor mirrored.</summary>
    public bool IsUpright => Math.Abs(Matrix.M12) + Math.Abs(Matrix.M21) < Negligible && Matrix.M11 > 0 && Matrix.M22 < 0;

    /// <summary>Turned by whole quarters at most, so that rectangles stay rectangles of pixels.</summary>
    public bool IsAxisAligned =>
        Math.Abs(Matrix.M12) + Math.Abs(Matrix.M21) < Negligible || Math.Abs(Matrix.M11) + Math.Abs(Matrix.M22) < Negligible;

    public void Begin(SKCanvas canvas, int width, int height, long frame)
    {
        Canvas = canvas;
        Frame = frame;
        m_Bounds = SKRect.Create(width, height);
        m_SavedBounds.Clear();
        m_InPixelSpace = false;
    }

    /// <summary>Counts a graphic that draws in a local rectangle, and the pixels of it that can show.</summary>
    public void Cover(Rect rect)
    {
        var bounds = GetPixelBounds(rect);
        bounds.Intersect(m_Bounds);
        PixelsCovered += (long)(Math.Max(0, bounds.Width) * Math.Max(0, bounds.Height));
        GraphicsDrawn++;
    }

    /// <summary>Whether any of a local rectangle, widened by a margin, can show.</summary>
    public bool Sees(Rect rect, float margin = 0) =>
        GetPixelBounds(rect.Grown(margin)).IntersectsWith(m_Bounds);

    /// <summary>The whole pixels that an axis-aligned local rectangle covers. Neighbours meet without a seam.</summary>
    public SKRect ToPixels(Rect rect)
    {
        var bounds = GetPixelBounds(rect);
        var (left, top) = (Snap(bounds.Left), Snap(bounds.Top));
        return new SKRect(left, top, Math.Max(left + 1, Snap(bounds.Right)), Math.Max(top + 1, Snap(bounds.Bottom)));
    }

    public void UsePixelSpace()
    {
        if (!m_InPixelSpace)
            Canvas.ResetMatrix();
        m_InPixelSpace = true;
    }

    public void UseLocalSpace() => Use(Matrix);

    /// <summary>Counts local units right and down from a rectangle's top left corner, and returns the rectangle in those terms.</summary>
    public SKRect UseUprightSpace(Rect rect, bool snap = true)
    {
        var matrix = new Matrix3x2(1, 0, 0, -1, rect.Left, rect.Top) * Matrix;
        if (snap && IsUpright)
            matrix.Translation = new Vector2(Snap(matrix.M31), Snap(matrix.M32));
        Use(matrix);
        return SKRect.Create(rect.Width, rect.Height);
    }

    public void Save()
    {
        m_SavedBounds.Push(m_Bounds);
        Canvas.Save();
    }

    public void Restore()
    {
        m_Bounds = m_SavedBounds.Pop();
        m_InPixelSpace = false;
        Canvas.Restore();
    }

    public void Clip(Rect rect)
    {
        m_Bounds.Intersect(GetPixelBounds(rect));
        Canvas.ClipRect(Place(rect), antialias: !IsAxisAligned);
    }

    public void ClipRounded(Rect rect, float radius)
    {
        m_Bounds.Intersect(GetPixelBounds(rect));
        m_RoundRect.SetRect(UseUprightSpace(rect), radius, radius);
        Canvas.ClipRoundRect(m_RoundRect, antialias: true);
    }

    public void FillRect(Rect rect, Color color)
    {
        var paint = GetFill(color);
        paint.IsAntialias = !IsAxisAligned;
        Canvas.DrawRect(Place(rect), paint);
    }

    /// <summary>Draws level and upright segments, given as pairs of points, on whole pixels and all equally thick.</summary>
    public void DrawBars(ReadOnlySpan<Vector2> points, float thickness, bool caps, Color color)
    {
        var exact = thickness * (Scale.X + Scale.Y) / 2;
        var width = Math.Max(1, Snap(exact));
        var paint = GetFill(color with { A = color.A * Math.Min(1, exact) });
        paint.IsAntialias = false;
        UsePixelSpace();
        for (var index = 1; index < points.Length; index += 2)
        {
            var (from, to) = (Vector2.Transform(points[index - 1], Matrix), Vector2.Transform(points[index], Matrix));
            var (min, max) = (Vector2.Min(from, to), Vector2.Max(from, to));
            var bar = new SKRect(
                Snap(min.X - width / 2), Snap(min.Y - width / 2), Snap(max.X - width / 2) + width, Snap(max.Y - width / 2) + width);
            if (!caps && max.X - min.X > max.Y - min.Y)
                (bar.Left, bar.Right) = (Snap(min.X), Snap(max.X));
            else if (!caps)
                (bar.Top, bar.Bottom) = (Snap(min.Y), Snap(max.Y));
            Canvas.DrawRect(bar, paint);
        }
    }

    public SKPaint GetFill(Color color)
    {
        m_Paint.Reset();
        m_Paint.IsAntialias = true;
        m_Paint.Color = (Wash.Apply(color) with { A = Math.Min(color.A, 1) * Alpha }).ToSkia();
        if (Additive)
            m_Paint.BlendMode = SKBlendMode.Plus;
        return m_Paint;
    }

    public SKPaint GetFill(SKShader shader, float alpha)
    {
        var paint = GetFill(Color.White with { A = alpha });
        paint.Shader = shader;
        return paint;
    }

    public SKPaint GetStroke(Color color, float width, SKStrokeJoin join)
    {
        var paint = GetFill(color);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeJoin = join;
        return paint;
    }

    public SKPaint GetImagePaint(float alpha, SKColorFilter? filter)
    {
        var paint = GetFill(Color.White with { A = alpha });
        paint.IsAntialias = !IsAxisAligned;
        paint.ColorFilter = filter;
        return paint;
    }

    public void Dispose()
    {
        m_Paint.Dispose();
        m_RoundRect.Dispose();
        PathBuilder.Dispose();
    }

    // Halves go up, with a little slack so that rounding errors cannot send equal edges different ways.
    private static float Snap(float pixels) => MathF.Floor(pixels + 0.51f);

    private SKRect Place(Rect rect)
    {
        if (!IsAxisAligned)
            return UseUprightSpace(rect);
        UsePixelSpace();
        return ToPixels(rect);
    }

    private void Use(Matrix3x2 matrix)
    {
        var converted = matrix.ToSkia();
        Canvas.SetMatrix(in converted);
        m_InPixelSpace = false;
    }

    private SKRect GetPixelBounds(Rect rect)
    {
        var centre = Vector2.Transform(rect.Center, Matrix);
        var (across, up) = (new Vector2(Matrix.M11, Matrix.M12) * rect.Width, new Vector2(Matrix.M21, Matrix.M22) * rect.Height);
        var reach = (Vector2.Abs(across) + Vector2.Abs(up)) / 2;
        return new SKRect(centre.X - reach.X, centre.Y - reach.Y, centre.X + reach.X, centre.Y + reach.Y);
    }
}
