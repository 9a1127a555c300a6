using Norvane.Data.Descriptor;

namespace Norvane.UI;

/// <summary>Where an ability's name and its small pictures are found.</summary>
public static class AbilityArt
{
    public static string NameTerm(AbilityDesc ability) => $"General/Ability/{ability.name}";

    /// <summary>The bare symbol, to be tinted.</summary>
    public static Sprite? LoadGlyph(string typeId) => ResourceManager.LoadAbilityTexture($"Icon{typeId}", typeId, ContextTag.InGame);

    /// <summary>The symbol in the colour of the player, or of the opponent.</summary>
    public static Sprite? LoadIcon(string typeId, bool isPlayer, string tag = ContextTag.InGame) =>
        ResourceManager.LoadAbilityTexture(isPlayer ? $"IconPlayer{typeId}" : $"IconOpponent{typeId}", typeId, tag);
}
