namespace Norvane.Content.Art.Icons;

/// <summary>A one-colour symbol on a 96-unit square: solid pieces, parted by "|" and each with its own holes, and stroked lines.</summary>
internal sealed record Glyph(string Solids = "", string Lines = "", double Thickness = 9)
{
    public const double Size = 96;

    /// <summary>Draws the symbol centred on a point, <paramref name="size"/> units across.</summary>
    public Svg Draw(Svg svg, double x, double y, double size, string color) =>
        svg.At(x - (size / 2), y - (size / 2), scale: size / Size, draw: () =>
        {
            foreach (var solid in Solids.Split('|', StringSplitOptions.RemoveEmptyEntries))
                svg.Path(solid, new Paint(color).WithHoles());
            if (Lines.Length > 0)
                svg.Path(Lines, Paint.Line(color, Thickness));
        });

    /// <summary>The symbol alone, in white so that it can be tinted.</summary>
    public Svg ToPicture() => Draw(new Svg(Size, Size), Size / 2, Size / 2, Size, Palette.White);

    /// <summary>Lines that point away from the middle of the square.</summary>
    public static string Spokes(int count, double from, double to, double firstBearing = 0) =>
        string.Concat(Enumerable.Range(0, count).Select(i =>
        {
            var bearing = firstBearing + (360.0 * i / count);
            (var x1, var y1) = Outline.Polar(Size / 2, Size / 2, from, bearing);
            (var x2, var y2) = Outline.Polar(Size / 2, Size / 2, to, bearing);
            return $"M{x1:0.##} {y1:0.##}L{x2:0.##} {y2:0.##}";
        }));
}
