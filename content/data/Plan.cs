using Square = (int X, int Y);

namespace Norvane.Content.Data;

/// <summary>A set of squares drawn as rows of '#' and '.', top row first: an arena's waters or a ship's shape.</summary>
public sealed class Plan
{
    private static readonly Square[] s_Sides = [(1, 0), (-1, 0), (0, 1), (0, -1)];

    private readonly HashSet<Square> m_Filled;

    public Plan(string[] rows)
    {
        Width = rows.FirstOrDefault()?.Length ?? 0;
        Height = rows.Length;
        IsWellDrawn = Width > 0 && rows.All(row => row.Length == Width && row.All(mark => mark is '#' or '.'));
        Squares = [.. rows.SelectMany((row, y) => row.Index().Where(mark => mark.Item == '#').Select(mark => (mark.Index, y)))];
        m_Filled = [.. Squares];
    }

    public int Width { get; }

    public int Height { get; }

    public bool IsWellDrawn { get; }

    /// <summary>Row by row, from the top left.</summary>
    public Square[] Squares { get; }

    public bool FillsEveryRowAndColumn =>
        Squares.DistinctBy(square => square.X).Count() == Width && Squares.DistinctBy(square => square.Y).Count() == Height;

    public bool IsConnected => Flood(Squares[0], m_Filled.Contains) == Squares.Length;

    /// <summary>Whether some empty square cannot be reached from outside.</summary>
    public bool HasHole =>
        Flood((-1, -1), at => !m_Filled.Contains(at) && at.X >= -1 && at.Y >= -1 && at.X <= Width && at.Y <= Height)
        < ((Width + 2) * (Height + 2)) - Squares.Length;

    public bool HasCornerOnlyContact =>
        Squares.Any(at => new[] { -1, 1 }.Any(dx => Has(at.X + dx, at.Y + 1) && !Has(at.X + dx, at.Y) && !Has(at.X, at.Y + 1)));

    /// <summary>Whether the square that a ship turns about is filled.</summary>
    public bool HasCentre => Has((Width - 1) / 2, (Height - 1) / 2);

    /// <summary>Whether the shapes all find room, each in the first place and rotation that is free.</summary>
    public bool Holds(IEnumerable<Plan> shapes)
    {
        HashSet<Square> free = [.. Squares];
        foreach (var shape in shapes.OrderByDescending(shape => shape.Squares.Length))
        {
            if (Squares.SelectMany(shape.RotationsAt).FirstOrDefault(free.IsSupersetOf) is not { } berth)
                return false;
            free.ExceptWith(berth);
        }

        return true;
    }

    private bool Has(int x, int y) => m_Filled.Contains((x, y));

    private IEnumerable<Square[]> RotationsAt(Square origin) =>
        s_Sides.Select(turn => Array.ConvertAll(Squares, at =>
            (origin.X + (at.X * turn.X) - (at.Y * turn.Y), origin.Y + (at.X * turn.Y) + (at.Y * turn.X))));

    private static int Flood(Square start, Func<Square, bool> isOpen)
    {
        HashSet<Square> reached = [start];
        var frontier = new Stack<Square>(reached);
        while (frontier.TryPop(out var at))
        {
            foreach (var next in s_Sides.Select(side => (at.X + side.X, at.Y + side.Y)).Where(isOpen).Where(reached.Add))
                frontier.Push(next);
        }

        return reached.Count;
    }
}
