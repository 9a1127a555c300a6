using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>What the attachments on several cells share: a pattern that is turned and moved as one.</summary>
public abstract class UIGridGroupAttachment : UIGridAttachment, IGridCellGroupAttachment
{
    public Coord[] coordinates { get; private set; } = [];

    public Coord.Rotation rotation { get; protected set; }

    public void Init(UIGridView view, GridAttachmentType type, Coord[] cells)
    {
        Bind(view, type, default);
        SetCoordinates(cells);
    }

    public void SetCoordinates(Coord[] coordinates)
    {
        this.coordinates = coordinates;
        Rebuild();
        UpdateLayout();
    }

    public void SetRotation(Coord.Rotation rotation)
    {
        this.rotation = rotation;
        UpdateLayout();
    }

    public virtual int Contains(Vector2 worldPosition) => -1;

    public virtual void SetValid(bool valid)
    {
    }

    /// <summary>Replaces the pieces with ones for the present pattern.</summary>
    protected abstract void Rebuild();
}
