namespace Keel;

/// <summary>What a child asks of the layout that places it. A child without one keeps its own size.</summary>
public sealed class LayoutItem : Component
{
    public float? PreferredWidth { get; set; }

    public float? PreferredHeight { get; set; }

    /// <summary>Above 0, the child's length in a row or column is its share, by this weight, of the room that the others leave.</summary>
    public float Flex { get; set; }

    /// <summary>Leave the child where its own anchors put it, as for a background.</summary>
    public bool Ignored { get; set; }
}
