namespace Norvane.View;

/// <summary>The cell of a surgical strike. It cannot be hidden.</summary>
public sealed class UIGridPreviewSurgicalStrikeAttachment : UIGridCellPreview
{
    public override void SetVisible(bool visible)
    {
    }
}
