/*
 * Holds the board, kind and cell of an attachment and ties its lifetime to its node. A subclass
 * calls Bind first, since layout and removal both go through the board, and supplies UpdateLayout,
 * which runs again after each move.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>What every attachment shares: a node in one of a board's layers, a kind and a place.</summary>
public abstract class UIGridAttachment : Component, IGridAttachment
{
    public UIGridView gridView { get; private set; } = null!;

    public GridAttachmentType attachmentType { get; private set; }

    public Coord location { get; private set; }

    public virtual bool isVisible => Node.ActiveSelf;

    IGridView IGridAttachment.gridView => gridView;

    public virtual void SetVisible(bool visible) => Node.SetActive(visible);

    public void SetLocation(Coord location)
    {
        this.location = location;
        UpdateLayout();
    }

    public abstract void UpdateLayout();

    public void Activate() => UpdateLayout();

    public virtual void Deactivate()
    {
        // The board lets go of the attachment before its node is destroyed, so it keeps no
        // reference to a dead one.
        gridView.UnregisterAttachment(this);
        Node.Destroy();
    }

    protected void Bind(UIGridView view, GridAttachmentType type, Coord cell) => (gridView, attachmentType, location) = (view, type, cell);
}
