using Norvane.Data;

namespace Norvane.View;

/// <summary>The lines around a set of a board's cells, one for each loop; either on its border or just inside it.</summary>
internal sealed class RegionOutline(string name, Color colour, bool inside)
{
    private const float Thickness = 5;

    private readonly List<Polyline> m_Lines = [];

    public void Draw(Node parent, UIGridView board, Coord[] cells)
    {
        m_Lines.ForEach(line => line.Node.DestroyNow());
        m_Lines.Clear();
        foreach (var loop in LineUtils.CreateNormalisedOutline(cells))
        {
            var line = LineUtils.CreateEmptyPolyline(parent, name);
            line.Points = loop.Offset(board.GetCellStartPos(), board.cellSize, board.cellSpacing, inside ? -Thickness / 2 : 0);
            (line.Thickness, line.Color) = (Thickness, colour);
            m_Lines.Add(line);
        }
    }
}
