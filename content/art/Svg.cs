using System.Text;

namespace Norvane.Content.Art;

/// <summary>Writes one SVG picture, back to front. The origin is top left, y runs down, and angles are degrees clockwise.</summary>
internal sealed class Svg(double width, double height)
{
    private readonly StringBuilder m_Definitions = new();
    private readonly StringBuilder m_Body = new();
    private int m_NextId;

    public double Width => width;

    public double Height => height;

    /// <summary>The rim that stays unstretched when the picture is nine-sliced.</summary>
    public double Border { get; init; }

    public Svg Path(string data, Paint paint) => Append($"<path d=\"{data}\"{paint}/>");

    public Svg Rect(double x, double y, double w, double h, Paint paint, double radius = 0) =>
        Path(Outline.Rect(x, y, w, h, radius), paint);

    public Svg Circle(double x, double y, double radius, Paint paint) =>
        Append($"<circle cx=\"{x:0.##}\" cy=\"{y:0.##}\" r=\"{radius:0.##}\"{paint}/>");

    public Svg Ellipse(double x, double y, double rx, double ry, Paint paint) =>
        Append($"<ellipse cx=\"{x:0.##}\" cy=\"{y:0.##}\" rx=\"{rx:0.##}\" ry=\"{ry:0.##}\"{paint}/>");

    public Svg Line(double x1, double y1, double x2, double y2, string color, double thickness, double opacity = 1) =>
        Path($"M{x1:0.##} {y1:0.##}L{x2:0.##} {y2:0.##}", Paint.Line(color, thickness).Faded(opacity));

    /// <summary>A closed shape through the points x, y, x, y, ...</summary>
    public Svg Polygon(Paint paint, params ReadOnlySpan<double> coordinates) => Path(Outline.Polygon(coordinates), paint);

    /// <summary>Draws about a new origin, turned and scaled there.</summary>
    public Svg At(double x, double y, Action draw, double angle = 0, double scale = 1) =>
        Transformed($"translate({x:0.##} {y:0.##}) rotate({angle:0.##}) scale({scale:0.####})", draw);

    public Svg Transformed(string transform, Action draw) => Group($"transform=\"{transform}\"", draw);

    /// <summary>Draws twice: as given, and reflected in the vertical line at <paramref name="axis"/>.</summary>
    public Svg Mirrored(double axis, Action draw)
    {
        draw();
        return Transformed($"matrix(-1 0 0 1 {2 * axis:0.##} 0)", draw);
    }

    /// <summary>Draws <paramref name="count"/> times about a new origin, evenly turned.</summary>
    public Svg Around(double x, double y, int count, Action draw, double firstAngle = 0)
    {
        for (var i = 0; i < count; i++)
            At(x, y, draw, firstAngle + (360.0 * i / count));
        return this;
    }

    public Svg Faded(double opacity, Action draw) => Group($"opacity=\"{opacity:0.###}\"", draw);

    /// <summary>Draws only inside the path <paramref name="outline"/>.</summary>
    public Svg Clipped(string outline, Action draw)
    {
        var id = NewId();
        m_Definitions.Append($"<clipPath id=\"{id}\"><path d=\"{outline}\"/></clipPath>\n");
        return Group($"clip-path=\"url(#{id})\"", draw);
    }

    /// <summary>Defines a gradient between two points and returns it as a colour.</summary>
    public string Linear(double x1, double y1, double x2, double y2, params ReadOnlySpan<GradientStop> stops) =>
        Gradient("linearGradient", $"x1=\"{x1:0.##}\" y1=\"{y1:0.##}\" x2=\"{x2:0.##}\" y2=\"{y2:0.##}\"", stops);

    /// <summary>Defines a gradient outwards from a point and returns it as a colour.</summary>
    public string Radial(double x, double y, double radius, params ReadOnlySpan<GradientStop> stops) =>
        Gradient("radialGradient", $"cx=\"{x:0.##}\" cy=\"{y:0.##}\" r=\"{radius:0.##}\"", stops);

    /// <summary>Adds markup as it stands.</summary>
    public Svg Append(string markup)
    {
        m_Body.Append(markup).Append('\n');
        return this;
    }

    public override string ToString() =>
        $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"{width}\" height=\"{height}\" viewBox=\"0 0 {width} {height}\" "
        + (Border > 0 ? $"data-border=\"{Border}\" " : "")
        + $"stroke-linejoin=\"round\" stroke-linecap=\"round\">\n<defs>{m_Definitions}</defs>\n{m_Body}</svg>\n";

    private Svg Group(string attributes, Action draw)
    {
        Append($"<g {attributes}>");
        draw();
        return Append("</g>");
    }

    private string Gradient(string element, string geometry, ReadOnlySpan<GradientStop> stops)
    {
        var id = NewId();
        m_Definitions.Append($"<{element} id=\"{id}\" gradientUnits=\"userSpaceOnUse\" {geometry}>");
        foreach (var (offset, color, opacity) in stops)
            m_Definitions.Append($"<stop offset=\"{offset:0.###}\" stop-color=\"{color}\" stop-opacity=\"{opacity:0.###}\"/>");
        m_Definitions.Append($"</{element}>\n");
        return $"url(#{id})";
    }

    private string NewId() => $"d{m_NextId++}";
}

/// <summary>One colour of a gradient, written as (offset, colour) or (offset, colour, opacity).</summary>
internal readonly record struct GradientStop(double Offset, string Color, double Opacity = 1)
{
    public static implicit operator GradientStop((double Offset, string Color) stop) => new(stop.Offset, stop.Color);

    public static implicit operator GradientStop((double Offset, string Color, double Opacity) stop) =>
        new(stop.Offset, stop.Color, stop.Opacity);
}
