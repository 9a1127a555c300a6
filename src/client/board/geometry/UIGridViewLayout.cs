/*
 * Computes cell size, position and line segments for drawing an arena inside a placeholder's
 * rectangle. Calculate is the entry point: it fixes the scale, settles the parameters, picks a
 * cell size, places the board and then runs the four line methods. Those read the state it has
 * stored, so they are only meaningful after it. Measures taken from adjustedParams are converted
 * to local units on each read, while cell sizes, the start position and the arrays hold results
 * until the next call.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;

namespace Norvane.View;

/// <summary>
/// Fits an arena into a rectangle and works out every line of its board. Sizes are decided in whole world units and handed out in the
/// rectangle's local ones; arrays of segments hold their ends in pairs.
/// </summary>
public sealed partial class UIGridViewLayout
{
    /// <summary>
    /// In world units, and compared with a cell's share of the room before separators are taken
    /// off.
    /// </summary>
    private const float SmallestFullCell = 35;

    /// <summary>
    /// After Calculate this is either the caller's settings or their small-board copy.
    /// </summary>
    public Params adjustedParams { get; private set; } = new();

    public bool smallGridView => adjustedParams.SmallGridView;

    /// <summary>Local units to a world unit.</summary>
    public float scaleCompensation { get; private set; } = 1;

    public float cellSize { get; private set; }

    public float cellSpacing => Local(adjustedParams.CellSeperatorThickness);

    /// <summary>
    /// Equal to the spacing, so a separator exactly fills the gap between two cells.
    /// </summary>
    public float cellOutlineThickness => cellSpacing;

    public float cellPatternSize { get; private set; }

    public float cellPatternThickness => Local(adjustedParams.CellPatternThickness);

    public float cellCrosshairThickness => Local(adjustedParams.CellCrosshairsThickness);

    public float gridBorderOutlineThickness => Local(adjustedParams.GridOutlineBorderThickness);

    public float gridRulersThickness => Local(adjustedParams.GridRulersThickness);

    public float gridRulersOffset => Local(adjustedParams.GridRulersOffset);

    public float gridRulersSize => Local(adjustedParams.GridRulersSize);

    public float gridSmallRulersThickness => Local(adjustedParams.GridSmallRulersThickness);

    public float gridSmallRulersSize => Local(adjustedParams.GridSmallRulersSize);

    /// <summary>
    /// What the small ticks and the offset leave of the ruler space: 25 - 4 - 5 = 16 world units by
    /// default.
    /// </summary>
    public float gridRulersLabelSize => Local(adjustedParams.GridRulersSpace) - gridSmallRulersSize - gridRulersOffset;

    /// <summary>The top left corner of the area inside the rulers.</summary>
    public Vector2 borderStartPos { get; private set; }

    /// <summary>Where the outermost separators cross at the top left.</summary>
    public Vector2 cellOutlineStartPos => borderStartPos + Inwards(Local(adjustedParams.Border) + cellSpacing / 2);

    /// <summary>The centre of cell (0,0).</summary>
    public Vector2 cellStartPos => cellOutlineStartPos + Inwards(Pitch / 2);

    public Vector2 gridRulersStart => cellOutlineStartPos;

    /// <summary>
    /// Still in cell pitches; each loop has its view-space line at the same index in gridOutlines.
    /// </summary>
    public LineUtils.Outline[] gridBorderOutline { get; private set; } = [];

    public List<Vector2[]> gridOutlines { get; private set; } = [];

    public Vector2[] cellOutline { get; private set; } = [];

    public Vector2[] cellPattern { get; private set; } = [];

    public Vector2[] cellCrosshairs { get; private set; } = [];

    public Vector2[] gridRulers { get; private set; } = [];

    public Vector2[] gridSmallRulers { get; private set; } = [];

    /// <summary>The centres of the column numbers.</summary>
    public Vector2[] gridRulersLabelsH { get; private set; } = [];

    /// <summary>The centres of the row letters.</summary>
    public Vector2[] gridRulersLabelsV { get; private set; } = [];

    private float Pitch => cellSize + cellSpacing;

    /// <summary>The nearest whole number, halves going to the even one.</summary>
    public static float Adjust(float value) => MathF.Round(value);

    public Vector2 GetCellCentre(Coord cell) => GridUtils.GetCellCentre(cell, cellStartPos, Pitch);

    public void Calculate(Node placeholder, ArenaDesc grid, Params? inputParams = null)
    {
        // A panel that is popping up from nothing has no size in the world yet.
        scaleCompensation = placeholder.WorldScale.X > 0 ? 1 / placeholder.WorldScale.X : 1;
        // At a world scale of 0.5, scaleCompensation is 2 and a panel 400 local units wide counts
        // as 200 world units. Only the X scale is read, so the scale is taken to be uniform.
        var size = Vector2.Round(placeholder.Rect.Size / scaleCompensation);
        var cells = new Vector2(grid.bounds.w, grid.bounds.h);

        // A small board keeps the room and the governing side that the caller's border and rulers leave, so it sits a little
        // off-centre towards the top left, where its thinner border and missing rulers start.
        adjustedParams = inputParams ?? new();
        var room = GetRoom(size);
        var share = room / cells;
        // The axis with less room per cell governs, so the board fits both ways. In a room of 400
        // by 400, a board of 10 by 8 has shares of 40 and 50, so the columns decide.
        var (count, avail) = share.X < share.Y ? (cells.X, room.X) : (cells.Y, room.Y);
        if (adjustedParams.AutoAdjustSizes && avail / count < SmallestFullCell)
            adjustedParams = adjustedParams.ForSmallBoard();

        var separators = adjustedParams.CellSeperatorThickness * (cells + Vector2.One);
        var divisions = adjustedParams.CellPatternNumDivisions;
        var patternLines = adjustedParams.CellPatternThickness * (divisions - 1);
        // With 10 cells in 400 units and separators of 2, this is (400 - 22) / 10 = 37.8.
        var largest = (avail - adjustedParams.CellSeperatorThickness * (count + 1)) / count;
        // Rounded down so that each pattern square is a whole number of world units: (37.8 - 2) /
        // 3 gives 11. The cell is then rebuilt from its parts as 11 * 3 + 2 = 35, not 37.8.
        var square = MathF.Floor((largest - patternLines) / divisions);
        var cell = square * divisions + patternLines;
        (cellPatternSize, cellSize) = (Local(square), Local(cell));

        var corner = new Vector2(placeholder.Rect.Left, placeholder.Rect.Top);
        // The shift that puts the placeholder's corner on whole world units, so that the
        // whole-unit sizes start from there.
        var snapping = Vector2.Round(placeholder.ToWorld(corner)) - placeholder.ToWorld(corner);
        // Half of what rounding down and the longer axis leave over: (400 - 22 - 350) / 2 = 14 on
        // the left in the example above.
        var spare = (room - separators - cell * cells) / 2;
        var centring = new Vector2(Adjust(spare.X), -Adjust(spare.Y));
        // The line methods below read this and the cell sizes, so both must be set before they
        // run.
        borderStartPos = corner + scaleCompensation * (snapping + centring + Inwards(adjustedParams.RulerRoom));

        (gridRulers, gridSmallRulers, gridRulersLabelsH, gridRulersLabelsV) = ([], [], [], []);
        // When rulers are off, the arrays emptied above stay empty and nothing from an earlier
        // call lingers.
        if (adjustedParams.GridRulers)
            CalculateGridRulers(grid);
        CalculateGridOutline(grid);
        CalculateCellOutline(grid, doCrosshairs: true);
        CalculateCellPattern(grid);
    }

    public void CalculateGridRulers(ArenaDesc grid)
    {
        var (columns, rows) = grid.bounds;
        // By default 5 + 5 + 5 + 2 = 17 world units, which carries the ticks past the border.
        var gap = gridRulersOffset + Local(adjustedParams.Border + adjustedParams.CellOutlineThickness);
        var frame = Rect.Enclosing(gridRulersStart, GetVertex(new Coord(columns, rows))).Grown(gap);
        var step = cellSize / (adjustedParams.GridRulersNumSmall + 1);
        // Puts the label's near edge one and a half small ticks beyond the frame.
        var labelDistance = 1.5f * gridSmallRulersSize + gridRulersLabelSize / 2;

        float[] levels = [.. Enumerable.Range(0, rows + 1).Select(row => gridRulersStart.Y - Pitch * row)];
        float[] uprights = [.. Enumerable.Range(0, columns + 1).Select(column => gridRulersStart.X + Pitch * column)];
        gridRulers = Ticks(levels, uprights, gridRulersSize);
        // Y falls from row to row, hence the negative step.
        gridSmallRulers = Ticks(Between(levels, -step), Between(uprights, step), gridSmallRulersSize);
        // The last line has no cell after it and so gets no label.
        gridRulersLabelsV = [.. levels[..^1].Select(y => new Vector2(frame.Left - labelDistance, y - cellSize / 2))];
        gridRulersLabelsH = [.. uprights[..^1].Select(x => new Vector2(x + cellSize / 2, frame.Top + labelDistance))];

        IEnumerable<float> Between(float[] lines, float stride) =>
            lines[..^1].SelectMany(line => Enumerable.Range(1, adjustedParams.GridRulersNumSmall).Select(tick => line + stride * tick));

        Vector2[] Ticks(IEnumerable<float> ys, IEnumerable<float> xs, float length)
        {
            // Each line gives two ticks, one on either side of the board, running from the outer
            // rectangle in to the frame.
            var outer = frame.Grown(length);
            return
            [
                .. ys.SelectMany(_ => new[] { outer.Left, frame.Left, outer.Right, frame.Right }, (y, x) => new Vector2(x, y)),
                .. xs.SelectMany(_ => new[] { outer.Top, frame.Top, outer.Bottom, frame.Bottom }, (x, y) => new Vector2(x, y)),
            ];
        }
    }

    public void CalculateGridOutline(ArenaDesc grid)
    {
        // The first loop grows from the first open side found in the order of grid.cells, and
        // index 0 is treated as the shore below. The first cell with an open side must therefore
        // lie on the outer coast.
        gridBorderOutline = LineUtils.CreateNormalisedOutline(GetIds(grid));

        // The shore stands off from the cells; the rim of an island lies right on them.
        var shore = cellSpacing + Local(adjustedParams.GridOutlineBorderOffset);
        // Offsets count from the middle of the spacing to the middle of the line: by default 2 + 5
        // + 2.5 = 9.5 world units for the shore and 2.5 for the others.
        gridOutlines =
        [
            .. gridBorderOutline.Select((outline, index) =>
                outline.Offset(cellStartPos, cellSize, cellSpacing, (index == 0 ? shore : 0) + gridBorderOutlineThickness / 2)),
        ];
    }

    public void CalculateCellOutline(ArenaDesc grid, bool doCrosshairs)
    {
        List<Vector2> separators = [], crosshairs = [];
        // Half the spacing is added because the arm starts in the middle of the crossing
        // separator; by default 5 of its 6 world units show beyond it.
        var arm = Local(adjustedParams.CellCrosshairsSize) + cellSpacing / 2;
        // Vertices count from the corner of the cells' bounds but are drawn from the board's
        // start, so the ids are taken to begin at column 0 and row 0.
        foreach (var (from, to) in LineUtils.FindGridLines(new LineUtils.Outline.Grid(GetIds(grid))))
        {
            var level = from.y == to.y;
            var along = level ? Vector2.UnitX : -Vector2.UnitY;
            var length = level ? to.x - from.x : to.y - from.y;
            // An upright line stops half a spacing above its last vertex, on the upper edge of the
            // level separator there.
            var (start, end) = (GetVertex(from), GetVertex(to) + new Vector2(0, level ? 0 : cellSpacing / 2));
            separators.AddRange(start, end);
            // A stretch of 3 cells has 4 vertices, so the end index is included. The other arm of
            // each cross comes from the stretch that runs the other way.
            for (var index = 0; doCrosshairs && index <= length; index++)
            {
                var vertex = start + along * Pitch * index;
                // At the ends of a stretch the arm is cut to the separator, so no crosshair sticks
                // out past the board.
                crosshairs.AddRange(index == 0 ? start : vertex - along * arm, index == length ? end : vertex + along * arm);
            }
        }

        (cellOutline, cellCrosshairs) = ([.. separators], [.. crosshairs]);
    }

    public void CalculateCellPattern(ArenaDesc grid)
    {
        var cells = new LineUtils.Outline.Grid(GetIds(grid));
        var overhang = cellPatternThickness / 2;
        // Middles of the pattern lines, from a cell's edge. With squares of 11 and lines of 1 they
        // are 11.5 and 23.5, which leaves 11 clear on either side in a cell of 35. One division
        // gives no lines.
        float[] distances =
        [
            .. Enumerable.Range(1, Math.Max(0, adjustedParams.CellPatternNumDivisions - 1))
                .Select(line => line * (cellPatternSize + cellPatternThickness) - overhang),
        ];
        Rect Cover(Coord first, Coord last) => Rect.Enclosing(GetCellCentre(first), GetCellCentre(last)).Grown(cellSize / 2);

        List<Vector2> segments = [];
        for (var row = 0; row < cells.bounds.h; row++)
        {
            // Neighbouring cells share one long segment, which also crosses the spacing between
            // them.
            foreach (var (start, end) in LineUtils.FindRuns(cells.bounds.w, column => cells[row, column]))
            {
                // The run's end is the index after its last cell, hence the - 1.
                var run = Cover(new(start, row), new(end - 1, row));
                // Distances are taken from the lower edge of the run, and each end reaches half a
                // line's thickness past the cells.
                foreach (var distance in distances)
                    segments.AddRange(new(run.Left - overhang, run.Bottom + distance), new(run.Right + overhang, run.Bottom + distance));
            }
        }

        for (var column = 0; column < cells.bounds.w; column++)
        {
            foreach (var (start, end) in LineUtils.FindRuns(cells.bounds.h, row => cells[row, column]))
            {
                var run = Cover(new(column, start), new(column, end - 1));
                foreach (var distance in distances)
                    segments.AddRange(new(run.Left + distance, run.Top + overhang), new(run.Left + distance, run.Bottom - overhang));
            }
        }

        cellPattern = [.. segments];
    }

    private static Coord[] GetIds(ArenaDesc grid) => Array.ConvertAll(grid.cells, cell => cell.id);

    /// <summary>
    /// Y points up, so moving in from the top left corner lowers it.
    /// </summary>
    private static Vector2 Inwards(float distance) => new(distance, -distance);

    private float Local(float worldUnits) => worldUnits * scaleCompensation;

    private Vector2 GetRoom(Vector2 size) => size - new Vector2(2 * (adjustedParams.Border + adjustedParams.RulerRoom));

    /// <summary>
    /// Vertex (c, r) is the top left corner of cell (c, r), so (columns, rows) is the board's
    /// bottom right corner.
    /// </summary>
    private Vector2 GetVertex(Coord vertex) => GridUtils.GetCellCentre(vertex, cellOutlineStartPos, Pitch);
}
