using System.Text;

namespace Norvane.Content.Art;

/// <summary>Path data for common shapes. Outlines can be joined into one path, and used to clip.</summary>
internal static class Outline
{
    public static string Rect(double x, double y, double w, double h, double radius = 0)
    {
        var r = Math.Min(radius, Math.Min(w, h) / 2);
        if (r <= 0)
            return $"M{x:0.##} {y:0.##}h{w:0.##}v{h:0.##}h{-w:0.##}Z";

        var corner = $"A{r:0.##} {r:0.##} 0 0 1 ";
        return $"M{x + r:0.##} {y:0.##}H{x + w - r:0.##}{corner}{x + w:0.##} {y + r:0.##}V{y + h - r:0.##}"
            + $"{corner}{x + w - r:0.##} {y + h:0.##}H{x + r:0.##}{corner}{x:0.##} {y + h - r:0.##}"
            + $"V{y + r:0.##}{corner}{x + r:0.##} {y:0.##}Z";
    }

    public static string Circle(double x, double y, double radius) => Rect(x - radius, y - radius, 2 * radius, 2 * radius, radius);

    /// <summary>A closed shape through the points x, y, x, y, ...</summary>
    public static string Polygon(params ReadOnlySpan<double> coordinates)
    {
        var data = new StringBuilder();
        for (var i = 0; i < coordinates.Length; i += 2)
            data.Append($"{(i == 0 ? 'M' : 'L')}{coordinates[i]:0.##} {coordinates[i + 1]:0.##}");
        return data.Append('Z').ToString();
    }

    /// <summary>A star with its first point straight up.</summary>
    public static string Star(double x, double y, int points, double outer, double inner)
    {
        List<double> coordinates = [];
        for (var i = 0; i < 2 * points; i++)
        {
            (var px, var py) = Polar(x, y, i % 2 == 0 ? outer : inner, 180.0 * i / points);
            coordinates.AddRange(px, py);
        }

        return Polygon([.. coordinates]);
    }

    /// <summary>An open arc, clockwise between two bearings.</summary>
    public static string Arc(double x, double y, double radius, double from, double to)
    {
        (var x1, var y1) = Polar(x, y, radius, from);
        (var x2, var y2) = Polar(x, y, radius, to);
        return $"M{x1:0.##} {y1:0.##}A{radius:0.##} {radius:0.##} 0 {(to - from > 180 ? 1 : 0)} 1 {x2:0.##} {y2:0.##}";
    }

    public static string Sector(double x, double y, double radius, double from, double to) =>
        $"{Arc(x, y, radius, from, to)}L{x:0.##} {y:0.##}Z";

    /// <summary>The point at a distance and a bearing (degrees clockwise from straight up) from another.</summary>
    public static (double X, double Y) Polar(double x, double y, double distance, double bearing)
    {
        (var sin, var cos) = double.SinCosPi(bearing / 180);
        return (x + (distance * sin), y - (distance * cos));
    }
}
