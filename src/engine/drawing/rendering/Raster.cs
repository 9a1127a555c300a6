using System.Runtime.InteropServices;
using SkiaSharp;

namespace Keel;

/// <summary>Everything that decides the pixels of a raster.</summary>
internal readonly record struct RasterKey(Sprite Sprite, int Width, int Height, Gradient? Gradient, Wash Wash);

/// <summary>
/// A sprite turned into pixels, divided into bands so that a copy skips what is empty and does not blend what is solid. The pixels are
/// made on a spare core when the raster is wanted ahead, and otherwise, or if that has not come round yet, when first drawn.
/// </summary>
internal sealed class Raster : IDisposable
{
    private const int BandHeight = 32;
    private const int MinBandedArea = 256 * 256;
    private const int StripArea = 128 * 1024;
    private const int StripAlignment = 8;
    private const uint Solid = 0xFF000000;

    // Held while the pixels are made, so that a frame which wants them meanwhile waits for them instead of making them twice.
    private readonly Lock m_Lock = new();
    private volatile Pixels? m_Pixels;
    private bool m_IsDisposed;

    public Raster(RasterKey key) => Key = key;

    public RasterKey Key { get; }

    public SKImage Image => (m_Pixels ?? Paint()).Image;

    public Band[] Bands => (m_Pixels ?? Paint()).Bands;

    public bool IsPainted => m_Pixels is not null;

    public long Bytes => (long)Key.Width * Key.Height * sizeof(uint);

    /// <summary>Whether it was wanted ahead, for a spare core to make, rather than first by a frame.</summary>
    public bool IsForeseen { get; set; }

    /// <summary>The number of the last frame that showed it.</summary>
    public long LastUse { get; set; }

    /// <summary>Makes the pixels unless they are made, being made or let go, and answers whether this call made them.</summary>
    public bool PaintAhead()
    {
        lock (m_Lock)
        {
            if (m_Pixels is not null || m_IsDisposed)
                return false;
            m_Pixels = new Pixels(Key);
            return true;
        }
    }

    public void Dispose()
    {
        lock (m_Lock)
        {
            m_IsDisposed = true;
            m_Pixels?.Dispose();
            m_Pixels = null;
        }
    }

    private Pixels Paint()
    {
        lock (m_Lock)
        {
            ObjectDisposedException.ThrowIf(m_IsDisposed, this);
            return m_Pixels ??= new Pixels(Key);
        }
    }

    /// <summary>The image and its bands.</summary>
    private sealed class Pixels : IDisposable
    {
        public Pixels(RasterKey key)
        {
            using var bitmap = new SKBitmap(new SKImageInfo(key.Width, key.Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
            Paint(bitmap, key);
            bitmap.SetImmutable();
            Image = SKImage.FromBitmap(bitmap);
            Bands = key.Width * key.Height < MinBandedArea
                ? [new Band(Image, SKPoint.Empty, IsSolid: false)]
                : [.. FindBands(bitmap).Select(band => new Band(Share(bitmap, band.Area), band.Area.Location, band.IsSolid))];
        }

        public SKImage Image { get; }

        public Band[] Bands { get; }

        public void Dispose()
        {
            foreach (var band in Bands)
                band.Image.Dispose();
            Image.Dispose();
        }

        // Drawing a part of an image goes through a shader, many times slower than the plain copy that a whole image gets.
        private static SKImage Share(SKBitmap bitmap, SKRectI area)
        {
            using var part = new SKBitmap();
            bitmap.ExtractSubset(part, area);
            return SKImage.FromBitmap(part);
        }

        /// <summary>
        /// A backdrop takes one core the time of many frames, so a large picture is shared out in strips. Their height depends on the
        /// picture alone, so that every machine gets the same pixels, and keeps to the pattern of a gradient's dithering.
        /// </summary>
        private static void Paint(SKBitmap bitmap, RasterKey key)
        {
            key.Sprite.Read();
            var (info, pixels, rowBytes) = (bitmap.Info, bitmap.GetPixels(), bitmap.RowBytes);
            var rows = Math.Max(1, StripArea / key.Width / StripAlignment) * StripAlignment;
            Parallel.For(0, (key.Height + rows - 1) / rows, strip =>
            {
                var top = strip * rows;
                var size = info.WithSize(key.Width, Math.Min(rows, key.Height - top));
                using var surface = SKSurface.Create(size, pixels + ((nint)top * rowBytes), rowBytes);
                surface.Canvas.Translate(0, -top);
                Paint(surface.Canvas, key);
            });
        }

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

        private static List<(SKRectI Area, bool IsSolid)> FindBands(SKBitmap bitmap)
        {
            ReadOnlySpan<uint> pixels = MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
            var (width, height) = (bitmap.Width, bitmap.Height);
            List<(SKRectI Area, bool IsSolid)> bands = [];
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

                var solid = !pixels[(top * width)..(bottom * width)].ContainsAnyInRange(0u, Solid - 1);
                if (bands is [.., var last] && last == (new SKRectI(left, last.Area.Top, right, top), solid))
                    bands[^1] = (new SKRectI(left, last.Area.Top, right, bottom), solid);
                else
                    bands.Add((new SKRectI(left, top, right, bottom), solid));
            }

            return bands;
        }
    }

    /// <summary>A stretch of rows, narrowed to the columns that hold anything.</summary>
    public readonly record struct Band(SKImage Image, SKPoint Offset, bool IsSolid);
}
