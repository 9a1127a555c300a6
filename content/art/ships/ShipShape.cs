using System.Drawing;

namespace Norvane.Content.Art.Ships;

/// <summary>A ship's cells, and how they divide into vessels: a rectangle is one hull, any other shape a group lashed together.</summary>
internal sealed class ShipShape
{
    public ShipShape(IReadOnlyList<string> rows)
    {
        Size = new Size(rows.Max(row => row.Length), rows.Count);
        Cells = [.. rows.SelectMany((row, y) => row.Index().Where(cell => cell.Item == '#').Select(cell => new Point(cell.Index, y)))];
        Berths = Cells.Count == Size.Width * Size.Height
            ? [new Rectangle(Point.Empty, Size)]
            : new[] { Divide(preferUpright: true), Divide(preferUpright: false) }.MinBy(berths => berths.Count)!;
    }

    public Size Size { get; }

    public IReadOnlyList<Point> Cells { get; }

    /// <summary>The cells that each vessel takes, the largest first.</summary>
    public IReadOnlyList<Rectangle> Berths { get; }

    /// <summary>A cell of <paramref name="berth"/> and the neighbouring cell of a larger vessel that it is tied to.</summary>
    public (Point Own, Point Other) Mooring(int berth) =>
        (from own in Cells
         where Berths[berth].Contains(own)
         from other in Cells
         where !Berths[berth].Contains(other) && Math.Abs(own.X - other.X) + Math.Abs(own.Y - other.Y) == 1
         orderby Berths.TakeWhile(candidate => !candidate.Contains(other)).Count()
         select (own, other)).First();

    private List<Rectangle> Divide(bool preferUpright)
    {
        List<Point> free = [.. Cells];
        List<Rectangle> berths = [];
        int Run(Point from, Size step) => free.Contains(from) ? 1 + Run(from + step, step) : 0;

        while (free.Count > 0)
        {
            var longest = free
                .SelectMany(cell => new Rectangle[] { new(cell, new(1, Run(cell, new(0, 1)))), new(cell, new(Run(cell, new(1, 0)), 1)) })
                .MaxBy(run => (run.Width * run.Height, (run.Width == 1) == preferUpright));
            berths.Add(longest);
            free.RemoveAll(longest.Contains);
        }

        return berths;
    }
}
