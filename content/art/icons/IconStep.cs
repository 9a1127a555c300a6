/*
 * Gathers the pictures of the icon set into one list of artworks, each tagged with a collection
 * and a path. Named pictures from the glyph table, the emblems, the board markers and the effects
 * go through In, which adds the collection and the folder. Abilities, controller glyphs and rank
 * badges arrive as finished artworks and are spread in unchanged. The list is built in full before
 * Draw returns, so an exception in one picture leaves no list at all.
 */
namespace Norvane.Content.Art.Icons;

/// <summary>Draws the icons, markers, badges and effect sprites.</summary>
internal sealed class IconStep : ArtStep
{
    private const string Green = "#3DB46D";

    protected override IEnumerable<Artwork> Draw(Pack pack)
    {
        // A key missing from this table throws KeyNotFoundException in the lookups below; the same
        // keys also name the pictures under Icons/.
        var glyphs = InterfaceGlyphs.All;
        return
        [
            .. In("interface", "Icons/", glyphs.Select(glyph => (glyph.Key, glyph.Value.ToPicture()))),
            .. In("interface", "Emblems/",
            [
                ("Star", Emblems.Star()),
                ("StarEmpty", Emblems.EmptyStar()),
                ("Medal", Emblems.Medal()),
                ("MedalStar", Emblems.StarMedal()),
                ("Trophy", Emblems.Gilded(glyphs["Trophy"])),
                ("Energy", Emblems.Gilded(glyphs["Bolt"])),
                ("Laurel", Emblems.Laurel()),
                ("Compass", Emblems.Compass()),
            ]),
            .. In("profile_icons", "Textures/Profile/",
            [
                ("IconCheck", Emblems.Disc(glyphs["Check"], Green)),
                ("IconVs", Emblems.Gilded(glyphs["Swords"], Palette.Paper)),
                ("IconVictory", Emblems.Gilded(glyphs["Trophy"])),
                ("IconMedal", Emblems.StarMedal()),
                ("IconShip", Emblems.Gilded(glyphs["Ship"], Palette.Water)),
            ]),
            .. In("switch_textures", "Textures/Switch/",
            [
                ("IconLock", Emblems.Gilded(glyphs["Lock"])),
                ("IconLockOpen", Emblems.Gilded(glyphs["Unlock"])),
                ("GlowWhite", EffectSprites.Centred(svg => EffectSprites.Halo(svg, 256), 512, 512)),
                ("GlowRays", EffectSprites.Rays()),
            ]),
            .. In("grid_attachments", "Textures/GridAttachments/", BoardMarkers.Draw()),
            .. In("effects", "", [.. EffectSprites.Draw(), .. Ordnance.Draw()]),
            .. AbilityArt.Draw(),
            .. ControllerGlyphs.Draw(),
            .. RankBadges.Draw(),
        ];
    }

    /// <summary>
    /// Joins folder and name as plain text, so a folder needs its own closing slash; the empty
    /// folder leaves the name bare, as in "Cannonball".
    /// </summary>
    private static IEnumerable<Artwork> In(string collection, string folder, IEnumerable<(string Name, Svg Picture)> pictures) =>
        pictures.Select(entry => new Artwork(collection, folder + entry.Name, entry.Picture));
}
