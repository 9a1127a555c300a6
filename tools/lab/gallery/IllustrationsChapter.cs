/*
 * Shows the game's illustrations, mostly as contact sheets, with one page for each backdrop. The
 * commander sheets are built from lists of loading functions, one for each row, and CommanderSheet
 * applies them to every commander. Textures are loaded inside the page actions, when an engine is
 * there, while the commanders and the backdrop scenes are already read when the pages are listed.
 */
using Norvane.Data;
using Norvane.Scenery;
using Norvane.UI;

namespace Norvane.Lab.Gallery;

/// <summary>The commanders, the backdrops with their animations, and the logo.</summary>
internal sealed class IllustrationsChapter : IGalleryChapter
{
    private const string Tag = ContextTag.Frontend;
    private const string MainMenu = "MainMenu";

    /// <summary>
    /// The length of this list is also the number of columns on every commander sheet.
    /// </summary>
    private static readonly string[] s_Commanders = DataStore.ListPossibleCommanders();
    private static readonly string[] s_Reactions = ["PL_HIT", "PL_MISS", "OPP_HIT", "OPP_MISS"];

    public IEnumerable<GalleryPage> Pages =>
    [
        CommanderSheet("faces",
        [
            id => ResourceManager.LoadCommanderTexture($"{id}_AVATAR", id, Tag),
            .. s_Reactions.Select(Reaction),
        ]),
        CommanderSheet("figures",
        [
            id => ResourceManager.LoadCommanderBaseTexture($"{id}_BASE", id, Tag),
            id => ResourceManager.LoadCommanderTexture($"{id}_WIN", id, Tag),
            id => ResourceManager.LoadCommanderTexture($"{id}_LOSE", id, Tag),
        ]),
        CommanderSheet("cards",
        [
            id => ResourceManager.LoadCommanderTexture($"{id}_THUMB", id, Tag),
            id => Load("coin_textures", "Coins", $"{id}_Coin"),
            id => ResourceManager.LoadCommanderBackgroundTexture($"{id}_BACKGROUND", id, Tag),
        ]),
        ContactSheet.Page("art/arena-thumbnails", 4, () =>
        [
            .. Arenas.Append("Classic").Select(id => ResourceManager.LoadArenaTexture($"BgThumb{id}", id, Tag)),
            .. Arenas.Append("").Select(id => Load("sink_water_textures", "SinkPrefabs", $"water_{id}")),
        ]),
        ContactSheet.Page("art/backgrounds-and-logo", 3, () =>
        [
            Load("frontend_backgrounds", "Backgrounds", "BgSettingsMenu"),
            Load("ingame_backgrounds", "Backgrounds", "BgDeviceBlue"),
            Load("ingame_backgrounds", "Backgrounds", "BgDeviceOrange"),
            Load("splash_bgsplashmenu_1_77", "Splash", "BgSplashMenu_1_77"),
            Load("splash_emblem_1_77", "Splash", "Emblem_1_77"),
            Load("norvane_logos", "Splash/Logo", "en_LOGO"),
            ResourceManager.LoadResource<Sprite>("Icon", "", "app", Tag),
            ResourceManager.LoadDefaultCommanderAvatarTexture(Tag),
            Load("badge_icons", "Badges", "IconAvatarBuoyBlue"),
        ]),
        .. BackdropAnimations.Scenes.Select(id => new GalleryPage($"art/backdrops/{id}", stage => ShowBackdrop(stage, id))),
    ];

    /// <summary>
    /// Read anew on each use, which happens only once the thumbnail page is shown.
    /// </summary>
    private static IEnumerable<string> Arenas => DataStore.ListPossibleArenas();

    /// <summary>
    /// Fixes the reaction and leaves the commander open, so that it fits among the row functions:
    /// PL_HIT gives a function that loads "{id}_PL_HIT".
    /// </summary>
    private static Func<string, Sprite?> Reaction(string name) => id => ResourceManager.LoadCommanderReactionTexture($"{id}_{name}", id);

    /// <summary>
    /// Runs through all commanders for the first function, then for the next. As there are as many
    /// columns as commanders, each function fills exactly one row: the five of "faces" make five
    /// rows. A sprite that is null keeps its cell, so the columns stay aligned.
    /// </summary>
    private static GalleryPage CommanderSheet(string name, Func<string, Sprite?>[] rows) =>
        ContactSheet.Page($"art/commander-{name}", s_Commanders.Length, () => [.. rows.SelectMany(s_Commanders.Select)]);

    private static void ShowBackdrop(Stage stage, string id)
    {
        // The main menu is no arena, so its still comes from the frontend backgrounds instead of
        // the arena loader.
        var still = id == MainMenu
            ? Load("frontend_backgrounds", "Backgrounds", "BgMainMenu")
            : ResourceManager.LoadArenaBackgroundTexture(id, id, Tag);
        var backdrop = new Picture { Sprite = still }.With(new CoverScreen { ByScaling = true }).Under(stage.Scene);
        // The animation is put under the still's node and so follows its scaling. Where there is
        // none, the still stands alone.
        ResourceManager.LoadAnimation(BackdropAnimations.NameOf(id), Tag)?.Instantiate(backdrop.Node);
        // Lets the animation play for four seconds before the gallery command takes the picture.
        stage.Host.Run(4);
    }

    /// <summary>
    /// Builds the path from the folder, so "Coins" becomes the base path followed by "Coins/". The
    /// collection has to be the one that holds the texture.
    /// </summary>
    private static Sprite? Load(string collection, string folder, string name) =>
        ResourceManager.LoadResource<Sprite>(name, $"{ResourceManager.TEXTURES_BASE_PATH}{folder}/", collection, Tag);
}
