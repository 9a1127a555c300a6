using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Descriptor;

namespace Norvane;

public static partial class Utils
{
    /// <summary>The place in a fleet of the ship that carries the commander's own ability.</summary>
    public const int FlagshipIndex = 4;

    public static string[] GetAvailableArenas() => DataStore.ListPossibleArenas();

    public static string[] GetAvailableCommanders() => DataStore.ListPossibleCommanders();

    /// <summary>The offsets that the ability's area covers, column by column.</summary>
    public static Coord[] CreatePatternFromAbility(Ability ability) =>
        [.. from x in Enumerable.Range(0, ability.area[0]) from y in Enumerable.Range(0, ability.area[1]) select new Coord(x, y)];

    /// <summary>The commander's own ability, which the flagship carries. A classic fleet has none.</summary>
    public static AbilityDesc? GetSpecialAbilityFromFleetDescriptor(FleetDesc fleet) =>
        fleet.id.Contains(DataStore.ClassicFleetSuffix) ? null : fleet.ships[FlagshipIndex].abilities.FirstOrDefault();

    /// <summary>The menu's description of an ability, with the ability's own figures in it.</summary>
    public static string GetSpecialAbilityDescription(AbilityDesc ability, string localizationTab)
    {
        var text = GetTranslation($"{localizationTab}/Ability/{ability.name}/DescriptionMenu");
        return ability.id switch
        {
            ActionBombardment.TYPE_ID => string.Format(text, ability.area is [var width, var height] ? $"{width}x{height}" : "1"),
            ActionProjectiles.TYPE_ID => string.Format(text, ability.accuracy),
            ActionSalvo.TYPE_ID => string.Format(text, ability.accuracy, ability.accuracy),
            ActionArchers.TYPE_ID => string.Format(text, 1, ability.accuracy - 1),
            _ => text,
        };
    }
}
