/*
 * Builds a gallery page that sets an array of sprites out in equal cells, row by row from the top
 * left, loading them only when the page is shown.
 */
namespace Norvane.Lab.Gallery;

/// <summary>A page that shows a family of sprites side by side.</summary>
internal static class ContactSheet
{
    private const float Gap = 8;

    public static GalleryPage Page(string name, int columns, Func<Sprite?[]> load) => new(name, stage =>
    {
        var sprites = load();
        // Rounds up: 10 sprites in 4 columns take (10 + 3) / 4 = 3 rows.
        var rows = (sprites.Length + columns - 1) / columns;
        var cell = Engine.DesignArea.Size / new Vector2(columns, rows);
        new Picture { Color = Color.FromHex(0x4F86AD) }.Fill().Under(stage.Scene).Containing(sprites.Select((sprite, i) =>
            new Picture { Sprite = sprite, Fit = PictureFit.Contain }
                .CenteredAt(Anchor.TopLeft, (i % columns + 0.5f) * cell.X, -(i / columns + 0.5f) * cell.Y)
                .Sized(cell.X - Gap, cell.Y - Gap)));
    });
}
