/*
 * Answers questions about cells, their surroundings and the lanes across a grid, and draws random
 * targets. Counts and searches round a location go through SumNear, which skips the centre and
 * whatever lies off the grid. Random picks use the match's generator, so the number of draws a
 * method makes affects what later callers get. Edges are found by looking for a missing neighbour,
 * and torpedo entries turn those edges round and follow them with Lane.
 */
using Orl.Debugging;

namespace Norvane.Data.Logic;

public static partial class GridLogic
{
    /// <summary>A cell on the arena's edge, with the unit steps that lead from it into the grid.</summary>
    public sealed record CoordDirectionPair(Coord coordinate, Coord[] directions);

    /// <summary>
    /// GetCellEdges keeps this order, and so do the directions of a torpedo entry.
    /// </summary>
    private static readonly Coord[] s_Sides = [new(-1, 0), new(0, -1), new(0, 1), new(1, 0)];
    private static readonly Coord[] s_Neighbours = [new(1, 0), new(-1, 0), new(0, -1), new(0, 1)];
    private static readonly Coord[] s_NeighboursWithDiagonals =
        [new(1, 0), new(-1, 0), new(-1, -1), new(-1, 1), new(0, -1), new(0, 1), new(1, -1), new(1, 1)];

    public static bool IsShipDestroyed(Ship ship) => !ship.IsActive();

    public static int ShipCompartmentsDestroyed(Ship ship)
    {
        var count = 0;
        foreach (var compartment in ship.compartmentList)
        {
            if (compartment.IsHit())
                count++;
        }

        return count;
    }

    /// <summary>
    /// Looks at the whole ship, so a cell that has not been hit itself still counts once another
    /// part of its ship has been.
    /// </summary>
    public static bool HasKnownButUnsunkShip(Cell cell) => cell.ship is { } ship && ship.IsActive() && !ship.IsIntact();

    /// <summary>
    /// True for the four sides; a diagonal or a zero step fails.
    /// </summary>
    public static bool IsUnitStep(Coord step) => s_Sides.Contains(step);

    public static Cell[] CellNeighbours(Cell cell, bool includeDiagonals)
    {
        var offsets = includeDiagonals ? s_NeighboursWithDiagonals : s_Neighbours;
        var found = new Cell[offsets.Length];
        var count = 0;
        foreach (var offset in offsets)
        {
            if (cell.grid[cell.id + offset] is { } neighbour)
                found[count++] = neighbour;
        }

        // Cuts off the unused tail, so callers meet no null entries: a corner of a plain
        // rectangular arena has 2 of the 4 side neighbours.
        return count == found.Length ? found : found[..count];
    }

    /// <summary>The coordinates of a rectangle, column by column, turned about its corner.</summary>
    public static IEnumerable<Coord> Rectangle(Coord corner, int width, int height, Coord.Rotation rotation = Coord.Rotation.R0)
    {
        for (var x = 0; x < width; x++)
        {
            // The corner stays put while the offsets turn: from (5,5), width 2 and height 1 at R90
            // give (5,5) and (5,6). Nothing is checked against a grid.
            for (var y = 0; y < height; y++)
                yield return corner + (new Coord(x, y) * rotation);
        }
    }

    public static int GetNumCellsNearLocation(Grid grid, Coord location, Cell.State state, int radius) =>
        SumNear(grid, location, radius, state, static (cell, state) => cell.state == state ? 1 : 0);

    /// <summary>
    /// An empty cell adds 0, because a null compartment does not equal false. A cell with both an
    /// intact compartment and a mine adds 2 when mines are included.
    /// </summary>
    public static int GetNumIntactCompartmentsNearLocation(Grid grid, Coord location, int radius, bool includeMines) =>
        SumNear(grid, location, radius, includeMines, static (cell, includeMines) =>
            (cell.GetShipCompartment()?.IsHit() == false ? 1 : 0) + (includeMines && cell.state == Cell.State.MINE ? 1 : 0));

    /// <summary>
    /// The list is created while the arguments are evaluated and handed through, as a lambda cannot
    /// capture an out parameter. It is empty, not null, when the result is false.
    /// </summary>
    public static bool IsSonarNearby(Grid grid, Coord location, int radius, out List<Cell> sonars) =>
        SumNear(grid, location, radius, sonars = [], static (cell, sonars) =>
        {
            if (cell.state != Cell.State.PROBE)
                return 0;
            sonars.Add(cell);
            return 1;
        }) > 0;

    /// <summary>
    /// A ship on the location itself is noticed only through its other cells within the radius.
    /// </summary>
    public static bool IsShipNearby(Grid grid, Coord location, int radius) =>
        SumNear(grid, location, radius, 0, static (cell, _) => cell.ship is null ? 0 : 1) > 0;

    public static bool CellHasEdge(Cell cell) => s_Sides.Any(side => cell.grid[cell.id + side] is null);

    /// <summary>
    /// The steps point outward, off the grid. A hole in the arena makes an edge just as the outer
    /// border does.
    /// </summary>
    public static Coord[] GetCellEdges(Cell cell) => Array.FindAll(s_Sides, side => cell.grid[cell.id + side] is null);

