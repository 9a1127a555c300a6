/*
 * Builds a column that holds a row and a grid, and checks the world rectangles, measured from the
 * bottom left, before and after a cell is hidden.
 */
namespace Keel.Tests.Controls;

/// <summary>Rows, columns and grids, nested and changing.</summary>
public sealed class LayoutTests
{
    [Fact]
    public void NestedLayoutsFitAndShareTheirRoomAndFollowChangesInTheSameFrame()
    {
        using var host = new TestHost();
        Node[] cells = [.. Enumerable.Range(0, 5).Select(_ => new Node("Cell"))];
        var grid = new GridLayout { Columns = 2, CellSize = new(40, 20), Spacing = new(4), FitsHeight = true }.Containing(cells);
        var filler = new Node("Filler", new LayoutItem { Flex = 1 }).Sized(0, 30);
        var row = new RowLayout { Spacing = 10 }.Sized(0, 30).Containing(new Node("Fixed").Sized(50, 30), filler);
        var column = new ColumnLayout { Padding = 8, Spacing = 2, Stretches = true, FitsHeight = true }
            .At(Anchor.BottomLeft).Sized(216, 0).Containing(row, grid).Under(host.Scene);

        // Height is 8 + 30 + 2 + (3 * 20 + 2 * 4) + 8 = 116. Filler gets 200 - 50 - 10 = 140 in
        // width.
        Assert.Equal(new Rect(0, 0, 216, 116), column.Node.WorldRect);
        Assert.Equal(new Rect(68, 78, 140, 30), filler.WorldRect);
        Assert.Equal(new Rect(66, 8, 40, 20), cells[4].WorldRect);

        cells[0].SetActive(false);
        host.Step();
        // Four cells need two rows, so the column loses 24 and the last cell moves one column
        // right, 66 + 44 = 110.
        Assert.Equal(new Rect(110, 8, 40, 20), cells[4].WorldRect);
        Assert.Equal(92, column.Node.Size.Y);
    }
}
