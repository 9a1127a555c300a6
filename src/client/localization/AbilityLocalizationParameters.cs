/*
 * Looks up a figure of the human player's ability for a localised label, and gives null for
 * whatever it cannot resolve.
 */
using Norvane.Data;

namespace Norvane.LocalizationUtils;

/// <summary>Fills parameters such as "Ability.SV.Accuracy" and "Ability.BB.Range" with the human player's figures.</summary>
public sealed class AbilityLocalizationParameters : LocalizationParameters
{
    public override string? GetParameterValue(string name) => ValueIn(GameController.Existing?.GetGame(), name);

    private static string? ValueIn(Game? game, string name)
    {
        // The name must have exactly three parts: "Ability.SV.Accuracy" gives the id "SV" and the
        // figure "Accuracy".
        if (name.Split('.') is not ["Ability", var id, var figure] || game?.GetHumanPlayer()?.FindAbility(id) is not { } ability)
            return null;

        // An area of 2 and 3 reads "[2,3]".
        return figure switch
        {
            "Accuracy" => $"{ability.accuracy}",
            "Range" => $"[{ability.area[0]},{ability.area[1]}]",
            _ => null,
        };
    }
}
