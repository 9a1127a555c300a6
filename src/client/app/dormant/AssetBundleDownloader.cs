/*
 * Sets up the resource system for bundles fetched from the base address, asks for the whole list
 * of collections in one request, and hands over to the callback its creator supplied. The work
 * runs as a routine begun when the component starts, so frames go on being drawn while the
 * downloads run. The order is fixed: the load handler has to be in place before the request, and
 * the request has to finish before the callback. A failed request ends the routine with its
 * exception, so the callback runs only after a complete download.
 */
using Orl.ResourceSystem;

namespace Norvane;

/// <summary>Boots a browser build: downloads every collection, and only then loads the first scene of the game.</summary>
public sealed class AssetBundleDownloader(Action loadNextScene, string baseUrl = "") : Component
{
    private const string PlatformName = "webgl";

    /// <summary>
    /// The names go to the resource system exactly as written here, so each has to match the name
    /// of a collection in the webgl build.
    /// </summary>
    public static IReadOnlyList<string> Collections { get; } =
    [
        "abilities_icons_ac", "abilities_icons_as", "abilities_icons_bb", "abilities_icons_bm", "abilities_icons_mn",
        "abilities_icons_ps", "abilities_icons_rd", "abilities_icons_sr", "abilities_icons_ss", "abilities_icons_su",
        "abilities_icons_sv", "abilities_icons_tp", "achievements_metadata", "animations_cointoss", "animations_hitpointexplosion",
        "animations_playerbadgerankanimation", "animations_projectile", "arenas_balticsea", "arenas_classicarena", "arenas_colossusbay",
        "arenas_dovercliffs", "arenas_fortstangelo", "arenas_maunsellforts", "arenas_montevideo", "arenas_seattle",
        "arenas_straitofgibraltar", "arenas_straitsofsushima", "badge_icons", "badge_icons_0", "badge_icons_1", "badge_icons_2",
        "badge_icons_3", "badge_icons_4", "badge_icons_5", "badge_icons_6", "badge_icons_7", "norvane_logos", "coin_textures",
        "commanders_aaf", "commanders_eng", "commanders_ign", "commanders_ita", "commanders_jpn", "commanders_npl",
        "commanders_reactions_aaf", "commanders_reactions_eng", "commanders_reactions_ign", "commanders_reactions_ita",
        "commanders_reactions_npl", "commanders_reactions_ryn", "commanders_reactions_vik", "commanders_ryn", "commanders_thumbs",
        "commanders_usa", "commanders_vik", "crates_metadata", "datastore", "frontend_backgrounds", "grid_anim_prefabs",
        "grid_attachments", "grid_prefabs", "iconfont_switch", "ingame_backgrounds", "input", "input_icons_switch", "materials",
        "profile_icons", "ranks_metadata", "ships_aaf", "ships_aaf_cla", "ships_eng", "ships_eng_cla", "ships_ign", "ships_ign_cla",
        "ships_ita", "ships_ita_cla", "ships_jpn", "ships_jpn_cla", "ships_npl", "ships_npl_cla", "ships_ryn", "ships_ryn_cla",
        "ships_small_aaf", "ships_small_aaf_cla", "ships_small_eng", "ships_small_eng_cla", "ships_small_ign", "ships_small_ign_cla",
        "ships_small_ita", "ships_small_ita_cla", "ships_small_npl", "ships_small_npl_cla", "ships_small_ryn", "ships_small_ryn_cla",
        "ships_small_vik", "ships_small_vik_cla", "ships_usa", "ships_usa_cla", "ships_vik", "ships_vik_cla", "switch_textures",
        "unlockable_metadata", "webgl",
    ];

    protected override void OnStarted() => StartRoutine(Boot());

    private IEnumerator<Wait> Boot()
    {
        var loader = new WebAssetBundleLoader(baseUrl, ".bundle", assetBundleVersion: 1);
        // Has to come before the request below, which goes through the handler installed here.
        ResourceSystem.Init(new AssetBundleResourceLoadHandler(PlatformName, loader, parseManifest: false, overwriteContextTags: true));

        var downloads = ResourceSystem.LoadCollectionsAsync(ContextTag.Global, [.. Collections]);
        yield return Wait.For(downloads);
        // The wait only tells that the request is over. Taking its result rethrows a failure,
        // which would otherwise pass unseen and let the next scene start without its content.
        downloads.GetAwaiter().GetResult();
        loadNextScene();
    }
}
