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
    /// <summary>The gradient over a rectangle whose top left is the origin.</summary>
    internal SKShader CreateShader(Vector2 size) => SKShader.CreateLinearGradient(
        SKPoint.Empty,
        Direction == GradientDirection.Down ? new SKPoint(0, size.Y) : new SKPoint(size.X, 0),
        [From.ToSkia(), To.ToSkia()],
        SKShaderTileMode.Clamp);
}
