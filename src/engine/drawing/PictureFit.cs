namespace Keel;

/// <summary>How a picture's sprite meets its rectangle.</summary>
public enum PictureFit
{
    Stretch,

    /// <summary>As large as fits with its proportions kept, centred.</summary>
    Contain,

    /// <summary>Fills the rectangle with its proportions kept; what sticks out is cut off.</summary>
    Cover,

    /// <summary>The corners keep their size while the edges and the middle stretch.</summary>
    Sliced,

    Tiled,
}
