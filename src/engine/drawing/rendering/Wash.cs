using SkiaSharp;

namespace Keel;

/// <summary>A change of colour that leaves alpha alone: drained towards grey, then multiplied by a tint.</summary>
internal readonly record struct Wash(float Greyscale, Vector3 Tint)
{
    private static readonly Vector3 s_Luminance = new(0.3f, 0.59f, 0.11f);

    public static Wash None => new(0, Vector3.One);

    public Wash Greyed(float amount) => amount <= 0 ? this : this with { Greyscale = Math.Clamp(amount, Greyscale, 1) };

    public Wash Tinted(Color color) => this with { Tint = Tint * new Vector3(color.R, color.G, color.B) };

    public Color Apply(Color color)
    {
        var channels = new Vector3(color.R, color.G, color.B);
        channels = Vector3.Lerp(channels, new Vector3(Vector3.Dot(channels, s_Luminance)), Greyscale) * Tint;
        return new Color(channels.X, channels.Y, channels.Z, color.A);
    }

    /// <summary>The wash for a sprite that is also multiplied by a colour of its own.</summary>
    public Wash Over(Color color)
    {
        var tint = Apply(color);
        return this with { Tint = new Vector3(tint.R, tint.G, tint.B) };
    }

    public SKColorFilter CreateFilter()
    {
        if (Greyscale == 0)
            return SKColorFilter.CreateBlendMode(Apply(Color.White).ToSkia(), SKBlendMode.Modulate);

        var (red, green, blue) = (Apply(new Color(1, 0, 0, 1)), Apply(new Color(0, 1, 0, 1)), Apply(new Color(0, 0, 1, 1)));
        ReadOnlySpan<float> matrix =
        [
            red.R, green.R, blue.R, 0, 0,
            red.G, green.G, blue.G, 0, 0,
            red.B, green.B, blue.B, 0, 0,
            0, 0, 0, 1, 0,
        ];
        return SKColorFilter.CreateColorMatrix(matrix);
    }
}
