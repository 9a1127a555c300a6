using SkiaSharp;

namespace Keel;

/// <summary>Converts between sprites and pixel images, for pictures that come from or go to the outside.</summary>
public static class SpriteImages
{
    // A small file can declare a huge picture.
    private const int LargestSide = 4096;

    extension(Sprite sprite)
    {
        /// <summary>A sprite showing a PNG, JPEG or similar image; none when the bytes are no such image.</summary>
        public static Sprite? FromImage(string name, byte[] bytes)
        {
            using var data = SKData.CreateCopy(bytes);
            using var codec = SKCodec.Create(data);
            if (codec?.Info is not { Width: > 0 and <= LargestSide, Height: > 0 and <= LargestSide } size)
                return null;

            using var pixels = SKBitmap.Decode(codec);
            if (pixels is null)
                return null;

            return Sprite.FromSvg(name, $"""
                <svg xmlns="http://www.w3.org/2000/svg" xmlns:xlink="http://www.w3.org/1999/xlink" viewBox="0 0 {size.Width} {size.Height}">
                <image width="{size.Width}" height="{size.Height}"
                    xlink:href="data:image/png;base64,{Convert.ToBase64String(ToPng(pixels))}"/>
                </svg>
                """);
        }

        /// <summary>The sprite at its natural size.</summary>
        public byte[] EncodePng()
        {
            using var pixels = new SKBitmap((int)MathF.Ceiling(sprite.Size.X), (int)MathF.Ceiling(sprite.Size.Y));
            using var canvas = new SKCanvas(pixels);
            canvas.Clear();
            sprite.Paint(canvas, pixels.Width, pixels.Height);
            return ToPng(pixels);
        }
    }

    private static byte[] ToPng(SKBitmap pixels)
    {
        using var png = pixels.Encode(SKEncodedImageFormat.Png, quality: 100);
        return png.ToArray();
    }
}
