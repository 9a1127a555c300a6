using Orl.Debugging;

namespace Norvane.Data.Logic;

/// <summary>The operations on grids that actions, player states and the computer share. Every draw is from the match's generator.</summary>
public static partial class GridLogic
{
    /// <summary>Why a ship cannot be put down or lifted.</summary>
    public enum ErrorCode
    {
        NONE,
        ATTACH_OUT_OF_BOUNDS,
        ATTACH_NON_EMPTY_CELL,
        ATTACH_NON_UNATTACKED_CELL,
        DETACH_SHIP_WAS_HIT,
    }

    private const string Channel = "GridLogic";
    private const int MaxPlacementAttempts = 20;

    private static readonly Coord.Rotation[] s_Rotations =
        [Coord.Rotation.R0, Coord.Rotation.R90, Coord.Rotation.R180, Coord.Rotation.R270];

    public static ErrorCode CanAttachShip(Grid grid, Ship ship) => CheckCells(grid, ship, mindOtherShips: true);

    public static ErrorCode AttachShip(Grid grid, Ship ship)
    {
        if (CanAttachShip(grid, ship) is not ErrorCode.NONE and var refusal)
            return refusal;

        for (var i = 0; i < ship.compartmentList.Length; i++)
            grid[ship[i].GetGridCoord()]!.SetShip(ship, i);
        return ErrorCode.NONE;
    }

    public static ErrorCode CanDetachShip(Grid grid, Ship ship) => ship.IsIntact() ? ErrorCode.NONE : ErrorCode.DETACH_SHIP_WAS_HIT;

    public static ErrorCode DetachShip(Grid grid, Ship ship)
    {
        if (CanDetachShip(grid, ship) is not ErrorCode.NONE and var refusal)
            return refusal;

        foreach (var compartment in ship.compartmentList)
            grid[compartment.GetGridCoord()]?.ClearShip();
        return ErrorCode.NONE;
    }

    /// <summary>Whether the ship lies on untouched cells, whatever other ships lie there.</summary>
    public static ErrorCode ShipPositionedInGrid(Grid grid, Ship ship) => CheckCells(grid, ship, mindOtherShips: false);

    public static ErrorCode ShipsNotColliding(Ship a, Ship b) =>
        a.fleetIndex != b.fleetIndex && a.compartmentList.Any(compartment => b.ContainsCell(compartment.GetGridCoord()))
            ? ErrorCode.ATTACH_NON_EMPTY_CELL
            : ErrorCode.NONE;

    public static ErrorCode ShipNotCollidingWithOtherShips(Ship ship, IEnumerable<Ship> ships) =>
        ships.Select(other => ShipsNotColliding(ship, other)).FirstOrDefault(code => code != ErrorCode.NONE);

    /// <summary>Tests a ship against the grid and against ships that need not be attached to it.</summary>
    public static ErrorCode ShipPositionValid(Grid grid, Ship ship, IEnumerable<Ship> ships) =>
        ShipPositionedInGrid(grid, ship) is not ErrorCode.NONE and var refusal ? refusal : ShipNotCollidingWithOtherShips(ship, ships);

    public static ErrorCode VirtualAttachShip(Grid grid, int index, Ship[] ships) =>
        ShipPositionValid(grid, ships[index], ships.Take(index));

    public static ErrorCode VirtualAttachShip(Grid grid, IEnumerable<Ship> shipsOnGrid, Ship ship) =>
        ShipPositionValid(grid, ship, shipsOnGrid);

    /// <summary>Gives each ship a random location and rotation. False, with nothing attached, when they do not all fit.</summary>
    public static bool RandomPlaceShips(Grid grid, Ship[] ships, bool attach) => PlaceAll(grid, [], ships, attach);

    /// <summary>Finds room for more ships beside those already placed, and attaches nothing. False when they do not all fit.</summary>
    public static bool FindRandomLocationForShips(Grid grid, Ship[] shipsOnGrid, Ship[] shipsToPlaceRandomly) =>
        PlaceAll(grid, shipsOnGrid, shipsToPlaceRandomly, attach: false);

    /// <summary>A new array, largest ship first.</summary>
    public static Ship[] SortShipsBySize(Ship[] ships)
    {
        Ship[] sorted = [.. ships];
        for (var i = 0; i < sorted.Length - 1; i++)
        {
            var largest = i;
            for (var j = i + 1; j < sorted.Length; j++)
            {
                if (_ShipSize(sorted[j]) > _ShipSize(sorted[largest]))
                    largest = j;
            }

            (sorted[i], sorted[largest]) = (sorted[largest], sorted[i]);
        }

        return sorted;
    }

    private static int _ShipSize(Ship ship)
    {
        ship.CalculateMinMaxCoord(out var min, out var max);
        return (max - min).MagnitudeSquared();
    }

    private static Coord[] _CreateCellList(Grid grid) => [.. grid.cellList.Where(cell => cell.ship is null).Select(cell => cell.id)];

    private static ErrorCode CheckCells(Grid grid, Ship ship, bool mindOtherShips)
    {
        foreach (var compartment in ship.compartmentList)
        {
            if (grid[compartment.GetGridCoord()] is not { } cell)
                return ErrorCode.ATTACH_OUT_OF_BOUNDS;
            if (mindOtherShips && cell.ship is { } other && other.fleetIndex != ship.fleetIndex)
                return ErrorCode.ATTACH_NON_EMPTY_CELL;
            if (cell.state != Cell.State.UNATTACKED)
                return ErrorCode.ATTACH_NON_UNATTACKED_CELL;
        }

        return ErrorCode.NONE;
    }

    // An unlucky start can leave no room for the last ship, so a failure begins again with the first.
    private static bool PlaceAll(Grid grid, Ship[] shipsOnGrid, Ship[] ships, bool attach)
    {
        var sorted = SortShipsBySize(ships);
        for (var attempt = 0; attempt < MaxPlacementAttempts; attempt++)
        {
            List<Ship> placed = [.. shipsOnGrid];
            Func<Ship, ErrorCode> put = attach ? ship => AttachShip(grid, ship) : ship => VirtualAttachShip(grid, placed, ship);
            foreach (var ship in sorted.TakeWhile(ship => TryPlace(grid, ship, put)))
                placed.Add(ship);

            if (placed.Count == shipsOnGrid.Length + sorted.Length)
                return true;
            if (attach)
                placed.ForEach(ship => DetachShip(grid, ship));
        }

        M.LogError(Channel, "unable to place ship in grid");
        return false;
    }

    private static bool TryPlace(Grid grid, Ship ship, Func<Ship, ErrorCode> put)
    {
        foreach (var location in DrawOneByOne(_CreateCellList(grid)))
        {
            ship.location = location;
            foreach (var rotation in DrawOneByOne([.. s_Rotations]))
            {
                ship.rotation = rotation;
                if (put(ship) == ErrorCode.NONE)
                    return true;
            }
        }

        return false;
    }

    /// <summary>Draws without putting back, and only as far as the caller reads. It uses up the array.</summary>
    private static IEnumerable<T> DrawOneByOne<T>(T[] pool)
    {
        for (var left = pool.Length; left > 0; left--)
        {
            var drawn = MatchRandom.Next(left);
            yield return pool[drawn];
            pool[drawn] = pool[left - 1];
        }
    }
}
