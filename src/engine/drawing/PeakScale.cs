namespace Keel;

/// <summary>
/// How far a node swells while it plays, as a multiple of its size. A tree that is foreseen is rasterised with the node at that scale
/// as well as at rest, so that the largest size that it shows is at hand and stands in for those on the way.
/// </summary>
public sealed class PeakScale : Component
{
    public float Scale { get; set; } = 1;

    /// <summary>The scale at which it comes to rest, where that is not 1; it is rasterised at that scale instead of at 1.</summary>
    public float Rest { get; set; } = 1;
}
