/*
 * Turns short asset names into loaded sprites, templates and materials. Each public loader picks a
 * folder, a collection name and a tag, and the sprite loaders go through LoadSprite, which adds
 * the file extension. All of them end in LoadResource, which checks the names, loads, and answers
 * null with a warning when nothing is found, so callers must cope with null. Collections that
 * belong to one arena, commander, ability, fleet or animation get their names from Bundle. The
 * class keeps no state of its own; the tag passed along decides how long a collection stays
 * loaded.
 */
using Orl.Debugging;
using Orl.ResourceSystem;

namespace Norvane.UI;

/// <summary>The table from an asset's short name to its path, its collection and the tag that the collection is held under.</summary>
public static class ResourceManager
{
    /// <summary>
    /// Folder constants end in a slash, because LoadResource joins folder and name without adding
    /// one.
    /// </summary>
    public const string ANIMATION_BASE_PATH = "Animation/";
    public const string TEXTURES_BASE_PATH = "Textures/";
    public const string MATERIAL_BASE_PATH = "Material/";
    public const string ARENA_PATH = TEXTURES_BASE_PATH + "Arenas/";
    public const string COMMANDER_PATH = TEXTURES_BASE_PATH + "Commanders/";
    public const string COMMANDER_REACTION_PATH = COMMANDER_PATH + "Reactions/";
    public const string SHIP_PATH = TEXTURES_BASE_PATH + "Ships/";
    public const string SMALL_SHIP_PATH = SHIP_PATH + "Small/";
    public const string ABILITY_PATH = TEXTURES_BASE_PATH + "Abilities/";
    public const string BADGE_PATH = TEXTURES_BASE_PATH + "Badges/";
    public const string PROFILE_PATH = TEXTURES_BASE_PATH + "Profile/";
    public const string GRID_ATTACHMENT_PATH = TEXTURES_BASE_PATH + "GridAttachments/";
    public const string GRID_ANIM_PREFABS = GRID_ATTACHMENT_PATH + "AnimPrefabs/";
    public const string GRID_PREFABS = "Grid/";

    /// <summary>
    /// The constants that end in an underscore are prefixes, to which Bundle adds an owner's id;
    /// MATERIAL_BUNDLE is a complete name.
    /// </summary>
    public const string ARENA_BUNDLE = "arenas_";
    public const string ABILITY_BUNDLE = "abilities_icons_";
    public const string COMMANDER_BUNDLE = "commanders_";
    public const string COMMANDER_REACTION_BUNDLE = "commanders_reactions_";
    public const string SHIP_BUNDLE = "ships_";
    public const string SMALL_SHIP_BUNDLE = "ships_small_";
    public const string ANIMATION_BUNDLE = "animations_";
    public const string MATERIAL_BUNDLE = "materials";

    private const string Channel = "ResourceManager";
    private const int RanksPerBadgeBundle = 10;

    /// <summary>Loads the asset <paramref name="id"/> of the folder <paramref name="specificPath"/>; warns when there is none.</summary>
    public static T? LoadResource<T>(string id, string specificPath, string assetbundle, string tag) where T : class
    {
        // Commander, arena and badge ids arrive from the other player.
        var path = specificPath + id;
        // Both names must pass before anything is loaded. One that fails ends like a missing
        // asset, with null and the warning. The folder is not checked, since the loaders below
        // pass fixed ones.
        var isSafe = StringUtils.IsPlainName(id) && StringUtils.IsPlainName(assetbundle);
        var asset = isSafe ? ResourceSystem.Load<T>(path, assetbundle, tag) : null;
        if (asset is null)
            M.LogWarning(Channel, $"Resource not found: {path}");

        return asset;
    }

    /// <summary>
    /// The fixed Frontend tag means that these sprites go when a match starts.
    /// </summary>
    public static Sprite? LoadProfileTexture(string resourceName) =>
        LoadSprite(resourceName, PROFILE_PATH, "profile_icons", ContextTag.Frontend);

    /// <summary>
    /// The file name selects the sprite and the id only the collection: "DoverCliffs" leads to
    /// arenas_dovercliffs, while the folder is the same for all arenas.
    /// </summary>
    public static Sprite? LoadArenaTexture(string filename, string arenaId, string tag) =>
        LoadSprite(filename, ARENA_PATH, Bundle(ARENA_BUNDLE, arenaId), tag);

    public static Sprite? LoadArenaBackgroundTexture(string filename, string arenaId, string tag) =>
        LoadSprite(filename, ARENA_PATH, Bundle(ARENA_BUNDLE, arenaId, "_background"), tag);

    public static Sprite? LoadCommanderTexture(string filename, string commanderId, string tag) =>
        LoadSprite(filename, COMMANDER_PATH, Bundle(COMMANDER_BUNDLE, commanderId), tag);

