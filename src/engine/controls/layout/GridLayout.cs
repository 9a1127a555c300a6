namespace Keel;

/// <summary>Places children in cells of one size, row by row from the top left.</summary>
public class GridLayout : LayoutGroup
{
    private const float Tolerance = 0.001f;

    public Vector2 CellSize { get; set; } = new(100, 100);

    public Vector2 Spacing { get; set; }

    /// <summary>A fixed number of columns. With neither this nor <see cref="Rows"/>, there are as many as fit.</summary>
    public int? Columns { get; set; }

    /// <summary>A fixed number of rows.</summary>
    public int? Rows { get; set; }

    /// <summary>Fill each column before starting the next.</summary>
    public bool ColumnsFirst { get; set; }

    protected override Vector2 MeasureItems()
    {
        (var columns, var rows) = CountCells();
        return Vector2.Max((new Vector2(columns, rows) * (CellSize + Spacing)) - Spacing, Vector2.Zero);
    }

    protected override void PlaceItems()
    {
        (var columns, var rows) = CountCells();
        var origin = AlignedCorner(MeasureItems());
        for (var i = 0; i < Items.Count; i++)
        {
            var cell = ColumnsFirst ? new Vector2(i / rows, i % rows) : new Vector2(i % columns, i / columns);
            Place(Items[i], origin + (cell * (CellSize + Spacing)), CellSize);
        }
    }

    private (int Columns, int Rows) CountCells()
    {
        var count = Items.Count;
        var columns = Columns ?? (Rows is > 0 and int rows
            ? (count + rows - 1) / rows
            : (int)((Room.X + Spacing.X + Tolerance) / (CellSize.X + Spacing.X)));
        columns = Math.Clamp(columns, 1, Math.Max(count, 1));
        return (columns, (count + columns - 1) / columns);
    }
}
