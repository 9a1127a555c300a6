namespace Norvane.View;

/// <summary>The ghost of a mine about to be laid. It cannot be hidden.</summary>
public sealed class UIGridPreviewMineAttachment : UIGridCellPreview
{
    public override void SetVisible(bool visible)
    {
    }

    protected override void AddPieces() => AddIcon("MineIcon", BoardSprites.Mine, Color.FromBytes(255, 255, 255, 100));
}
