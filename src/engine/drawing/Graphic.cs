namespace Keel;

/// <summary>A component that draws in its node's rectangle, before the node's children.</summary>
public abstract class Graphic : Component
{
    /// <summary>Multiplies what is drawn. Unlike a <see cref="FadeGroup"/>, it does not reach the children.</summary>
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Adds light to what lies behind instead of covering it.</summary>
    public bool Additive { get; set; }

    internal abstract void Draw(DrawContext context);

    /// <summary>
    /// Makes the rasters that the graphic will want once it is at rest, at so many pixels to a unit of its node, and with
    /// <paramref name="growsIn"/> those that it passes through on its way there.
    /// </summary>
    internal virtual void Prepare(RasterCache rasters, Vector2 pixelsPerUnit, bool growsIn)
    {
    }
}
