using Norvane.Data;

namespace Norvane;

/// <summary>Finds the land around an arena, and trims segments where they cross. A position's x is a row and its y a column.</summary>
public static class UIUtils
{
    private const float MarkerSize = 10;

    private static readonly Vector2[] s_Steps = [new(0, -1), new(0, 1), new(-1, 0), new(1, 0)];

    /// <summary>Every position without a cell that can be reached from the rim of the grid's bounds.</summary>
    public static List<Vector2> FindBorderCoords(Grid grid)
    {
        List<Vector2> border = [];
        for (var row = 0; row < grid.bounds.h; row++)
        {
            for (var column = 0; column < grid.bounds.w; column++)
            {
                if (_IsBorderCoord(grid.bounds, new Vector2(row, column)))
                    VisitOuterBorders(grid, new Vector2(row, column), border);
            }
        }

        return border;
    }

    /// <summary>Adds the empty positions connected to <paramref name="start"/> that the list lacks, the nearest first.</summary>
    public static void VisitOuterBorders(Grid grid, Vector2 start, List<Vector2> border)
    {
        var waiting = new Queue<Vector2>([start]);
        while (waiting.TryDequeue(out var position))
        {
            if (HasCell(grid, position) || border.Contains(position))
                continue;

            border.Add(position);
            foreach (var neighbour in _GetNeighbours(grid, position))
                waiting.Enqueue(neighbour);
        }
    }

    /// <summary>Whether a position is a cell of the arena or a hole that its cells enclose.</summary>
    public static bool IsInsideBorder(Bounds bounds, List<Vector2> border, Vector2 position) =>
        IsWithin(bounds, position) && !border.Contains(position);

    /// <summary>Where <paramref name="line"/> crosses one of the lines, moves the nearer end of both onto the crossing.</summary>
    public static void CheckLineIntersects(List<Line> lines, ref Line line, Node? markerParent = null)
    {
        for (var index = 0; index < lines.Count; index++)
        {
            var (other, crossing) = (lines[index], Vector2.Zero);
            if (!LineUtils.LineIntersection(other.p1, other.p2, line.p1, line.p2, ref crossing)
                || !_UpdateSegmentIntersection(crossing, ref other, ref line))
                continue;

            lines[index] = other;
            if (markerParent is not null)
                _ShowIntersection(markerParent, crossing);
        }
    }

    private static bool _UpdateSegmentIntersection(Vector2 crossing, ref Line first, ref Line second)
    {
        if (!Spans(first) || !Spans(second))
            return false;

        (first, second) = (Trimmed(first), Trimmed(second));
        return true;

        bool Spans(Line line) => Vector2.Clamp(crossing, Vector2.Min(line.p1, line.p2), Vector2.Max(line.p1, line.p2)) == crossing;

        Line Trimmed(Line line) => Vector2.DistanceSquared(line.p1, crossing) < Vector2.DistanceSquared(line.p2, crossing)
            ? line with { p1 = crossing }
            : line with { p2 = crossing };
    }

    private static void _ShowIntersection(Node parent, Vector2 position) =>
        new Picture { Color = Color.Black }.Named("Intersection").At(Anchor.Center, position.X, position.Y).Sized(MarkerSize).Under(parent);

    private static IEnumerable<Vector2> _GetNeighbours(Grid grid, Vector2 position) =>
        s_Steps.Select(step => position + step).Where(neighbour => IsWithin(grid.bounds, neighbour) && !HasCell(grid, neighbour));

    private static bool _IsBorderCoord(Bounds bounds, Vector2 position) =>
        position.X == 0 || position.Y == 0 || position.X == bounds.h - 1 || position.Y == bounds.w - 1;

    private static bool IsWithin(Bounds bounds, Vector2 position) =>
        position is { X: >= 0, Y: >= 0 } && position.X < bounds.h && position.Y < bounds.w;

    private static bool HasCell(Grid grid, Vector2 position) => grid[(int)position.X, (int)position.Y] is not null;
}
