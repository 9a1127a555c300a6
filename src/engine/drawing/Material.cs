namespace Keel;

/// <summary>A way of drawing pictures, shipped as a ".mat" file that holds these fields as JSON.</summary>
public sealed class Material
{
    /// <summary>From 0, full colour, to 1, grey.</summary>
    public float Greyscale;

    public bool Additive;
}
