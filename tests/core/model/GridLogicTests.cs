using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Data.Logic;

namespace Norvane.Tests.Model;

public sealed class GridLogicTests : ModelTest
{
    [Fact]
    public void ShipsTurnAboutTheirMiddleSquare()
    {
        var ship = Duel.Line(0, 4, new Coord(5, 5));
        ship.rotation = Coord.Rotation.R90;

        Assert.Equal("ship[name:T0 coords:(5,4), (5,5), (5,6), (5,7) rot:R90]", ship.ToString());
    }

    [Fact]
    public void NeighboursAndLanesComeInTheirFixedOrder()
    {
        var grid = Duel.Staged().Defender.grid;
        var neighbours = GridLogic.CellNeighbours(grid[0, 0]!, includeDiagonals: true);
        Assert.Equal([new(1, 0), new(0, 1), new(1, 1)], neighbours.Select(cell => cell.id));

        foreach (var cell in grid.cellList.Where(cell => cell.id.y == 0))
            cell.Attack();

        var entries = GridLogic.GetTorpedoCells(grid, filter: false);
        Assert.Equal(36, entries.Count);
        Assert.Equal([new(1, 0), new(0, 1)], entries[0].directions);
        Assert.Equal([new(0, 1)], GridLogic.GetTorpedoCells(grid, filter: true)[0].directions);
    }

    [Theory]
    [InlineData(false, "(6,5) (4,5) (5,4) (5,6)")]
    [InlineData(true, "(6,5) (4,5) (4,4) (4,6) (5,4) (5,6) (6,4) (6,6)")]
    public void AnOpenCellsNeighboursComeSidesFirstThenRowByRow(bool includeDiagonals, string order)
    {
        var grid = Duel.Staged().Defender.grid;

        var neighbours = GridLogic.CellNeighbours(grid[5, 5]!, includeDiagonals);

        Assert.Equal(order, string.Join(' ', neighbours.Select(cell => $"({cell.id.x},{cell.id.y})")));
    }

    [Theory]
    [InlineData("2 3 4 5", "3 2 1 0")]
    [InlineData("4 2 4", "0 2 1")]
    [InlineData("2 2 4", "2 1 0")]
    [InlineData("3 2 2 5 2", "3 0 2 1 4")]
    public void ShipsAreSortedLargestFirstBySwappingTheLargestForward(string lengths, string order)
    {
        Ship[] ships = [.. lengths.Split().Select((length, index) => Duel.Line(index, int.Parse(length)))];

        var sorted = GridLogic.SortShipsBySize(ships);

        Assert.Equal(order, string.Join(' ', sorted.Select(ship => ship.fleetIndex)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnluckyPlacementStartsAgain(bool attach)
    {
        for (var draw = 0; draw < 10; draw++)
        {
            // The first ship must not take the middle of the strip.
            var grid = Strip(4).grid;
            Ship[] ships = [Duel.Line(0, 2), Duel.Line(1, 2)];

            Assert.True(GridLogic.RandomPlaceShips(grid, ships, attach));
            Assert.All(ships, ship => Assert.Equal(GridLogic.ErrorCode.NONE, GridLogic.ShipPositionValid(grid, ship, ships)));
            Assert.Equal(attach ? 4 : 0, grid.cellList.Count(cell => cell.ship is not null));
        }
    }

    [Fact]
    public void AFleetThatFitsNowhereFailsTheSetUpAndLeavesTheGridEmpty()
    {
        Host.AllowError("unable to place ship in grid");
        var player = Strip(3);

        Assert.Throws<MatchSetupException>(() => player.DeployAtRandom([Duel.Line(0, 2), Duel.Line(1, 2)]));
        Assert.DoesNotContain(player.grid.cellList, cell => cell.ship is not null);
    }

    [Fact]
    public void TheSkewCopesWithManyMatchingShipsAndWithUnarmedOnes()
    {
        ShipDesc[] fleet = [.. "-SSSS".Select((mark, slot) => new ShipDesc
        {
            id = $"{slot}",
            compartments = [new ShipCompartmentDesc()],
            abilities = mark == 'S' ? [new AbilityDesc { id = "SR" }] : [],
        })];

        var skewed = string.Concat(FleetDesc.GetSkewedFleet(GamePlayer.EState.Sonar, 3, 5, fleet).Select(ship => ship.id));

        Assert.Matches("^123(04|40)$", skewed);
    }

    /// <summary>A player whose sea has only the first few cells of the top row left untouched.</summary>
    private static GamePlayer Strip(int length)
    {
        var player = new Game([EPlayerType.Human, EPlayerType.Human], Duel.Options, "Classic", "ENG", "ENG", null).players[0];
        foreach (var cell in player.grid.cellList.Skip(length))
            cell.Attack();
        return player;
    }
}