    /// <summary>
    /// Range 0 tests the cell alone, and a negative range counts as enclosed.
    /// </summary>
    public static bool CellIsEnclosedByUnattackableCells(Cell cell, int range) =>
        range < 0 || (!cell.IsAttackable() && !HasAttackableCellNear(cell, range));

    /// <summary>The cell must have a neighbour within the range.</summary>
    public static Coord GetRandomCoordNearCell(Cell cell, int range)
    {
        while (true)
        {
            // The upper bound is exclusive, hence the + 1: range 1 draws -1, 0 or 1 on each axis.
            // The centre and places off the grid are drawn again, so without a neighbour in range
            // the loop would not end.
            var offset = new Coord(MatchRandom.Next(-range, range + 1), MatchRandom.Next(-range, range + 1));
            if (offset != default && cell.grid[cell.id + offset] is not null)
                return cell.id + offset;
        }
    }

    public static Cell? GetRandomAttackableCellNearCell(Cell cell, int range)
    {
        // Ensures that the loop below can end, since an attackable cell one step away is also
        // within the range. Range 0 finds nothing here and returns null instead of looping.
        if (!HasAttackableCellNear(cell, Math.Min(range, 1)))
        {
            M.LogError(Channel, "GetRandomAttackableCellNearCell: Cell was enclosed by unattackable cells!");
            return null;
        }

        while (true)
        {
            if (cell.grid[GetRandomCoordNearCell(cell, range)] is { } drawn && drawn.IsAttackable())
                return drawn;
        }
    }

    /// <summary>
    /// The pattern matches a non-empty array, so nothing is drawn when there is no candidate.
    /// </summary>
    public static Cell? GetRandomShootableCell(Grid grid, bool allowMines) =>
        ShootableCells(grid, allowMines, null) is [_, ..] cells ? cells[MatchRandom.Next(cells.Length)] : null;

    /// <summary>Distinct cells in drawn order; all of them, in grid order, when there are no more than <paramref name="num"/>.</summary>
    public static List<Cell> GetRandomShootableCells(Grid grid, bool allowMines, int num, IReadOnlyCollection<Coord>? exclude = null)
    {
        var candidates = ShootableCells(grid, allowMines, exclude);
        // DrawOneByOne overwrites the array it is given, which is fine here because ShootableCells
        // returns a new one. With 10 candidates and num 3 the generator is used three times; when
        // all are returned, not at all.
        return num >= candidates.Length ? [.. candidates] : [.. DrawOneByOne(candidates).Take(num)];
    }

    /// <summary>Where a torpedo can enter the grid; with <paramref name="filter"/>, only lanes with something to attack.</summary>
    public static List<CoordDirectionPair> GetTorpedoCells(Grid grid, bool filter)
    {
        List<CoordDirectionPair> entries = [];
        foreach (var cell in grid.cellList)
        {
            // Negating an outward side gives the step inward: the corner (0,0) of a plain
            // rectangle has edges (-1,0) and (0,-1), hence directions (1,0) and (0,1).
            var directions = Array.ConvertAll(GetCellEdges(cell), edge => -edge);
            // The lane includes the entry cell, so an attackable cell right at the edge is enough
            // to keep the direction.
            if (filter)
                directions = Array.FindAll(directions, direction => Lane(grid, cell.id, direction).Any(step => step.IsAttackable()));
            if (directions.Length > 0)
                entries.Add(new CoordDirectionPair(cell.id, directions));
        }

        return entries;
    }

    /// <summary>The cells from the start along a unit step, up to the grid's edge or a hole.</summary>
    public static IEnumerable<Cell> Lane(Grid grid, Coord start, Coord direction)
    {
        // The direction must not be zero, or the walk would stay on its first cell. Cells are
        // produced as they are read, so a caller such as Any stops early.
        for (var at = start; grid[at] is { } cell; at += direction)
            yield return cell;
    }

    /// <summary>
    /// Without an exclude list the comparison is null != true, which holds, so no cell is left out.
    /// </summary>
    private static Cell[] ShootableCells(Grid grid, bool allowMines, IReadOnlyCollection<Coord>? exclude) =>
        Array.FindAll(grid.cellList, cell => cell.IsAttackable(allowMisses: false, allowMines) && exclude?.Contains(cell.id) != true);

    private static bool HasAttackableCellNear(Cell cell, int range) =>
        SumNear(cell.grid, cell.id, range, 0, static (near, _) => near.IsAttackable() ? 1 : 0) > 0;

    /// <summary>Adds up a value over the square round a location, column by column and without its centre.</summary>
    private static int SumNear<TArgument>(Grid grid, Coord location, int radius, TArgument argument, Func<Cell, TArgument, int> valueOf)
    {
        // Radius 1 visits up to 8 cells and radius 2 up to 24; a negative radius visits none and
        // gives 0. The argument is passed along so that the lambdas can be static and capture
        // nothing.
        var sum = 0;
        for (var dx = -radius; dx <= radius; dx++)
        {
            for (var dy = -radius; dy <= radius; dy++)
            {
                // The indexer takes the row first, so y comes before x.
                if ((dx != 0 || dy != 0) && grid[location.y + dy, location.x + dx] is { } cell)
                    sum += valueOf(cell, argument);
            }
        }

        return sum;
    }
}
