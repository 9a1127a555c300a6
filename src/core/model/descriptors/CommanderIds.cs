using System.Diagnostics.CodeAnalysis;
using Norvane.Data;
using Norvane.UI;

namespace Norvane;

/// <summary>What can be told from a commander's id.</summary>
public static class CommanderIds
{
    /// <summary>The commander of a player who has chosen none.</summary>
    public const string Default = "ENG";

    public static bool IsListed([NotNullWhen(true)] string? id) => id is not null && DataStore.ListPossibleCommanders().Contains(id);

    public static string ListedOrDefault(string? id) => IsListed(id) ? id : Default;

    public static string NameTerm(string id) => $"General/Commander/{id.ToUpperInvariant()}";

    public static Sprite? LoadAvatar(string id, string tag) => ResourceManager.LoadCommanderTexture($"{id}_AVATAR", id, tag);

    /// <summary>The commander from the waist up.</summary>
    public static Sprite? LoadFigure(string id, string tag) => ResourceManager.LoadCommanderBaseTexture($"{id}_BASE", id, tag);

    /// <summary>The figure after a match, cheering or downcast.</summary>
    public static Sprite? LoadPose(string id, bool hasWon) =>
        ResourceManager.LoadCommanderTexture($"{id}_{(hasWon ? "WIN" : "LOSE")}", id, ContextTag.InGame);

    /// <summary>The commander's ships at sea.</summary>
    public static Sprite? LoadShips(string id, string tag) => ResourceManager.LoadCommanderBackgroundTexture($"{id}_BACKGROUND", id, tag);

    public static Sprite? LoadThumbnail(string id) =>
        ResourceManager.LoadResource<Sprite>($"{id}_THUMB.png", ResourceManager.COMMANDER_PATH, "commanders_thumbs", ContextTag.Frontend);
}
