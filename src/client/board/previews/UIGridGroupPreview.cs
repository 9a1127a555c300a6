/*
 * Keeps one movable selection in step with a group of cells. Rebuild replaces the selection and
 * lets the subclass configure it, while layout, hit tests, validity and visibility are passed on
 * to it. Before the first Rebuild and after Deactivate there is none, and those calls do without
 * it.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>The preview of an attack on several cells, drawn with a movable selection.</summary>
public abstract class UIGridGroupPreview : UIGridGroupAttachment
{
    protected bool IsPlayerOne { get; private set; }

    protected UIGridPreviewMovableSelection? Selection { get; private set; }

    public virtual void Init(UIGridView view, GridAttachmentType type, Coord[] cells, bool isPlayerOne)
    {
        // Set before the base Init, because Rebuild reads it to choose the selection's sprites.
        IsPlayerOne = isPlayerOne;
        Init(view, type, cells);
    }

    public override void UpdateLayout() => Selection?.UpdateLayout(gridView, location, rotation);

    public override int Contains(Vector2 worldPosition) => Selection?.Contains(worldPosition) ?? -1;

    public override void SetValid(bool valid) => Selection?.SetValid(valid);

    public override void SetVisible(bool visible)
    {
        base.SetVisible(visible);
        Selection?.SetVisible(visible);
    }

    public override void Deactivate()
    {
        Selection?.Destroy();
        Selection = null;
        base.Deactivate();
    }

    protected sealed override void Rebuild()
    {
        Selection?.Destroy();
        Selection = new UIGridPreviewMovableSelection(Node, coordinates, gridView, IsPlayerOne);
        // A new selection starts with its squares shown, so a hidden preview has to hide them
        // again.
        Selection.SetVisible(isVisible);
        Configure(Selection);
    }

    /// <summary>Switches off the parts of a new selection that this kind does not use.</summary>
    protected abstract void Configure(UIGridPreviewMovableSelection selection);
}
