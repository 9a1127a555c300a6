using System.Runtime.InteropServices;
using SkiaSharp;

namespace Keel;

/// <summary>The way a gradient runs across a rectangle.</summary>
public enum GradientDirection
{
    Down,
    Right,
}

/// <summary>A blend between two colours from one edge of a rectangle to the other.</summary>
public readonly record struct Gradient(Color From, Color To, GradientDirection Direction = GradientDirection.Down)
{
    private const int Steps = 256;

    /// <summary>The gradient over a rectangle whose top left is the origin.</summary>
    internal SKShader CreateShader(Vector2 size)
    {
        // The processor stretches a strip of pixels several times faster than it computes a gradient.
        var down = Direction == GradientDirection.Down;
        using var strip = new SKBitmap(down ? 1 : Steps, down ? Steps : 1, isOpaque: From.A >= 1 && To.A >= 1);
        var pixels = MemoryMarshal.Cast<byte, SKPMColor>(strip.GetPixelSpan());
        for (var step = 0; step < Steps; step++)
            pixels[step] = SKPMColor.PreMultiply(Color.Lerp(From, To, step / (Steps - 1f)).ToSkia());

        strip.SetImmutable();
        return strip.ToShader(
            SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, SKMatrix.CreateScale(size.X / strip.Width, size.Y / strip.Height));
    }
}
