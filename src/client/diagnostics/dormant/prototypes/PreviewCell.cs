using Norvane.Data;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Prototyping;

/// <summary>Which ability a marker stands for.</summary>
public enum EPreviewTypes
{
    Bomb,
    Airstrike,
    Mine,
    Sonar,
    Torpedo,
    Salvo,
    SurgicalStrike,
    Shield,
}

/// <summary>A marker that hovers over one cell of a board in space, and hides when it is off the board.</summary>
public sealed class PreviewCell : Component
{
    private const float Hover = 0.1f;

    /// <summary>By <see cref="EPreviewTypes"/>.</summary>
    private static readonly Icon[] s_PreviewTextures =
        [Icon.Target, Icon.ChevronDown, Icon.Warning, Icon.Signal, Icon.ChevronRight, Icon.Swords, Icon.Plus, Icon.Lock];

    private readonly Picture m_Renderer = Kit.Art().Tinted(Palette.Hit);
    private TestGridView? m_ParentGrid;

    public PreviewCell() => this.With(new Sheet(m_Renderer)).InSpaceScaled(WorldPieces.CellSize);

    public void Init(TestGridView grid, Coord coord, EPreviewTypes type)
    {
        m_ParentGrid = grid;
        m_Renderer.Sprite = Kit.SpriteOf(s_PreviewTextures[(int)type]);
        SetLocation(coord);
    }

    public void SetLocation(Coord coord)
    {
        var cell = m_ParentGrid?.GetCellByLocation(coord);
        Node.SetActive(cell is not null);
        if (cell is not null)
            Node.Spatial.Position = cell.Node.Spatial.Position + (Hover * Vector3.UnitY);
    }
}
