/*
 * Checks the numbers behind a drawn board: the outlines that LineUtils makes from cells, and the
 * sizes and positions that UIGridViewLayout works out for a placeholder. Boards are written as
 * text maps, which Cells turns into coordinates and Arena into a resolved arena. Text turns the
 * resulting points back into a string, so that expected shapes can be written in one line.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.View;

namespace Norvane.Tests;

public sealed class GeometryTests
{
    /// <summary>
    /// Units are cells, measured from the centre of the first, with later rows at lower y: the
    /// second row spans -0.5 to -1.5. A loop ends on the point it began with. Cells that touch just
    /// at a corner get a loop each.
    /// </summary>
    [Theory]
    [InlineData("#", "0.5,-0.5 -0.5,-0.5 -0.5,0.5 0.5,0.5 0.5,-0.5")]
    [InlineData("###", "-0.5,-0.5 -0.5,0.5 2.5,0.5 2.5,-0.5 -0.5,-0.5")]
    [InlineData("#. ##", "0.5,-0.5 1.5,-0.5 1.5,-1.5 -0.5,-1.5 -0.5,0.5 0.5,0.5 0.5,-0.5")]
    [InlineData("### #.# ###", "-0.5,0.5 2.5,0.5 2.5,-2.5 -0.5,-2.5 -0.5,0.5 | 0.5,-0.5 0.5,-1.5 1.5,-1.5 1.5,-0.5 0.5,-0.5")]
    [InlineData("#. .#", "0.5,-0.5 -0.5,-0.5 -0.5,0.5 0.5,0.5 0.5,-0.5 | 1.5,-1.5 0.5,-1.5 0.5,-0.5 1.5,-0.5 1.5,-1.5")]
    [InlineData(".", "")]
    public void OutlinesRunClockwiseAroundCellsAndBackAroundHoles(string map, string loops) =>
        Assert.Equal(loops, string.Join(" | ", LineUtils.CreateNormalisedOutline(Cells(map)).Select(loop => Text(loop.points))));

    [Fact]
    public void AnOffsetMovesEverySideOutwardsByTheSameDistance()
    {
        var loop = Assert.Single(LineUtils.CreateNormalisedOutlineSegmented(Cells("##")));

        // One step is 8 + 2 = 10, so the two cells span x from 95 to 115 and y from 45 to 55
        // around (100, 50). Moving every side out by 1 gives 94 to 116 and 44 to 56.
        Assert.Equal("105,44 94,44 94,56 105,56 116,56 116,44 105,44", Text(loop.Offset(new(100, 50), 8, 2, 1)));
    }

    [Fact]
    public void CellLinesIncludeThoseBetweenMembers() => Assert.Equal(
        "-0.5,0.5 0.5,0.5 -0.5,-0.5 1.5,-0.5 -0.5,-1.5 1.5,-1.5 -0.5,0.5 -0.5,-1.5 0.5,0.5 0.5,-1.5 1.5,-0.5 1.5,-1.5",
        Text(LineUtils.CreateCellOutline(Cells("#. ##"), default, 1, 0)));

    /// <summary>
    /// In the first row, 315 is four and a half steps of 70, each a cell of 68 and a gap of 2. The
    /// second covers the same 800 world units at twice the scale, so its local numbers are half as
    /// large.
    /// </summary>
    [Theory]
    [InlineData(800, 1, false, 68, 315)]
    [InlineData(400, 2, false, 34, 157.5f)]
    [InlineData(420, 1, false, 32, 153)]
    [InlineData(301, 1, true, 22, 132.5f)]
    public void ABoardIsCentredInWholeWorldUnits(float side, float scale, bool small, float cellSize, float firstCell)
    {
        var layout = new UIGridViewLayout();
        var arena = Arena(string.Join(' ', Enumerable.Repeat("##########", 10)));
        layout.Calculate(new Node("Place").At(Anchor.BottomLeft).Sized(side).Scaled(scale), arena);

        Assert.Equal((small, cellSize), (layout.smallGridView, layout.cellSize));
        // The first cell is at the top left, so its x lies below the middle and its y above it.
        Assert.Equal(new Vector2(side / 2 - firstCell, side / 2 + firstCell), layout.cellStartPos);
        Assert.Equal(small ? 0 : 10, layout.gridRulersLabelsH.Length);
    }

    /// <summary>World units from the placeholder's bottom left corner: square, cell, separators' corner, first cell, first labels.</summary>
    [Theory]
    [InlineData(10, 10, 800, 800, false, 22, 68, "50,750", "85,715", "19,716 84,781")]
    [InlineData(10, 10, 420, 420, false, 10, 32, "40,380", "57,363", "9,364 56,411")]
    [InlineData(10, 10, 800, 600, false, 16, 50, "140,560", "166,534", "109,535 165,591")]
    [InlineData(10, 2, 772, 211, false, 22, 68, "36,175", "71,140", "5,141 70,206")]
    [InlineData(10, 10, 300, 300, true, 21, 21, "10.5,289.5", "21.5,278.5", "")]
    public void ABoardIsLaidOutInTheNumbersOfItsWorkedExamples(
        int columns, int rows, float width, float height, bool small, float square, float cell, string corner, string first, string labels)
    {
        var layout = new UIGridViewLayout();
        var place = new Node("Place").At(Anchor.BottomLeft).Sized(width, height);
        layout.Calculate(place, Arena(string.Join(' ', Enumerable.Repeat(new string('#', columns), rows))));

        var origin = place.ToWorld(place.Rect.Min);
        string World(params Vector2[] points) => Text(points.Select(point => place.ToWorld(point) - origin));
        // Example with 10 by 2 cells: the corner is 36 from the left and 211 - 175 = 36 from the
        // top, and the first cell's centre lies half a step of 35 further in, at 71 and 140.
        Assert.Equal((small, square, cell), (layout.smallGridView, layout.cellPatternSize, layout.cellSize));
        Assert.Equal((corner, first), (World(layout.cellOutlineStartPos), World(layout.cellStartPos)));
        // A small board has no labels, so Take finds nothing and the text is empty.
        Assert.Equal(labels, World([.. layout.gridRulersLabelsV.Take(1), .. layout.gridRulersLabelsH.Take(1)]));
        // Two points make a line: 10 by 10 cells have 2 * (10 + 10 + 2) = 44 of them.
        Assert.Equal(small ? 0 : 2 * (columns + rows + 2), layout.gridRulers.Length / 2);
    }

    [Fact]
    public void NoLineCrossesAHole()
    {
        var layout = new UIGridViewLayout();
        layout.Calculate(new Node("Place").Sized(600), Arena("#### #..# #..# ####"));

        // Covers the four missing cells but stops 1 short of their edges, so that lines along the
        // rim do not count as crossing.
        var hole = Rect.Enclosing(layout.GetCellCentre(new(1, 1)), layout.GetCellCentre(new(2, 2))).Grown(layout.cellSize / 2 - 1);
        Vector2[] segments = [.. layout.cellOutline, .. layout.cellPattern, .. layout.cellCrosshairs];
        Assert.DoesNotContain(segments.Chunk(2), segment => Rect.Enclosing(segment).Overlaps(hole));
        // One outline for the outer rim and one for the hole.
        Assert.Equal(2, layout.gridOutlines.Count);
    }

    /// <summary>
    /// Rows are separated by spaces, and anything but "#" is a hole: "#. ##" gives (0,0), (0,1) and
    /// (1,1).
    /// </summary>
    private static Coord[] Cells(string map) =>
        [.. map.Split(' ').SelectMany((row, y) => row.Index().Where(cell => cell.Item == '#').Select(cell => new Coord(cell.Index, y)))];

    private static ArenaDesc Arena(string map)
    {
        var arena = new ArenaDesc { cells = [.. Cells(map).Select(id => new CellDesc { id = id })] };
        // Resolved once the cells are in place and before a layout reads the arena.
        arena.Resolve();
        return arena;
    }

    private static string Text(IEnumerable<Vector2> points) => string.Join(' ', points.Select(point => $"{point.X},{point.Y}"));
}
