using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Descriptor;

namespace Norvane.Harness;

/// <summary>Arms fleets with abilities that no commander carries.</summary>
public static class TestFleets
{
    /// <summary>The abilities that have a player state but no presentation.</summary>
    public static readonly IReadOnlyList<string> UnshownAbilities =
    [
        ActionRadar.TYPE_ID, ActionShield.TYPE_ID, ActionCorvus.TYPE_ID, ActionJammer.TYPE_ID,
        ActionGuidedProjectiles.TYPE_ID, ActionNearMissDetector.TYPE_ID, ActionDecoy.TYPE_ID,
    ];

    /// <summary>Gives the player's first ship one more ability, which takes the place of any other with its id.</summary>
    public static void Arm(GamePlayer player, string abilityId, int cost, int accuracy)
    {
        var descriptor = new AbilityDesc { id = abilityId, name = abilityId, cost = cost, accuracy = accuracy, area = [3, 3] };
        var ship = player.fleet[0];
        ship.abilities = [AbilityDesc.CreateAbilityInstance(descriptor, dynamic: false), .. ship.abilities];
    }
}
