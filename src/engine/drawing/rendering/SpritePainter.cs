using SkiaSharp;

namespace Keel;

/// <summary>A sprite with the colours that multiply it.</summary>
internal readonly record struct SpriteLook(Sprite Sprite, Color Color, Gradient? Gradient = null, bool IsSoft = false);

/// <summary>
/// Draws one graphic's sprite. At rest that is a copy of a raster made for its exact size and colour; while those are changing, a raster
/// at hand is scaled and filtered instead, so that a tween does not rasterise on every frame.
/// </summary>
internal sealed class SpritePainter : IDisposable
{
    private const int FramesToSettle = 10;
    private const int MaxSide = 8192;
    private const float MaxEnlargement = 1.3f;
    private const float MaxReduction = 2.1f;
    public const int SmallestShared = 16;

    private static readonly SKSamplingOptions s_Smooth = new(SKFilterMode.Linear);

    private RasterKey m_Wanted;
    private RasterKey m_Plain;
    private long m_ChangedAt;
    private long m_DrawnAt;
    private Wash m_FilterWash = Wash.None;
    private SKColorFilter? m_Filter;

    public void Draw(DrawContext context, in SpriteLook look, Rect rect)
    {
        var (raster, exact) = Acquire(context, look, rect.Size);
        var paint = GetPaint(context, look, raster);
        var sampling = look.IsSoft ? SKSamplingOptions.Default : s_Smooth;
        if (exact && context.IsUpright)
            Copy(context, raster, context.ToPixels(rect).Location, paint);
        else
            context.Canvas.DrawImage(raster.Image, context.UseUprightSpace(rect, snap: false), sampling, paint);
    }

    public void DrawSliced(DrawContext context, in SpriteLook look, Rect rect, float border, float borderScale)
    {
        var (raster, _) = Acquire(context, look, look.Sprite.Size * borderScale);
        var (width, height) = (raster.Key.Width, raster.Key.Height);
        var rimX = Math.Min((int)MathF.Round(border * width / look.Sprite.Size.X), (width - 1) / 2);
        var rimY = Math.Min((int)MathF.Round(border * height / look.Sprite.Size.Y), (height - 1) / 2);

        // The corners are copied pixel for pixel, so the canvas has to count in the raster's pixels.
        var density = new Vector2(width, height) / (look.Sprite.Size * borderScale);
        context.UseUprightSpace(rect, snap: false);
        context.Canvas.Scale(1 / density.X, 1 / density.Y);
        var area = SKRect.Create(rect.Width * density.X, rect.Height * density.Y);
        var middle = new SKRectI(rimX, rimY, width - rimX, height - rimY);
        context.Canvas.DrawImageNinePatch(raster.Image, middle, area, SKFilterMode.Linear, GetPaint(context, look, raster));
    }

    /// <summary>The tiles stick out of the rectangle; the caller clips them.</summary>
    public void DrawTiled(DrawContext context, in SpriteLook look, Rect rect, Vector2 tile, Vector2 offset)
    {
        var (raster, exact) = Acquire(context, look, tile);
        var paint = GetPaint(context, look, raster);
        var copies = exact && context.IsUpright;
        var area = copies ? context.ToPixels(rect) : context.UseUprightSpace(rect, snap: false);
        var step = copies ? new Vector2(raster.Key.Width, raster.Key.Height) : tile;
        var turns = new Vector2(offset.X, -offset.Y) / tile;
        var start = (turns - new Vector2(MathF.Ceiling(turns.X), MathF.Ceiling(turns.Y))) * step;
        if (copies)
            start = Vector2.Round(start);

        for (var y = area.Top + start.Y; y < area.Bottom; y += step.Y)
        {
            for (var x = area.Left + start.X; x < area.Right; x += step.X)
            {
                if (copies)
                    Copy(context, raster, new SKPoint(x, y), paint);
                else
                    context.Canvas.DrawImage(raster.Image, SKRect.Create(x, y, step.X, step.Y), s_Smooth, paint);
            }
        }
    }

    /// <summary>Erases the current layer wherever the sprite is transparent.</summary>
    public void CutTo(DrawContext context, Sprite sprite, Rect rect)
    {
        context.Wash = Wash.None;
        var (raster, _) = Acquire(context, new SpriteLook(sprite, Color.White), rect.Size);
        var paint = context.GetImagePaint(1, null);
        paint.Color = SKColors.White;
        paint.BlendMode = SKBlendMode.DstIn;
        context.Canvas.DrawImage(raster.Image, context.UseUprightSpace(rect), s_Smooth, paint);
    }

    public void Dispose()
    {
        m_Filter?.Dispose();
        (m_Filter, m_FilterWash) = (null, Wash.None);
    }

