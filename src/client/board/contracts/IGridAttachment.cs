namespace Norvane.View.Grid;

/// <summary>Anything drawn on a board's cells: a peg, a marker, a highlight or the preview of an attack.</summary>
public interface IGridAttachment
{
    IGridView gridView { get; }

    GridAttachmentType attachmentType { get; }

    bool isVisible { get; }

    void SetVisible(bool visible);

    /// <summary>Follows the board's present cell size and place.</summary>
    void UpdateLayout();

    void Activate();

    /// <summary>Takes the attachment off its board for good.</summary>
    void Deactivate();
}
