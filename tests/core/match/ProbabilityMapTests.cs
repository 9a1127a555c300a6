/*
 * Checks the computer's map of likely ship positions against a slower, independent count of every
 * placement through a cell. The map holds what it worked out at the last BuildProbabilityMap call,
 * so tests change cells first, rebuild, and then read values. The sonar tests rebuild several
 * times on one map because it remembers earlier readings.
 */
using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;

namespace Norvane.Tests.Match;

public sealed class ProbabilityMapTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation(logInfo: false);

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData("Classic", "ENG")]
    [InlineData("MaunsellForts", "NPL")]
    [InlineData("ColossusBay", "AAF")]
    public void ValuesMatchACellByCellCountAsAFleetIsShotToPieces(string arena, string commander)
    {
        var target = new ComputerMatch { Arena = arena, Commanders = (commander, commander) }.Create().players[1];
        var map = new ProbabilityMap(target, []);
        Cell[] order = [.. target.grid.cellList];
        new Random(1).Shuffle(order);

        // The map is checked before each volley of twelve, so the first comparison covers the
        // untouched board. The fixed shuffle seed makes a failure repeatable.
        foreach (var volley in order.Chunk(12))
        {
            map.BuildProbabilityMap();
            Assert.All(target.grid.cellList, cell => Assert.Equal(CountPlacementsThrough(cell, target), map[cell.id]));
            Array.ForEach(volley, cell => cell.Attack());
        }
    }

    [Fact]
    public void ASonarScalesItsNeighboursAndASilentOneExcludesThemForGood()
    {
        var (target, around, map) = ProbedOpenWater();
        around[0].state = around[1].state = Cell.State.MINE;
        map.BuildProbabilityMap();
        // Two mines beside the sonar give a factor of 20, ten for each, and then one is
        // subtracted: a count of 7 becomes 139.
        Assert.All(around, cell => Assert.Equal((20 * CountPlacementsThrough(cell, target)) - 1, map[cell.id]));

        around[0].state = around[1].state = Cell.State.UNATTACKED;
        map.BuildProbabilityMap();
        // The rebuild with no mine around gave a silent reading. Putting a mine back must not lift
        // the exclusion.
        around[0].state = Cell.State.MINE;
        map.BuildProbabilityMap();
        Assert.All(around, cell => Assert.Equal(ProbabilityMap.Excluded, map[cell.id]));
    }

    [Fact]
    public void ASonarKeepsTheLowestReadingItHasGiven()
    {
        var (target, around, map) = ProbedOpenWater();
        around[0].state = Cell.State.MINE;
        map.BuildProbabilityMap();
        around[1].state = Cell.State.MINE;
        map.BuildProbabilityMap();

        // The reading was one mine, then two. The factor stays at 10, the lower of them.
        Assert.All(around, cell => Assert.Equal((10 * CountPlacementsThrough(cell, target)) - 1, map[cell.id]));
    }

    /// <summary>A sonar on a miss in open water, away from every ship and edge, with its eight neighbours and a map.</summary>
    private static (GamePlayer Target, Cell[] Around, ProbabilityMap Map) ProbedOpenWater()
    {
        var target = new ComputerMatch().Create().players[1];
        // Away from edges all eight neighbours exist, and with no ship nearby only the mines a
        // test places affect the reading.
        var sonar = target.grid.cellList.First(cell =>
            cell.ship is null && !GridLogic.CellHasEdge(cell) && !GridLogic.IsShipNearby(target.grid, cell.id, 1));
        sonar.state = Cell.State.PROBE;
        return (target, GridLogic.CellNeighbours(sonar, includeDiagonals: true), new ProbabilityMap(target, []));
    }

    [Fact]
    public void ACellsValueIsTheSumOfItsShips()
    {
        var target = new ComputerMatch { Arena = "ColossusBay" }.Create().players[1];
        var map = new ProbabilityMap(target, []);
        map.BuildProbabilityMap();

        Assert.All(target.grid.cellList, cell => Assert.Equal(map[cell.id], target.fleet.Sum(ship => map._ShipFitsCell(ship, cell))));
    }

    /// <summary>
    /// Lays each unhit compartment of each active ship on the cell in every rotation but the last
    /// enum value. Every covered cell must be attackable or a hit on an active ship; off-grid cells
    /// are null and fail. A fit over one known hit weighs 101.
    /// </summary>
    private static int CountPlacementsThrough(Cell cell, GamePlayer target) => !cell.IsAttackable(false, true) ? ProbabilityMap.Excluded : (
        from ship in target.GetActiveShips()
        from rotation in Enum.GetValues<Coord.Rotation>().SkipLast(1)
        from unhit in ship.compartmentList.Where(compartment => !compartment.IsHit())
        let covered = ship.compartmentList.Select(compartment => target.grid[cell.id + ((compartment.id - unhit.id) * rotation)]).ToArray()
        let knownHits = covered.Count(other => other is { state: Cell.State.HIT } && other.ship!.IsActive())
        where knownHits + covered.Count(other => other?.IsAttackable(false, true) == true) == covered.Length
        select 1 + (100 * knownHits)).Sum();
}
