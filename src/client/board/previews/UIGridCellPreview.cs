using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>The preview of something aimed at one cell, drawn with a movable selection and perhaps an icon.</summary>
public abstract class UIGridCellPreview : UIGridAttachment, IGridCellAttachment
{
    private UIGridPreviewMovableSelection? m_Selection;
    private Picture? m_Icon;

    protected bool IsPlayerOne { get; private set; }

    public void Init(UIGridView view, GridAttachmentType type, Coord location, bool isPlayerOne)
    {
        Bind(view, type, location);
        IsPlayerOne = isPlayerOne;
        AddPieces();
        SetCoordinates([default]);
    }

    /// <summary>Replaces the selection with one round a pattern of cells, counted from the aimed one.</summary>
    public void SetCoordinates(Coord[] coordinates)
    {
        m_Selection?.Destroy();
        m_Selection = new UIGridPreviewMovableSelection(Node, coordinates, gridView, IsPlayerOne);
        m_Selection.EnableRotator(false);
        m_Selection.EnableHighlight(false);
        Configure(m_Selection);
        UpdateLayout();
    }

    public override void UpdateLayout()
    {
        m_Selection?.UpdateLayout(gridView, location, Coord.Rotation.R0);
        if (m_Icon is not null)
            gridView.PlaceOnCell(m_Icon.Node, location);
    }

    public bool Contains(Vector2 worldPosition) => m_Selection?.Contains(worldPosition) >= 0;

    public void SetValid(bool valid) => m_Selection?.SetValid(valid);

    public override void Deactivate()
    {
        m_Selection?.Destroy();
        m_Selection = null;
        base.Deactivate();
    }

    /// <summary>Adds what this kind draws besides its selection.</summary>
    protected virtual void AddPieces()
    {
    }

    /// <summary>Switches off the parts of a new selection that this kind does not use.</summary>
    protected virtual void Configure(UIGridPreviewMovableSelection selection)
    {
    }

    protected void AddIcon(string name, string sprite, Color colour) =>
        m_Icon = new Picture { Sprite = BoardSprites.Load(sprite), Color = colour }.Named(name).Under(Node);
}
