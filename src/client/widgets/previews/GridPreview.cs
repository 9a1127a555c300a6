using Norvane.Data.Descriptor;
using Norvane.View;

namespace Norvane.UI.Elements;

/// <summary>A small drawing of an arena's cells, fitted to its node's size at the time of <see cref="Init"/>.</summary>
public sealed class GridPreview : LinePreview
{
    private const float SeparatorAlpha = 128f / 255;

    private static readonly Color s_CellColour = Color.FromBytes(255, 255, 255, 60);
    private static readonly Color s_InkColour = Color.FromBytes(9, 75, 127);

    private static readonly UIGridViewLayout.Params s_LayoutParams = new()
    {
        AutoAdjustSizes = false,
        CellSeperatorThickness = 1,
        CellCroshairs = false,
        CellCrosshairsSize = 3,
        CellCrosshairsThickness = 1,
        GridOutlineBorderOffset = 2,
        GridOutlineBorderThickness = 2,
    };

    private readonly UIGridViewLayout m_Layout = new();
    private ArenaDesc? m_ArenaDesc;

    /// <summary>White lines, for a dark or coloured ground, instead of dark blue ones. Set it before <see cref="Init"/>.</summary>
    public bool m_ButtonColours { get; set; }

    public void Init(ArenaDesc arenaDesc)
    {
        Clear();
        m_ArenaDesc = arenaDesc;
        Layout();
        foreach (var cell in arenaDesc.cells)
            AddSquare($"{cell.id}", m_Layout.GetCellCentre(cell.id), m_Layout.cellSize, s_CellColour);
    }

    /// <summary>Adds the arena's lines, at the node's present size, to whatever is drawn already.</summary>
    public void Layout()
    {
        if (m_ArenaDesc is null)
            return;

        m_Layout.Calculate(Node, m_ArenaDesc, s_LayoutParams);

        // The layout measures from the pivot, wherever that is.
        foreach (var container in Node.Children)
            container.LocalPosition = Vector2.Zero;

        var ink = m_ButtonColours ? Color.White : s_InkColour;
        foreach (var loop in m_Layout.gridOutlines)
            AddLine(loop, m_Layout.gridBorderOutlineThickness, ink);
        AddSegments(m_Layout.cellOutline, m_Layout.cellOutlineThickness, ink.WithAlpha(SeparatorAlpha));
        AddSegments(m_Layout.cellCrosshairs, m_Layout.cellCrosshairThickness, ink);
    }
}
