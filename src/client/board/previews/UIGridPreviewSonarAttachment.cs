/*
 * Adds a region line to the single-cell preview and redraws it at each layout. The base Init sets
 * IsPlayerOne, then calls AddPieces, then lays out, so the colour is known and the region exists
 * by the first drawing.
 */
using Norvane.Data;
using Norvane.Data.Logic;

namespace Norvane.View;

/// <summary>The cell of a sonar, inside a line around all the cells that it will listen to.</summary>
public sealed class UIGridPreviewSonarAttachment : UIGridCellPreview
{
    private const int RegionSide = 3;

    private static readonly Color s_PlayerOneColour = Color.FromBytes(31, 87, 165);
    private static readonly Color s_PlayerTwoColour = Color.FromBytes(255, 80, 0);

    private RegionOutline? m_Region;

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        // Starting one cell back centres the block: location (5, 5) covers (4, 4) to (6, 6). Cells
        // off the board are dropped.
        var block = GridLogic.Rectangle(location - new Coord(1, 1), RegionSide, RegionSide);
        m_Region?.Draw(Node, gridView, [.. block.Where(cell => gridView.GetCellByCoordinate(cell) is not null)]);
    }

    protected override void AddPieces() =>
        m_Region = new RegionOutline("SonarRegion", IsPlayerOne ? s_PlayerOneColour : s_PlayerTwoColour, inside: true);

    protected override void Configure(UIGridPreviewMovableSelection selection) => selection.EnableArrows(false);
}
