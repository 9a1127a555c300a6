using Norvane.Data;
using Orl.Debugging;

namespace Norvane;

/// <summary>Turns sets of cells into lines: closed loops that run clockwise around them, and the grid lines between them.</summary>
public static partial class LineUtils
{
    private const string Channel = "LineUtils";

    /// <summary>By side, the step to the neighbour across it.</summary>
    private static readonly Coord[] EDGES = [new(1, 0), new(0, 1), new(-1, 0), new(0, -1)];

    /// <summary>By side, the way that an outline runs along it.</summary>
    private static readonly Coord[] EDGE_DIRECTIONS = [new(0, 1), new(-1, 0), new(0, -1), new(1, 0)];

    /// <summary>A side of a cell, in clockwise order.</summary>
    public enum Direction
    {
        Right,
        Down,
        Left,
        Up,
        NUM,
    }

    /// <summary>The loops around distinct cells, with a point at each corner.</summary>
    public static Outline[] CreateNormalisedOutline(Coord[] coordinates) =>
        [.. FindLoops(coordinates).Select(loop => Trace(loop, cornersOnly: true))];

    /// <summary>The loops around distinct cells, with a point at the start of every cell side.</summary>
    public static Outline[] CreateNormalisedOutlineSegmented(Coord[] coordinates) =>
        [.. FindLoops(coordinates).Select(loop => Trace(loop, cornersOnly: false))];

    public static Outline[] CreateNormalisedGridOutline(Grid grid) => CreateNormalisedOutline([.. grid.cellList.Select(cell => cell.id)]);

    /// <summary>The loops around a grid in view space, on the corners of the cells themselves.</summary>
    public static Outline[] CreateGridOutline(Grid grid, Vector2 topLeft, float cellSize, float cellSpacing) =>
    [
        .. CreateNormalisedGridOutline(grid).Select(
            loop => new Outline { points = [.. loop.Offset(topLeft, cellSize, cellSpacing, -cellSpacing / 2)], normals = loop.normals }),
    ];

    /// <summary>Every grid line that borders one of the cells, as pairs of points: first the level ones, then the upright ones.</summary>
    public static Vector2[] CreateCellOutline(Coord[] coordinates, Vector2 offset, float cellSize, float cellSpacing)
    {
        var cells = new Outline.Grid(coordinates);
        var pitch = cellSize + cellSpacing;
        var origin = GridUtils.GetCellCentre(cells.offset, offset, pitch) + new Vector2(-pitch, pitch) / 2;
        var vertices = FindGridLines(cells).SelectMany(line => new[] { line.From, line.To });
        return [.. vertices.Select(vertex => GridUtils.GetCellCentre(vertex, origin, pitch))];
    }

    /// <summary>A white joined line with caps that fills its parent, so that its points are in the parent's space.</summary>
    public static Polyline CreateEmptyPolyline(Node parent, string name) => new Polyline { Caps = true }.Named(name).Fill().Under(parent);

    /// <summary>
    /// The unbroken stretches of grid line that border a member, between vertices counted from the table's top left corner.
    /// </summary>
    internal static IEnumerable<(Coord From, Coord To)> FindGridLines(Outline.Grid cells)
    {
        for (var row = 0; row <= cells.bounds.h; row++)
        {
            foreach (var (start, end) in FindRuns(cells.bounds.w, column => cells[row - 1, column] || cells[row, column]))
                yield return (new(start, row), new(end, row));
        }

        for (var column = 0; column <= cells.bounds.w; column++)
        {
            foreach (var (start, end) in FindRuns(cells.bounds.h, row => cells[row, column - 1] || cells[row, column]))
                yield return (new(column, start), new(column, end));
        }
    }

    /// <summary>The longest stretches of indices that pass a test; End is the first index after each.</summary>
    internal static IEnumerable<(int Start, int End)> FindRuns(int count, Func<int, bool> belongs)
    {
        for (var index = 0; index < count; index++)
        {
            var start = index;
            while (index < count && belongs(index))
                index++;
            if (index > start)
                yield return (start, index);
        }
    }

    private static IEnumerable<List<Edge>> FindLoops(Coord[] coordinates)
    {
        var edges = _GetEdges(coordinates);
        for (int start = 0, end; start < edges.Count && (end = _FindChain(edges, start)) >= 0; start = end)
            yield return edges[start..end];
    }

    private static List<Edge> _GetEdges(Coord[] coordinates)
    {
        var cells = new Outline.Grid(coordinates);
        return
        [
            .. from cell in coordinates.Distinct()
               from side in Enumerable.Range(0, (int)Direction.NUM)
               let edge = new Edge(cell, (Direction)side)
               where !cells[cell + edge.Outward - cells.offset]
               select edge,
        ];
    }

    private static bool _Continuation(Edge a, Edge b) =>
        a.direction == b.direction ? b.coord == a.coord + a.Along
        : a.coord == b.coord ? b.direction == a.NextSide
        : a.direction == b.NextSide && a.coord + a.Along == b.coord - b.Along;

    /// <summary>Reorders the edges from an index on so that they begin with one loop, and returns where it ends, or -1.</summary>
    private static int _FindChain(List<Edge> edges, int start)
    {
        var end = start + 1;
        for (; edges.FindIndex(end, edge => _Continuation(edges[end - 1], edge)) is >= 0 and var next; end++)
            (edges[end], edges[next]) = (edges[next], edges[end]);

        var closing = edges.FindIndex(end - 1, edge => _Continuation(edge, edges[start]));
        if (closing < 0)
        {
            M.LogError(Channel, "unable to find chain");
            return -1;
        }

        (edges[end - 1], edges[closing]) = (edges[closing], edges[end - 1]);
        return end;
    }

    private static Outline Trace(List<Edge> loop, bool cornersOnly)
    {
        var outline = new Outline();
        var first = cornersOnly ? loop.FindIndex(edge => edge.direction != loop[0].direction) : 0;
        for (var index = first; index <= first + loop.Count; index++)
        {
            var (from, to) = (loop[(index + loop.Count - 1) % loop.Count], loop[index % loop.Count]);
            var turns = from.direction != to.direction;
            if (!turns && cornersOnly)
                continue;

            outline.points.Add(YUp(to.coord) + YUp(to.Outward - to.Along) / 2);
            outline.normals.Add(YUp(turns ? from.Outward + to.Outward : to.Outward));
        }

        return outline;
    }

    private static Vector2 YUp(Coord coord) => new(coord.x, -coord.y);

    /// <summary>One side of a cell with no neighbour across it.</summary>
    public readonly record struct Edge(Coord coord, Direction direction)
    {
        internal Coord Outward => EDGES[(int)direction];

        internal Coord Along => EDGE_DIRECTIONS[(int)direction];

        internal Direction NextSide => (Direction)(((int)direction + 1) % (int)Direction.NUM);

        public override string ToString() => $"[{coord.x},{coord.y} {direction}]";
    }
}
