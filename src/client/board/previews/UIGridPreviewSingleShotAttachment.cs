namespace Norvane.View;

/// <summary>A sight on the cell of a single shot.</summary>
public sealed class UIGridPreviewSingleShotAttachment : UIGridCellPreview
{
    protected override void Configure(UIGridPreviewMovableSelection selection, bool isPlayerOne)
    {
        AddIcon("SingleShotIcon", "SingleShot", Color.White);
        selection.EnableArrows(false);
        selection.EnableOutline(false);
    }
}
