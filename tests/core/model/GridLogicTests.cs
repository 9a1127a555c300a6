/*
 * Pins down the grid rules that both players' copies and the computer player rely on: how ships
 * turn, the order of neighbours and torpedo lanes, placement checks, sorting, and random
 * placement. Exact orders are asserted, not just contents. Strip makes cramped seas by attacking
 * all but the first few cells, which forces placement to retry or fail. LastOfEach replaces the
 * engine's random source so that a shuffle has one known result.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.Data.Logic;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Tests.Model;

public sealed class GridLogicTests : ModelTest
{
    [Fact]
    public void ShipsTurnAboutTheirMiddleSquare()
    {
        // The location is the second of the four squares, so after the turn one square lies before
        // (5,5) and two after it. With an even length the middle is the one nearer the start.
        var ship = Duel.Line(0, 4, new Coord(5, 5));
        ship.rotation = Coord.Rotation.R90;

        Assert.Equal("ship[name:T0 coords:(5,4), (5,5), (5,6), (5,7) rot:R90]", ship.ToString());
    }

    [Fact]
    public void NeighboursAndLanesComeInTheirFixedOrder()
    {
        var grid = Duel.Staged().Defender.grid;
        // A corner has three neighbours: the two sides come first, then the diagonal.
        var neighbours = GridLogic.CellNeighbours(grid[0, 0]!, includeDiagonals: true);
        Assert.Equal([new(1, 0), new(0, 1), new(1, 1)], neighbours.Select(cell => cell.id));

        // Attacking the whole top row leaves nothing to hit along it, which is what the filter is
        // tested on below.
        foreach (var cell in grid.cellList.Where(cell => cell.id.y == 0))
            cell.Attack();

        var entries = GridLogic.GetTorpedoCells(grid, filter: false);
        // Ten cells on each of four sides make 40, less the four corners that would be counted
        // twice.
        Assert.Equal(36, entries.Count);
        // The corner can be entered along the row or down the column. With the filter on, only the
        // column remains, as the row has no open cell left.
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

    /// <summary>
    /// Reading order compares y before x, so (9,0) comes ahead of (0,1).
    /// </summary>
    [Fact]
    public void CellIdsSortInReadingOrder() => Assert.Equal(
        [new(0, 0), new(9, 0), new(0, 1), new Coord(1, 1)],
        new Coord[] { new(1, 1), new(0, 1), new(9, 0), new(0, 0) }.Order());

    // The deployment screen marks a ship that leaves the sea or lies on another, and its random placement lays none so.
    [Theory]
    [InlineData(2, 0, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(0, -1, 1)]
    [InlineData(5, 5, 0)]
    public void AShipThatSharesACellWithAnotherIsNotInPlace(int x, int y, int code)
    {
        // All hundred cells stay open, so only the edges and the other ships can make a place
        // invalid.
        var grid = Strip(100).grid;
        // The second ship covers (0,0) to (2,0). The ship under test covers its location and the
        // cell below it, so at (2,0) it overlaps and at (3,0) it just clears. At (0,-1) it both
        // leaves the sea and overlaps, and leaving the sea is what gets reported.
        Ship[] others = [Duel.Line(2, 2, new Coord(7, 7)), Duel.Line(0, 3, new Coord(1, 0))];
        var ship = Duel.Line(1, 2, new Coord(x, y));
        ship.rotation = Coord.Rotation.R90;

        // The list here contains the ship itself, which must not count as an overlap; the second
        // check gets the others only.
        Assert.Equal(code, (int)GridLogic.ShipPositionValid(grid, ship, [.. others, ship]));
        Assert.Equal(code, (int)GridLogic.VirtualAttachShip(grid, others, ship));
    }

    [Theory]
    [InlineData("2 3 4 5", "3 2 1 0")]
    [InlineData("4 2 4", "0 2 1")]
    [InlineData("2 2 4", "2 1 0")]
    [InlineData("3 2 2 5 2", "3 0 2 1 4")]
    public void ShipsAreSortedLargestFirstBySwappingTheLargestForward(string lengths, string order)
    {
        // Each index follows its ship through the sort. For 3 2 2 5 2 the 5 swaps with the first
        // 3, then that 3 swaps with the first 2, which gives 3 0 2 1 4. Equal ships can therefore
        // change their order, and a stable sort would fail these cases.
        Ship[] ships = [.. lengths.Split().Select((length, index) => Duel.Line(index, int.Parse(length)))];

        var sorted = GridLogic.SortShipsBySize(ships);

        Assert.Equal(order, string.Join(' ', sorted.Select(ship => ship.fleetIndex)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnluckyPlacementStartsAgain(bool attach)
    {
        // Placement is random and one run may succeed by luck, so it is repeated ten times.
        for (var draw = 0; draw < 10; draw++)
        {
            // The first ship must not take the middle of the strip.
            var grid = Strip(4).grid;
            // Two ships of two cells fill the strip of four exactly. If the first takes the middle
            // two, the second has no room and the placement must start again.
            Ship[] ships = [Duel.Line(0, 2), Duel.Line(1, 2)];

            Assert.True(GridLogic.RandomPlaceShips(grid, ships, attach));
            Assert.All(ships, ship => Assert.Equal(GridLogic.ErrorCode.NONE, GridLogic.ShipPositionValid(grid, ship, ships)));
            // Without attach the ships receive valid positions, but no cell may refer to them.
            Assert.Equal(attach ? 4 : 0, grid.cellList.Count(cell => cell.ship is not null));
        }
    }

    [Fact]
    public void AFleetThatFitsNowhereFailsTheSetUpAndLeavesTheGridEmpty()
    {
        Host.AllowError("unable to place ship in grid");
        // Three open cells cannot hold two ships of two, so each attempt has to fail.
        var player = Strip(3);

        Assert.Throws<MatchSetupException>(() => player.DeployAtRandom([Duel.Line(0, 2), Duel.Line(1, 2)]));
        // The first ship can fit before the second fails, so a leftover from a broken attempt
        // would show here.
        Assert.DoesNotContain(player.grid.cellList, cell => cell.ship is not null);
    }

    [Fact]
    public void TheSkewCopesWithManyMatchingShipsAndWithUnarmedOnes()
    {
        // Slot 0 has no ability and slots 1 to 4 all have the sonar.
        ShipDesc[] fleet = [.. "-SSSS".Select((mark, slot) => new ShipDesc
        {
            id = $"{slot}",
            compartments = [new ShipCompartmentDesc()],
            abilities = mark == 'S' ? [new AbilityDesc { id = "SR" }] : [],
        })];

        var skewed = string.Concat(FleetDesc.GetSkewedFleet(GamePlayer.EState.Sonar, 3, 5, fleet).Select(ship => ship.id));

        // Three armed ships lead in slot order; the unarmed one and the fourth armed one follow in
        // either order.
        Assert.Matches("^123(04|40)$", skewed);
    }

    // As the menus set it up, with no preferred ability, a hard computer lines up its fleet anew in one commanders match of four.
    [Theory]
    [InlineData("ENG", EAIDifficulty.Hard, 0.2f, "ENG5 ENG4 ENG3 ENG2 ENG1")]
    [InlineData("ENG", EAIDifficulty.Hard, 0.3f, "ENG1 ENG2 ENG3 ENG4 ENG5")]
    [InlineData("ENG", EAIDifficulty.Normal, 0f, "ENG1 ENG2 ENG3 ENG4 ENG5")]
    [InlineData("ENG_CLA", EAIDifficulty.Hard, 0f, "ENG_CLA1 ENG_CLA2 ENG_CLA3 ENG_CLA4 ENG_CLA5")]
    public void AHardComputerSometimesShufflesItsFleet(string fleet, EAIDifficulty difficulty, float draw, string order)
    {
        // Fixes the fraction that decides on a shuffle: 0.2 causes one and 0.3 does not.
        // Whole-number draws give the last choice, which turns the shuffled fleet into an exact
        // reversal.
        Host.Engine.Random = new LastOfEach(draw);
        // The last two cases use a fraction of 0, so what prevents the shuffle there is the
        // difficulty or the classic mode, not the draw.
        var options = new GameModifiers
        {
            GameMode = fleet.Contains(DataStore.ClassicFleetSuffix) ? EGameMode.Classic : EGameMode.Commanders,
            AIDiff = (int)difficulty,
            prefAbility = GamePlayer.EState.SingleShot,
        };

        var ships = FleetDesc.CreateAIFleetInstance(options, DataStore.LoadFleetDesc(fleet)!);

        Assert.Equal(order, string.Join(' ', ships.Select(ship => ship.id)));
    }

    /// <summary>A player whose sea has only the first few cells of the top row left untouched.</summary>
    private static GamePlayer Strip(int length)
    {
        var player = new Game([EPlayerType.Human, EPlayerType.Human], Duel.Options, "Classic", "ENG", "ENG", null).players[0];
        // Relies on cellList starting with the top row. An attacked cell no longer takes a ship,
        // so length is the number of cells left for placement.
        foreach (var cell in player.grid.cellList.Skip(length))
            cell.Attack();
        return player;
    }

    /// <summary>Gives one fraction, and the last of every range of whole numbers.</summary>
    private sealed class LastOfEach(float fraction) : RandomSource
    {
        /// <summary>
        /// The bounds are ignored, so the given fraction must suit the range that the caller asks
        /// for.
        /// </summary>
        public override float Range(float min, float max) => fraction;

        /// <summary>
        /// The upper bound is exclusive, hence one less than max.
        /// </summary>
        public override int Range(int min, int max) => max - 1;
    }
}
