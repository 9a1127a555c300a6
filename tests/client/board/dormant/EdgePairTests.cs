/*
 * Checks the geometry helpers of LineUtils and UIUtils: outlines of cells and ships, chained
 * edges, the land border of an arena, and segments cut where they cross. Each test builds a small
 * input, or takes a real fleet or arena, and compares the result with worked coordinates or
 * counts. xUnit makes a new instance for each test case, so the host is created and disposed
 * around every one.
 */
using Norvane.Data;

namespace Norvane.Tests;

public sealed class EdgePairTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(1, new[] { 0.95f, -0.95f, 0.05f, -0.95f, 0.05f, -0.05f, 0.95f, -0.05f })]
    [InlineData(2, new[] { 0.05f, -0.95f, 0.05f, -0.05f, 1, -0.05f, 1.95f, -0.05f, 1.95f, -0.95f, 1, -0.95f })]
    public void ARowOfCellsIsOutlinedJustInsideItsEdges(int length, float[] expected)
    {
        var node = new Node("Outline");
        List<Coord> cells = [.. Enumerable.Range(0, length).Select(x => new Coord(x, 0))];
        LineUtils.CreateCellGroupOutline(node, cells, 10, 0.05f, Color.White, 1, 0.05f, gridCoord: false);
        var points = node.Require<LineLoop>().Points;
        // Points are flattened to x, y pairs, so the starting corner and the direction count as
        // well as the shape. One cell spans x 0 to 1 and y -1 to 0; the 0.05 inset gives 0.05 to
        // 0.95 and -0.95 to -0.05.
        Assert.Equal(expected, points.SelectMany(point => new[] { MathF.Round(point.X, 3), MathF.Round(point.Y, 3) }));
    }

    [Fact]
    public void EveryShipGetsOneLoopOfLevelAndUprightStretches()
    {
        foreach (var ship in DataStore.ListPossibleCommanders().SelectMany(id => DataStore.LoadFleetDesc(id)!.ships))
        {
            var points = LineUtils.CreateShipOutline(ship, 10, 0.05f, 1, 0.05f);
            // The last point is paired with the first, so the closing stretch is checked too. A
            // near-zero smaller component means the step is level or upright.
            Assert.All(points.Zip([.. points[1..], points[0]], (from, to) => Vector2.Abs(to - from)), step =>
                Assert.True(Math.Min(step.X, step.Y) < 0.001f && step.Length() is > 0.9f and < 1.1f, ship.id));
        }
    }

    /// <summary>
    /// The coordinates are read two by two as edges. The walk starts at the end of the first edge,
    /// (1, 0), accepts (1.05, 0) as the same place, and gives one point for each edge.
    /// </summary>
    [Fact]
    public void LooseEdgesAreChainedByTheirEnds() => Assert.Equal(
        [new(1, 0), new(1, 1), new(0, 0)],
        LineUtils.CombineEdges([new(0, 0), new(1, 0), new(1, 1), new(0, 0), new(1.05f, 0), new(1, 1)]));

    [Fact]
    public void TheBorderIsTheLandRoundAnArenaWithoutItsIslands()
    {
        var forts = new ComputerMatch { Arena = "MaunsellForts" }.Create().players[0].grid;
        var bay = new ComputerMatch { Arena = "ColossusBay" }.Create().players[0].grid;
        var (aroundForts, aroundBay) = (UIUtils.FindBorderCoords(forts), UIUtils.FindBorderCoords(bay));

        Assert.Equal(Land(bay), aroundBay.Count);
        // Land enclosed by the arena is left out of the border, so the count falls below all the
        // land in the bounds.
        Assert.True(aroundForts.Count < Land(forts));
        Assert.All(bay.cellList, cell => Assert.True(UIUtils.IsInsideBorder(bay.bounds, aroundBay, new Vector2(cell.id.row, cell.id.col))));
        Assert.False(UIUtils.IsInsideBorder(bay.bounds, [], new Vector2(-1, 0)));

        static int Land(Grid grid) => (grid.bounds.w * grid.bounds.h) - grid.cellList.Length;
    }

    [Fact]
    public void OnlySegmentsThatCrossAreTrimmed()
    {
        Line[] apart = [new(new(0, 3), new(3, 0)), new(new(5, 0), new(5, 1))];
        List<Line> lines = [new(new(0, 0), new(3, 3)), .. apart];
        var line = new Line(new(0, 2), new(2, 0));
        var markers = new Node("Markers");
        UIUtils.CheckLineIntersects(lines, ref line, markers);

        // The two lines meet at (1, 1). The listed one keeps its far half with its ends swapped,
        // while the passed one keeps its start.
        Assert.Equal([new Line(new(3, 3), new(1, 1)), .. apart], lines);
        Assert.Equal(new Line(new(0, 2), new(1, 1)), line);
        Assert.Single(markers.Children);
    }
}
