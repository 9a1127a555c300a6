using System.Runtime.InteropServices;
using SkiaSharp;

namespace Keel;

/// <summary>Everything that decides the pixels of a raster.</summary>
internal readonly record struct RasterKey(Sprite Sprite, int Width, int Height, Gradient? Gradient, Wash Wash);

/// <summary>A sprite turned into pixels, divided into bands so that a copy skips what is empty and does not blend what is solid.</summary>
internal sealed class Raster : IDisposable
{
    private const int BandHeight = 32;
    private const int MinBandedArea = 256 * 256;
    private const uint Solid = 0xFF000000;

    public Raster(RasterKey key)
    {
        Key = key;
        using var bitmap = new SKBitmap(new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
            Paint(canvas, key);

        bitmap.SetImmutable();
        Bands = key.Width * key.Height < MinBandedArea
            ? [new Band(new SKRect(0, 0, key.Width, key.Height), IsSolid: false)]
            : FindBands(MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()), key.Width, key.Height);
        Image = SKImage.FromBitmap(bitmap);
    }

    public RasterKey Key { get; }

    public SKImage Image { get; }

    public Band[] Bands { get; }

    public long Bytes => (long)Key.Width * Key.Height * sizeof(uint);

    /// <summary>The number of the last frame that showed it.</summary>
    public long LastUse { get; set; }

    public void Dispose() => Image.Dispose();

    private static void Paint(SKCanvas canvas, RasterKey key)
    {
        canvas.Clear();
        using var filter = key.Wash == Wash.None ? null : key.Wash.CreateFilter();
        using var washing = new SKPaint { ColorFilter = filter };
        if (filter is not null)
            canvas.SaveLayer(washing);

        key.Sprite.Paint(canvas, key.Width, key.Height);
        if (key.Gradient is { } gradient)
        {
            using var shader = gradient.CreateShader(new Vector2(key.Width, key.Height));
            using var multiplying = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Modulate };
            canvas.DrawPaint(multiplying);
        }

        canvas.RestoreToCount(1);
    }

    private static Band[] FindBands(ReadOnlySpan<uint> pixels, int width, int height)
    {
        List<Band> bands = [];
        for (var top = 0; top < height; top += BandHeight)
        {
            var bottom = Math.Min(height, top + BandHeight);
            var (left, right) = (width, 0);
            for (var y = top; y < bottom; y++)
            {
                var row = pixels.Slice(y * width, width);
                if (row.IndexOfAnyExcept(0u) is >= 0 and var first)
                    (left, right) = (Math.Min(left, first), Math.Max(right, row.LastIndexOfAnyExcept(0u) + 1));
            }

            if (left >= right)
                continue;

            var band = new Band(new SKRect(left, top, right, bottom), !pixels[(top * width)..(bottom * width)].ContainsAnyInRange(0u, Solid - 1));
            if (bands is [.., var last] && last == band with { Area = new SKRect(left, last.Area.Top, right, top) })
                bands[^1] = band with { Area = new SKRect(left, last.Area.Top, right, bottom) };
            else
                bands.Add(band);
        }

        return [.. bands];
    }

    /// <summary>A stretch of rows, narrowed to the columns that hold anything.</summary>
    public readonly record struct Band(SKRect Area, bool IsSolid);
}
