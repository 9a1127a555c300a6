using Norvane.Data;

namespace Norvane.View;

// Measures and look-ups that no screen asks for.
public sealed partial class UIGridView
{
    private const float GridRulersThickness = 22;
    private const float GridOutlineSpacing = 10;
    private const float GridOutlineThickness = 5;

    /// <summary>The view of the match in which this is one of the two boards.</summary>
    public UIGameView? gameView =>
        player?.game?.UIGameView is { } view && (view.OffenseGridView == this || view.DefenseGridView == this) ? view : null;

    /// <summary>The room that the rulers and the border take on each side of the cells.</summary>
    public float gridMargins => GridRulersThickness + GridOutlineSpacing + GridOutlineThickness;

    public UICellView? GetFirstCell() => GetCellView(0, 0);

    public UICellView? GetFirstValidCell() => Array.Find(m_Cells, cell => cell?.data.state == Cell.State.UNATTACKED);

    /// <summary>A cell's square, measured from the board's corner and let out by an offset on the two sides that face it.</summary>
    public Rect _GetCellRect(int r, int c, float cellSize, float offset)
    {
        var corner = new Vector2(gridMargins - offset) + ((cellSpacing + cellSize) * new Vector2(c, r));
        return new Rect(corner.X, corner.Y, cellSize + offset, cellSize + offset);
    }
}
