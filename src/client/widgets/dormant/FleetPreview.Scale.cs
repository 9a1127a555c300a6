namespace Norvane.UI.Elements;

// For a drawing whose lines keep their width however it is scaled; the thumbnails scale theirs.
public sealed partial class FleetPreview
{
    /// <summary>Local units to a world unit.</summary>
    public float _CalculateLayout() => 1 / Node.WorldScale.X;
}