    /// <summary>
    /// The plain, "_base" and "_background" collections of a commander are separate, so one can be
    /// loaded or released without the others.
    /// </summary>
    public static Sprite? LoadCommanderBaseTexture(string filename, string commanderId, string tag) =>
        LoadSprite(filename, COMMANDER_PATH, Bundle(COMMANDER_BUNDLE, commanderId, "_base"), tag);

    public static Sprite? LoadCommanderBackgroundTexture(string filename, string commanderId, string tag) =>
        LoadSprite(filename, COMMANDER_PATH, Bundle(COMMANDER_BUNDLE, commanderId, "_background"), tag);

    public static Sprite? LoadCommanderReactionTexture(string filename, string commanderReactionId) =>
        LoadSprite(filename, COMMANDER_REACTION_PATH, Bundle(COMMANDER_REACTION_BUNDLE, commanderReactionId), ContextTag.InGame);

    public static Sprite? LoadAbilityTexture(string textureName, string abilityId, string tag) =>
        LoadSprite(textureName, ABILITY_PATH, Bundle(ABILITY_BUNDLE, abilityId), tag);

    /// <summary>Takes names such as IconBadge_12 and IconBadge_0_blue.</summary>
    public static Sprite? LoadBadgeTexture(string resourceName)
    {
        // Whole-number division groups the ranks by ten: IconBadge_12 is looked up in
        // badge_icons_1 and IconBadge_0_blue in badge_icons_0. A name without a number in second
        // place falls back to badge_icons.
        var bundle = resourceName.Split('_') is [_, var number, ..] && int.TryParse(number, out var rank)
            ? $"badge_icons_{rank / RanksPerBadgeBundle}"
            : "badge_icons";
        return LoadSprite(resourceName, BADGE_PATH, bundle, ContextTag.Permanent);
    }

    /// <summary>
    /// Shares badge_icons with the badges that have no number, so the tag given here becomes the
    /// tag of that whole collection until the next load from it.
    /// </summary>
    public static Sprite? LoadDefaultCommanderAvatarTexture(string tag) => LoadSprite("IconAvatar", BADGE_PATH, "badge_icons", tag);

    public static Sprite? LoadShipTexture(string filename, string fleet) =>
        LoadSprite(filename, SHIP_PATH, Bundle(SHIP_BUNDLE, fleet), ContextTag.InGame);

    public static Sprite? LoadShipTextureSmall(string filename, string fleet, string tag) =>
        LoadSprite(filename, SMALL_SHIP_PATH, Bundle(SMALL_SHIP_BUNDLE, fleet), tag);

    public static Sprite? LoadGridAttachment(string resourceName, string tag) =>
        LoadSprite(resourceName, GRID_ATTACHMENT_PATH, "grid_attachments", tag);

    /// <summary>The padlock of a locked entry, and the glows of its opening.</summary>
    public static Sprite? LoadUnlockTexture(string name) => LoadSprite(name, "Textures/Switch/", "switch_textures", ContextTag.Frontend);

    /// <summary>Offers an animation that is built in code, for <see cref="LoadAnimation"/> to find.</summary>
    public static void RegisterAnimation(string resourceName, Template template) =>
        AssetCatalog.Register(Bundle(ANIMATION_BUNDLE, resourceName), ANIMATION_BASE_PATH + resourceName, template);

    /// <summary>
    /// Builds the same collection name and path as RegisterAnimation, which is how a template built
    /// in code is found. Change the two together.
    /// </summary>
    public static Template? LoadAnimation(string resourceName, string tag) =>
        LoadResource<Template>(resourceName, ANIMATION_BASE_PATH, Bundle(ANIMATION_BUNDLE, resourceName), tag);

    public static Template? LoadGridAnimPrefab(string filename) =>
        LoadResource<Template>(filename, GRID_ANIM_PREFABS, "grid_anim_prefabs", ContextTag.InGame);

    public static Template? LoadGridPrefab(string filename) =>
        LoadResource<Template>(filename, GRID_PREFABS, "grid_prefabs", ContextTag.InGame);

    /// <summary>
    /// The extension is added here, so pass the bare name. All materials share one collection,
    /// which stays loaded under the None tag.
    /// </summary>
    public static Material? LoadMaterial(string fileName) =>
        LoadResource<Material>(fileName + ".mat", MATERIAL_BASE_PATH, MATERIAL_BUNDLE, ContextTag.None);

    /// <summary>
    /// Callers pass names without an extension; the warning of LoadResource shows the name with it.
    /// </summary>
    private static Sprite? LoadSprite(string name, string folder, string bundle, string tag) =>
        LoadResource<Sprite>(name + ".png", folder, bundle, tag);

    /// <summary>
    /// Only the id is lowered, as prefixes and suffixes are written in lower case already. The
    /// invariant culture keeps the result the same under every system language. A null id throws
    /// here, before LoadResource can warn.
    /// </summary>
    private static string Bundle(string prefix, string ownerId, string suffix = "") => prefix + ownerId.ToLowerInvariant() + suffix;
}
