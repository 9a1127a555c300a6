using Norvane.Data;
using Norvane.View;

namespace Norvane.Prototyping;

/// <summary>Markers in the pattern of an attack, which move over a board in space as one.</summary>
public sealed class ShotPreview : Component
{
    private (PreviewCell Cell, Coord Offset)[] m_Cells = [];

    public ShotPreview() => this.FacingDown();

    public void Init(TestGridView grid, EPreviewTypes type, Coord[] pattern, Coord coord)
    {
        Node.DestroyChildren();
        Node.Spatial.Position = grid.Node.Spatial.Position;
        m_Cells = Array.ConvertAll(pattern, offset => (new PreviewCell().Under(Node), offset));
        foreach (var (cell, offset) in m_Cells)
            cell.Init(grid, coord + offset, type);
    }

    public void SetLocation(Coord coord)
    {
        foreach (var (cell, offset) in m_Cells)
            cell.SetLocation(coord + offset);
    }
}
