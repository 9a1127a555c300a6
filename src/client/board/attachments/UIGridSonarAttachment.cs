/*
 * Wraps a cell attachment and passes nearly every call on to it, so that the board knows the sonar
 * by this marker and not by its peg. Init has to come first, because it creates the peg that all
 * other members read.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>The lasting marker of a sonar, which carries its count.</summary>
public sealed class UIGridSonarAttachment : IGridCellAttachment
{
    /// <summary>The peg itself. It is not registered with the board; this marker is.</summary>
    public UIGridCellAttachment cellAttachment { get; private set; } = null!;

    public IGridView gridView => cellAttachment.gridView;

    public GridAttachmentType attachmentType => cellAttachment.attachmentType;

    public Coord location => cellAttachment.location;

    public bool isVisible => cellAttachment.isVisible;

    public string text => cellAttachment.text;

    public void Init(UIGridView view, GridAttachmentType type, Coord cell)
    {
        // The peg is made here directly and not through the factory's Add, which would register it
        // beside the marker.
        cellAttachment = view.m_GenericGridCellAttachmentTemplate.Instantiate(view.m_TopLayer);
        cellAttachment.Init(view, type, cell, BoardSprites.Load("PegSonar"), BoardSprites.Load("PegSonarSmall"));
    }

    public void SetText(string text) => cellAttachment.SetText(text);

    public void SetVisible(bool visible) => cellAttachment.SetVisible(visible);

    public void SetLocation(Coord location) => cellAttachment.SetLocation(location);

    public bool Contains(Vector2 worldPosition) => cellAttachment.Contains(worldPosition);

    public void UpdateLayout() => cellAttachment.UpdateLayout();

    public void Activate() => cellAttachment.Activate();

    public void Deactivate()
    {
        // The marker is what the board holds, so it is taken off here. The peg's own Deactivate
        // then unregisters the peg, which was never registered, and destroys the node.
        cellAttachment.gridView.UnregisterAttachment(this);
        cellAttachment.Deactivate();
    }
}
