namespace Norvane.View;

/// <summary>A sight on the cell of a single shot.</summary>
public sealed class UIGridPreviewSingleShotAttachment : UIGridCellPreview
{
    protected override void AddPieces() => AddIcon("SingleShotIcon", "SingleShot", Color.White);

    protected override void Configure(UIGridPreviewMovableSelection selection)
    {
        selection.EnableArrows(false);
        selection.EnableOutline(false);
    }
}