    /// <summary>
    /// Makes the raster that a draw at rest would want, at a size in pixels, before any frame wants it, and with
    /// <paramref name="growsIn"/> the plain ones that a draw growing in to that size passes through.
    /// </summary>
    public static void Prepare(RasterCache rasters, in SpriteLook look, Vector2 pixels, Wash wash, bool growsIn)
    {
        pixels = Vector2.Max(Vector2.Round(pixels), Vector2.One);
        rasters.Prepare(GetKey(look, pixels, wash));
        if (!growsIn)
            return;

        // The one at rest stands in down to about half its size.
        var sprite = look.Sprite.Size;
        var step = sprite * MathF.Max(pixels.X / sprite.X, pixels.Y / sprite.Y) / 2;
        for (var key = GetSharedKey(look.Sprite, step, look.Gradient); ; key = GetSharedKey(look.Sprite, step /= 2, look.Gradient))
        {
            rasters.Prepare(key);
            if (key.Width <= SmallestShared && key.Height <= SmallestShared)
                break;
        }
    }

    /// <summary>The key of an uncoloured raster at least that wide, on a ladder of sizes that many draws can share.</summary>
    public static RasterKey GetSharedKey(Sprite sprite, Vector2 pixels, Gradient? gradient = null) =>
        new(sprite, RoundUp(pixels.X), RoundUp(pixels.Y), gradient, Wash.None);

    private static int RoundUp(float pixels) =>
        (int)BitOperations.RoundUpToPowerOf2((uint)Math.Clamp(pixels / MaxEnlargement, SmallestShared, MaxSide));

    private static void Copy(DrawContext context, Raster raster, SKPoint topLeft, SKPaint paint)
    {
        context.UsePixelSpace();
        var blending = paint.BlendMode;
        var covers = blending == SKBlendMode.SrcOver && paint.Color.Alpha == byte.MaxValue;
        foreach (var band in raster.Bands)
        {
            paint.BlendMode = band.IsSolid && covers ? SKBlendMode.Src : blending;
            context.Canvas.DrawImage(band.Image, topLeft + band.Offset, SKSamplingOptions.Default, paint);
        }

        paint.BlendMode = blending;
    }

    private (Raster Raster, bool ExactSize) Acquire(DrawContext context, in SpriteLook look, Vector2 size)
    {
        var pixels = Vector2.Max(Vector2.Round(size * context.Scale), Vector2.One);
        var wanted = GetKey(look, pixels, context.Wash);

        var continues = wanted.Sprite == m_Wanted.Sprite && context.Frame - m_DrawnAt <= FramesToSettle;
        if (continues)
        {
            if (wanted != m_Wanted)
                m_ChangedAt = context.Frame;
        }
        else if (context.Rasters.Find(wanted) is null && context.Rasters.FindStandIn(wanted, CanStandIn) is { } prepared)
        {
            // A first showing on its way to the size that was prepared, as a picture that grows in is: it counts as changing.
            (m_ChangedAt, m_Plain) = (context.Frame, prepared.Key);
        }
        else
        {
            (m_ChangedAt, m_Plain) = (context.Frame - FramesToSettle, wanted with { Wash = Wash.None });
        }

        (m_Wanted, m_DrawnAt) = (wanted, context.Frame);

        Raster raster;
        if (context.Frame - m_ChangedAt >= FramesToSettle)
        {
            raster = context.Rasters.Get(wanted);
            m_Plain = wanted with { Wash = Wash.None };
        }
        else
        {
            // In the sprite's own shape, so that the raster serves however far the picture is squeezed along one side.
            var sprite = look.Sprite.Size;
            if (m_Plain.Gradient != wanted.Gradient || m_Plain.Wash is var plain && plain != Wash.None && plain != wanted.Wash
                || !CanStandIn(m_Plain, wanted))
            {
                m_Plain = context.Rasters.FindStandIn(wanted, CanStandIn)?.Key
                    ?? GetSharedKey(look.Sprite, sprite * MathF.Max(pixels.X / sprite.X, pixels.Y / sprite.Y), look.Gradient);
            }
            raster = context.Rasters.Find(wanted) ?? context.Rasters.Get(m_Plain);
        }

        return (raster, raster.Key.Width == pixels.X && raster.Key.Height == pixels.Y);
    }

    private static RasterKey GetKey(in SpriteLook look, Vector2 pixels, Wash wash) =>
        new(look.Sprite, (int)Math.Min(pixels.X, MaxSide), (int)Math.Min(pixels.Y, MaxSide), look.Gradient, wash.Over(look.Color));

    /// <summary>
    /// Slightly larger or smaller, or squeezed along one side only, as a coin is that turns over: that is drawn from what is at hand
    /// rather than rasterised at every step. Below the smallest shared size the loss of detail cannot be seen.
    /// </summary>
    private static bool CanStandIn(RasterKey available, RasterKey wanted) =>
        wanted.Width <= available.Width * MaxEnlargement && wanted.Height <= available.Height * MaxEnlargement
        && (available.Width <= Math.Max(wanted.Width, SmallestShared) * MaxReduction
            || available.Height <= Math.Max(wanted.Height, SmallestShared) * MaxReduction);

    private SKPaint GetPaint(DrawContext context, in SpriteLook look, Raster raster)
    {
        var wash = raster.Key.Wash == m_Wanted.Wash ? Wash.None : m_Wanted.Wash;
        if (wash != m_FilterWash)
        {
            m_Filter?.Dispose();
            (m_Filter, m_FilterWash) = (wash == Wash.None ? null : wash.CreateFilter(), wash);
        }

        return context.GetImagePaint(look.Color.A, m_Filter);
    }
}
