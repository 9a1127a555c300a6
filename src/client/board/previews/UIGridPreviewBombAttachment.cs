using Norvane.Data;

namespace Norvane.View;

/// <summary>The area of a bomb, a bombardment or a flight of arrows.</summary>
public sealed class UIGridPreviewBombAttachment : UIGridGroupPreview
{
    public void SetAccentedHighlight(Coord coordinate) => Selection?.SetAccentedHighlight(coordinate);

    protected override void Configure(UIGridPreviewMovableSelection selection) => selection.EnableRotator(false);
}
