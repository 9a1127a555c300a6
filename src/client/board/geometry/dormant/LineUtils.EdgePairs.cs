using Norvane.Data;
using Norvane.Data.Descriptor;

namespace Norvane;

// Outlines made from edge pairs. Entries 2k and 2k + 1 of a list of points are the ends of edge k, and y grows downwards until the end.
public static partial class LineUtils
{
    private const float SamePointTolerance = 0.1f;

    /// <summary>By side, the corner of a cell at which its clockwise edge starts.</summary>
    private static readonly Coord[] s_EdgeStarts = [new(1, 0), new(1, 1), new(0, 1), new(0, 0)];

    public static Coord UpperLeftCell(List<Coord> cells) => cells.Min();

    public static bool GetCell(List<Coord> cells, Coord id, out Coord coord)
    {
        var found = cells.Contains(id);
        coord = found ? id : default;
        return found;
    }

    public static void AddEdge(Coord cell, float cellSize, Direction side, List<Vector2> points, List<Direction> sides)
    {
        var start = cell + s_EdgeStarts[(int)side];
        sides.Add(side);
        points.Add(ToVector(start) * cellSize);
        points.Add(ToVector(start + EDGE_DIRECTIONS[(int)side]) * cellSize);
    }

    public static bool IsSamePoint(Vector2 a, Vector2 b) => Vector2.Abs(a - b) is { X: < SamePointTolerance, Y: < SamePointTolerance };

    /// <summary>Reorders the edges so that each starts where the one before it ends, as far as they do.</summary>
    public static void SortEdges(List<Vector2> points, List<Direction> sides)
    {
        for (var edge = 1; edge < sides.Count - 1; edge++)
        {
            var next = edge;
            while (next < sides.Count && !IsSamePoint(points[2 * next], points[(2 * edge) - 1]))
                next++;
            if (next == sides.Count)
                continue;

            Swap(sides, edge, next);
            Swap(points, 2 * edge, 2 * next);
            Swap(points, (2 * edge) + 1, (2 * next) + 1);
        }

        static void Swap<T>(List<T> list, int a, int b) => (list[a], list[b]) = (list[b], list[a]);
    }

    /// <summary>The ends of the edges in chain order.</summary>
    public static List<Vector2> CombineEdges(List<Vector2> points)
    {
        var remaining = points.Chunk(2).Select(pair => (Start: pair[0], End: pair[1])).ToList();
        List<Vector2> chain = [];
        for (var next = 0; remaining.Count > 0; next = Math.Max(remaining.FindLastIndex(edge => IsSamePoint(edge.Start, chain[^1])), 0))
        {
            chain.Add(remaining[next].End);
            remaining.RemoveAt(next);
        }

        return chain;
    }

    /// <summary>Moves every edge into its cell.</summary>
    public static void OffsetEdges(List<Vector2> points, List<Direction> sides, Vector2 offset)
    {
        for (var index = 0; index < points.Count; index++)
            points[index] -= ToVector(EDGES[(int)sides[index / 2]]) * offset;
    }

    /// <summary>Where the endless lines through two pairs of points cross. Parallel ones give false, and leave the point.</summary>
    public static bool LineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4, ref Vector2 point)
    {
        var slant = Vector2.Cross(p3 - p4, p2 - p1);
        if (slant == 0)
            return false;

        point = p1 + ((p2 - p1) * (Vector2.Cross(p1 - p3, p3 - p4) / slant));
        return true;
    }

    /// <summary>The points at which edges that have been moved meet their successors again.</summary>
    public static List<Vector2> CombineEdgesReintersect(List<Vector2> points, List<Direction> sides)
    {
        List<Vector2> corners = [];
        for (var edge = 0; edge < sides.Count; edge++)
        {
            var next = (edge + 1) % sides.Count;
            var corner = points[(2 * edge) + 1];
            if (sides[edge] == sides[next]
                || LineIntersection(points[2 * edge], corner, points[2 * next], points[(2 * next) + 1], ref corner))
                corners.Add(corner);
        }

        return corners;
    }

    /// <summary>Outlines cells in a node's space: up from the foot of the grid with <paramref name="gridCoord"/>, else down.</summary>
    public static void CreateCellGroupOutline(
        Node node, List<Coord> cells, int gridSize, float lineWidth, Color colour, float cellSize, float cellSpacing, bool gridCoord)
    {
        var line = node.GetOrAdd<LineLoop>();
        line.Points = TraceEdgePairs(cells, cellSize, (lineWidth + cellSpacing) / 2, gridCoord ? gridSize * cellSize : 0);
        (line.Width, line.Color) = (lineWidth, colour);
    }

    public static Vector2[] CreateCellGroupOutline(
        List<Coord> cells, int gridSize, float lineWidth, float cellSize, float cellSpacing, bool gridCoord) =>
        TraceEdgePairs(cells, cellSize, lineWidth / 2, gridCoord ? (cellSize + cellSpacing) * gridSize : 0);

    public static void CreateShipOutline(
        Node node, Ship ship, int gridSize, float lineWidth, Color colour, float cellSize, float cellSpacing, bool gridCoord)
    {
        var cells = ship.compartmentList.Select(compartment => gridCoord ? compartment.GetGridCoord() : compartment.id);
        CreateCellGroupOutline(node, [.. cells], gridSize, lineWidth, colour, cellSize, cellSpacing, gridCoord);
    }

    public static void CreateShipOutline(
        Node node, ShipDesc ship, int gridSize, float lineWidth, Color colour, float cellSize, float cellSpacing) =>
        CreateCellGroupOutline(node, CellsOf(ship), gridSize, lineWidth, colour, cellSize, cellSpacing, gridCoord: false);

    public static Vector2[] CreateShipOutline(ShipDesc ship, int gridSize, float lineWidth, float cellSize, float cellSpacing) =>
        CreateCellGroupOutline(CellsOf(ship), gridSize, lineWidth, cellSize, cellSpacing, gridCoord: false);

    private static Vector2[] TraceEdgePairs(List<Coord> cells, float cellSize, float inset, float top)
    {
        (List<Vector2> points, List<Direction> sides) = ([], []);
        foreach (var edge in _GetEdges([.. cells]))
            AddEdge(edge.coord, cellSize, edge.direction, points, sides);

        SortEdges(points, sides);
        OffsetEdges(points, sides, new Vector2(inset));
        return [.. CombineEdgesReintersect(points, sides).Select(point => point with { Y = top - point.Y })];
    }

    private static List<Coord> CellsOf(ShipDesc ship) => [.. ship.compartments.Select(compartment => compartment.id)];

    private static Vector2 ToVector(Coord coord) => new(coord.x, coord.y);
}
