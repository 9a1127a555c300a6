namespace Keel;

/// <summary>A closed line in the x-y plane of its node's place in space.</summary>
public sealed class LineLoop() : Sheet(new Polyline())
{
    /// <summary>The last one is joined to the first.</summary>
    public IReadOnlyList<Vector2> Points
    {
        get;
        set
        {
            field = value;
            Line.Points = [.. value.Concat(value.Take(1)).Select(point => point * Resolution)];
        }
    } = [];

    public float Width { get => Line.Thickness / Resolution; set => Line.Thickness = value * Resolution; }

    private Polyline Line => (Polyline)Graphic;
}
