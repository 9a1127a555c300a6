using System.Runtime.InteropServices;
using SkiaSharp;

namespace Norvane.Lab.Gallery;

/// <summary>
/// A picture of what changed: the approved picture, the new one, and the new one dimmed with every changed pixel in red, side by side,
/// with a frame around the changes on all three so that a change of a few pixels is found at once.
/// </summary>
internal static class Difference
{
    private const uint Changed = 0xFF0000FF;
    private const float Dimmed = 0.3f;
    private const int FrameMargin = 6;
    private const float FrameWidth = 3;

    /// <summary>Writes the picture to <paramref name="path"/>.</summary>
    /// <returns>How many pixels changed, and where.</returns>
    public static string Write(byte[] approvedPng, byte[] drawnPng, string path)
    {
        using var approved = Album.Decode(approvedPng);
        using var drawn = Album.Decode(drawnPng);
        var (width, height) = (Math.Max(approved.Width, drawn.Width), Math.Max(approved.Height, drawn.Height));
        using var marked = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        var (count, bounds) = Mark(approved, drawn, marked);

        using var sheet = new SKBitmap(new SKImageInfo(3 * width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        sheet.Erase(SKColors.Black);
        Paste(approved, sheet, 0);
        Paste(drawn, sheet, width);
        Paste(marked, sheet, 2 * width);
        using (var canvas = new SKCanvas(sheet))
        {
            using var frame = new SKPaint { Color = SKColors.Magenta, Style = SKPaintStyle.Stroke, StrokeWidth = FrameWidth };
            var around = SKRect.Inflate(bounds, FrameMargin, FrameMargin);
            for (var panel = 0; panel < 3; panel++)
                canvas.DrawRect(SKRect.Create(around.Left + (panel * width), around.Top, around.Width, around.Height), frame);
        }

        using var png = sheet.Encode(SKEncodedImageFormat.Png, 100) ?? throw new IOException("The picture cannot be encoded.");
        File.WriteAllBytes(path, png.ToArray());
        var size = approved.Width == drawn.Width && approved.Height == drawn.Height
            ? ""
            : $", and the size from {approved.Width} x {approved.Height} to {drawn.Width} x {drawn.Height}";
        return $"{count} pixels changed, within x {bounds.Left} to {bounds.Right - 1} and y {bounds.Top} to {bounds.Bottom - 1}{size}";
    }

    private static void Paste(SKBitmap panel, SKBitmap sheet, int left)
    {
        ReadOnlySpan<uint> from = MemoryMarshal.Cast<byte, uint>(panel.GetPixelSpan());
        var to = MemoryMarshal.Cast<byte, uint>(sheet.GetPixelSpan());
        for (var y = 0; y < panel.Height; y++)
            from.Slice(y * panel.Width, panel.Width).CopyTo(to.Slice((y * sheet.Width) + left, panel.Width));
    }

    /// <summary>A pixel that only one of the pictures has counts as changed.</summary>
    private static (int Count, SKRectI Bounds) Mark(SKBitmap approved, SKBitmap drawn, SKBitmap marked)
    {
        var output = MemoryMarshal.Cast<byte, uint>(marked.GetPixelSpan());
        ReadOnlySpan<uint> before = MemoryMarshal.Cast<byte, uint>(approved.GetPixelSpan());
        ReadOnlySpan<uint> after = MemoryMarshal.Cast<byte, uint>(drawn.GetPixelSpan());
        var (count, left, top, right, bottom) = (0, marked.Width, marked.Height, 0, 0);
        for (var y = 0; y < marked.Height; y++)
        {
            for (var x = 0; x < marked.Width; x++)
            {
                uint? old = x < approved.Width && y < approved.Height ? before[(y * approved.Width) + x] : null;
                uint? now = x < drawn.Width && y < drawn.Height ? after[(y * drawn.Width) + x] : null;
                if (old == now)
                {
                    output[(y * marked.Width) + x] = Dim(now!.Value);
                    continue;
                }

                output[(y * marked.Width) + x] = Changed;
                count++;
                (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x + 1), Math.Max(bottom, y + 1));
            }
        }

        return (count, new SKRectI(left, top, right, bottom));
    }

    /// <summary>Grey and dark, so that the red stands out whatever the colours around it.</summary>
    private static uint Dim(uint rgba)
    {
        var (r, g, b) = (rgba & 0xFF, (rgba >> 8) & 0xFF, (rgba >> 16) & 0xFF);
        var grey = (uint)(((0.299f * r) + (0.587f * g) + (0.114f * b)) * Dimmed);
        return 0xFF000000 | (grey << 16) | (grey << 8) | grey;
    }
}
