/*
 * Lays out the game's artwork for inspection. Contact sheets show the sprites of whole content
 * collections, which SpritesOf finds by folder pattern. A further page for each commander shows
 * the fleets: ShowFleets goes through the ships, and ShowFromAbove draws one on its cells and
 * returns its width, from which the next one's place follows.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;
using Norvane.UI;

namespace Norvane.Lab.Gallery;

/// <summary>The ships, icons, badges, board markers and effect sprites.</summary>
internal sealed class PropsChapter : IGalleryChapter
{
    /// <summary>
    /// The side of a board cell on the fleet pages; positions, gaps and ship sizes from above are
    /// multiples of it.
    /// </summary>
    private const float CellSize = 78;

    /// <summary>
    /// The list of commanders is read whenever Pages is, whereas the sprites are loaded through
    /// callbacks handed to the contact sheets.
    /// </summary>
    public IEnumerable<GalleryPage> Pages =>
    [
        ContactSheet.Page("art/icons", 12, () => SpritesOf("interface", "profile_icons", "switch_textures")),
        ContactSheet.Page("art/abilities", 14, () => SpritesOf("abilities_icons_*")),
        ContactSheet.Page("art/markers-and-glyphs", 10, () => SpritesOf("grid_attachments", "input")),
        ContactSheet.Page("art/effect-sprites", 8, () => SpritesOf("effects")),
        ContactSheet.Page("art/rank-badges", 12, () => SpritesOf("badge_icons_*")),
        ContactSheet.Page("art/ships-small", 15, () => SpritesOf("ships_small_*")),
        .. DataStore.ListPossibleCommanders().Select(id => new GalleryPage($"art/fleets/{id}", stage => ShowFleets(stage, id))),
    ];

    /// <summary>
    /// Patterns keep the order in which they are given, and the folders that match one are sorted
    /// by name, so a sheet's order is stable. A pattern without a match adds nothing.
    /// </summary>
    private static Sprite[] SpritesOf(params string[] collectionPatterns) =>
    [
        .. collectionPatterns
            .SelectMany(pattern =>
                Directory.GetDirectories(Path.Combine(AppContext.BaseDirectory, "content", ContentLayout.CollectionsFolder), pattern).Order())
            .SelectMany(folder => AssetBundle.Open(folder)!.LoadAll<Sprite>()),
    ];

    /// <summary>A commander's own and classic ships from above, each on its cells, and below them from the side.</summary>
    private static void ShowFleets(Stage stage, string commander)
    {
        var sea = new Picture { Color = Color.FromHex(0x8CC4DC) }.Fill().Under(stage.Scene).Node;
        string[] fleets = [commander, commander + DataStore.ClassicFleetSuffix];
        // Not reset between the two fleets: the classic ships continue the same row from above,
        // while the side views below use a row per fleet.
        var left = CellSize;
        foreach (var (row, fleet) in fleets.Index())
        {
            foreach (var ship in DataStore.LoadFleetDesc(fleet)!.ships)
            {
                // Half a cell separates neighbours. A ship two cells wide that starts at 78 takes
                // 156 and leaves 39, so the next starts at 273.
                left += ShowFromAbove(sea, ship, fleet, left) + (CellSize / 2);

                var side = ResourceManager.LoadResource<Sprite>(
                    $"{ship.id}_side", "Textures/SinkPrefabs/", $"sink_prefabs_{fleet.ToLowerInvariant()}", ContextTag.InGame);
                // The place comes from the ship's slot, not from its order in the list: slot 2 of
                // the classic fleet is at 192 + 768 = 960 across and -620 - 280 = -900 down.
                new Picture { Sprite = side }.CenteredAt(Anchor.TopLeft, 192 + (384 * ship.slot), -620 - (280 * row))
                    .Sized(375, 240).Under(sea);
            }
        }
    }

    /// <returns>The ship's width.</returns>
    private static float ShowFromAbove(Node sea, ShipDesc ship, string fleet, float left)
    {
        // Takes its place and size in cells and centres the picture there. Cell (1, 0) of size (1,
        // 1) has its centre at (117, 39), which becomes left + 117 and -79, since down is
        // negative.
        void Place(Picture picture, Vector2 firstCell, Vector2 cells)
        {
            var centre = (firstCell + (cells / 2)) * CellSize;
            picture.CenteredAt(Anchor.TopLeft, left + centre.X, -40 - centre.Y).Sized(cells.X * CellSize, cells.Y * CellSize).Under(sea);
        }

        // Subtracting the minimum makes the ship begin at column and row 0, wherever its
        // compartments lie.
        ship.CalculateMinMaxCoord(out var min, out var max);
        foreach (var cell in ship.compartments.Select(compartment => compartment.id))
            Place(new Picture { Color = Color.FromHex(0x74B2D0) }, new Vector2(cell.x - min.x, cell.y - min.y), Vector2.One);

        // Both ends count, hence the 1: columns 0 to 2 make three cells, a width of 234.
        var size = new Vector2(max.x - min.x + 1, max.y - min.y + 1);
        Place(new Picture { Sprite = ResourceManager.LoadShipTexture($"{ship.id}_UI", fleet) }, Vector2.Zero, size);
        return size.X * CellSize;
    }
}
