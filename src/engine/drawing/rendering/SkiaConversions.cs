using SkiaSharp;

namespace Keel;

/// <summary>Carries the engine's values to and from the drawing library.</summary>
internal static class SkiaConversions
{
    public static SKColor ToSkia(this Color color)
    {
        var (red, green, blue, alpha) = color.ToBytes();
        return new SKColor(red, green, blue, alpha);
    }

    public static Color ToColor(this SKColor color) => Color.FromBytes(color.Red, color.Green, color.Blue, color.Alpha);

    public static SKMatrix ToSkia(this Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
