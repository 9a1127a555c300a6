using Norvane.Data;

namespace Norvane;

/// <summary>Where cells lie in view space, given the centre of cell (0,0). Rows run down the screen.</summary>
public static class GridUtils
{
    public static Vector2 GetCellCentre(Coord cell, Vector2 topLeft, float pitch) => topLeft + pitch * new Vector2(cell.x, -cell.y);

    /// <summary>The rectangle that hugs the outer edges of the cells, or null for none.</summary>
    public static Rect? GetBoundingRect(Coord[] coordinates, Vector2 topLeft, float cellSize, float cellSpacing) => coordinates.Length == 0
        ? null
        : Rect.Enclosing(Array.ConvertAll(coordinates, cell => GetCellCentre(cell, topLeft, cellSize + cellSpacing))).Grown(cellSize / 2);
}
