namespace Norvane.Content.Art;

/// <summary>How a shape is filled and outlined. A colour or gradient converts to a plain fill.</summary>
internal readonly record struct Paint(string? Fill, string? Stroke = null, double Thickness = 0, double Opacity = 1, string Extras = "")
{
    public static implicit operator Paint(string fill) => new(fill);

    public static Paint Line(string color, double thickness) => new(null, color, thickness);

    public static Paint Tint(string color, double opacity) => new(color, Opacity: opacity);

    public Paint Faded(double opacity) => this with { Opacity = Opacity * opacity };

    public Paint Dashed(double dash, double gap) => this with { Extras = $"{Extras} stroke-dasharray=\"{dash:0.##} {gap:0.##}\"" };

    /// <summary>Square line ends and pointed corners, in place of round ones.</summary>
    public Paint Sharp() => this with { Extras = $"{Extras} stroke-linecap=\"butt\" stroke-linejoin=\"miter\"" };

    /// <summary>An outline that lies inside another one of the same path cuts a hole.</summary>
    public Paint WithHoles() => this with { Extras = $"{Extras} fill-rule=\"evenodd\"" };

    /// <summary>The paint as attributes. Fill and stroke fade separately, which spares the renderer a layer.</summary>
    public override string ToString() =>
        $" fill=\"{Fill ?? "none"}\""
        + (Stroke is null ? "" : $" stroke=\"{Stroke}\" stroke-width=\"{Thickness:0.##}\"")
        + (Opacity < 1 ? $" fill-opacity=\"{Opacity:0.###}\" stroke-opacity=\"{Opacity:0.###}\"" : "")
        + Extras;
}
