namespace Norvane.View;

/// <summary>The row or column of an air strike, with arrows across it.</summary>
public sealed class UIGridPreviewAirstrikeAttachment : UIGridGroupPreview
{
    protected override void Configure(UIGridPreviewMovableSelection selection)
    {
        var isRow = coordinates is [var first, var second, ..] && first.x != second.x;
        selection.EnableArrows([isRow, !isRow, isRow, !isRow]);
    }
}
