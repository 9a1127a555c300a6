using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Style;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>One cell of a board: a square in the colour of its state, and the peg that was dropped on it.</summary>
public sealed partial class UICellView : Component, ICellView
{
    private readonly Picture m_CellImage = new();
    private bool m_IsColoured;

    public Cell data { get; set; } = null!;

    public UIGridView gridView { get; set; } = null!;

    public GridStyle gridStyle => gridView.gridStyle;

    /// <summary>Whether the cell is shown as its owner sees it.</summary>
    public bool defence { get; set; }

    public UIGridCellAttachment? peg { get; private set; }

    public Node rectFrame => Node;

    public Color currentColor => m_CellImage.Color;

    public static UICellView Create()
    {
        var view = new UICellView();
        return view.Named("Cell").With(view.m_CellImage);
    }

    public void SetPeg(UIGridCellAttachment? newPeg)
    {
        peg = newPeg;
        if (newPeg?.attachmentType == GridAttachmentType.ATTACHED_SONAR)
            UpdateCellColour();
    }

    /// <summary>An instant refresh does not give away the result of a shot: the cell takes that colour when its peg lands.</summary>
    public void Refresh(bool instant)
    {
        if (!data.WasAttacked || !instant || !m_IsColoured)
            UpdateCellColour();
    }

    public void UpdateCellColour()
    {
        m_CellImage.Color = gridStyle.GetCellColour(defence, this);
        m_IsColoured = true;
        if (data.state == Cell.State.PROBE)
            ShowSonarCount();
        else if (data is { state: Cell.State.HIT, ship: { } ship } && !ship.IsActive())
            DarkenEarlierHits(ship);
    }

    public void DestroyPeg()
    {
        peg?.Deactivate();
        peg = null;
        UpdateCellColour();
    }

    public bool Contains(Vector2 worldPosition) => Node.Contains(worldPosition);

    public bool IsReady() => true;

    public void Destroy() => Node.Destroy();

    private void ShowSonarCount()
    {
        var markers = gridView.GetCellAttachments(data.id, GridAttachmentType.ATTACHED_SONAR);
        if (markers.Count == 0)
            markers.Add(gridView.attachmentFactory.CreateSonarAttachment(data.id));

        foreach (var marker in markers.OfType<UIGridSonarAttachment>())
            marker.SetText($"{ActionSonar.ReadingAt(data)}");
    }

    private void DarkenEarlierHits(Ship ship)
    {
        foreach (var compartment in ship.compartmentList)
        {
            if (gridView.GetCellByCoordinate(compartment.GetGridCoord()) is { } cell && cell.currentColor == gridStyle.m_HitColour)
                cell.m_CellImage.Color = gridStyle.m_DestroyedShipColour;
        }
    }
}
