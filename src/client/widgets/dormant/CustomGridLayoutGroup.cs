namespace Norvane.UI;

/// <summary>A grid layout that sizes its cells so that a fixed number of rows or columns fills a rectangle.</summary>
public sealed class CustomGridLayoutGroup : GridLayout
{
    /// <summary>Which count is fixed.</summary>
    public enum Orientation
    {
        Rows,
        Columns,
    }

    public bool EnableAutoLayout { get; set; } = true;

    public Orientation FixedCount { get; set; }

    public int NumRows { get; set; } = 1;

    public int NumCols { get; set; } = 1;

    /// <summary>A cell's other side as a multiple of the side that fills the rectangle.</summary>
    public float CellWidthToHeightRatio { get; set; } = 1;

    /// <summary>The rectangle to fill; the parent unless given.</summary>
    public Node? ParentRect { get; set; }

    public void RecalculateLayout()
    {
        if (!EnableAutoLayout || (ParentRect ?? Node.Parent) is not { } area)
            return;

        var count = new Vector2(NumCols, NumRows);
        var side = (area.Size - (Spacing * (count - Vector2.One)) - Padding.Total) / count;
        if (FixedCount == Orientation.Rows)
            (Rows, Columns, CellSize) = (NumRows, null, new Vector2(CellWidthToHeightRatio * side.Y, side.Y));
        else
            (Rows, Columns, CellSize) = (null, NumCols, new Vector2(side.X, CellWidthToHeightRatio * side.X));
    }

    protected override void OnStarted() => RecalculateLayout();
}
