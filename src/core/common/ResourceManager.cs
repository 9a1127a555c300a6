using Orl.Debugging;
using Orl.ResourceSystem;

namespace Norvane.UI;

/// <summary>The table from an asset's short name to its path, its collection and the tag that the collection is held under.</summary>
public static class ResourceManager
{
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
        string path = specificPath + id;
        T? asset = StringUtils.IsPlainName(id) && StringUtils.IsPlainName(assetbundle) ? ResourceSystem.Load<T>(path, assetbundle, tag) : null;
        if (asset is null)
            M.LogWarning(Channel, $"Resource not found: {path}");

        return asset;
    }

    public static Template? LoadAnimation(string resourceName, string tag) =>
        LoadResource<Template>(resourceName, ANIMATION_BASE_PATH, Bundle(ANIMATION_BUNDLE, resourceName), tag);

    public static Template? LoadGridAnimPrefab(string filename) =>
        LoadResource<Template>(filename, GRID_ANIM_PREFABS, "grid_anim_prefabs", ContextTag.InGame);

    public static Template? LoadGridPrefab(string filename) =>
        LoadResource<Template>(filename, GRID_PREFABS, "grid_prefabs", ContextTag.InGame);

    private static string Bundle(string prefix, string ownerId, string suffix = "") => prefix + ownerId.ToLowerInvariant() + suffix;
}
