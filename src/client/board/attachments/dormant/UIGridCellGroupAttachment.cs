/*
 * Keeps one tinted cell attachment for each offset of a group in step with the group's location
 * and rotation. Rebuild makes the cells in the order of coordinates, and both UpdateLayout and
 * Contains rely on that order. Visibility and deactivation are handed on from the group to its
 * cells.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>A set of tinted squares that move together.</summary>
public sealed class UIGridCellGroupAttachment : UIGridGroupAttachment
{
    private static readonly Color s_Colour = Color.FromBytes(0, 255, 255, 128);

    private readonly List<UIGridCellAttachment> m_Cells = [];

    public void Init(UIGridView view, GridAttachmentType type, Coord[] relativeCoordinates, Coord location, Coord.Rotation rotation)
    {
        Bind(view, type, location);
        this.rotation = rotation;
        SetCoordinates(relativeCoordinates);
    }

    public override void UpdateLayout()
    {
        foreach (var (cell, offset) in m_Cells.Zip(coordinates))
            cell.SetLocation(location + offset * rotation);
    }

    /// <summary>
    /// The cells stand in the order of coordinates, so the result indexes that array too. A member
    /// for which the board has no cell view cannot match.
    /// </summary>
    public override int Contains(Vector2 worldPosition) =>
        m_Cells.FindIndex(cell => gridView.GetCellByCoordinate(cell.location)?.Contains(worldPosition) == true);

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        m_Cells.ForEach(cell => cell.SetVisible(visible));
    }

    public void ClearCells()
    {
        m_Cells.ForEach(cell => cell.Deactivate());
        m_Cells.Clear();
    }

    public override void Deactivate()
    {
        ClearCells();
        base.Deactivate();
    }

    protected override void Rebuild()
    {
        ClearCells();
        foreach (var offset in coordinates)
        {
            var cell = gridView.m_GenericGridCellAttachmentTemplate.Instantiate(gridView.m_ShipLayer);
            cell.Init(gridView, GridAttachmentType.CUSTOM_TYPE, offset, s_Colour, null, null);
            // SetVisible reaches only the cells that exist when it runs, so new ones have to take
            // over the group's present state.
            cell.SetVisible(isVisible);
            m_Cells.Add(cell);
        }
    }
}
