/*
 * Describes a commander's ships and builds the ship instances for a match from them. Players get
 * the ships in their listed order, while a computer's fleet may go through GetSkewedFleet, which
 * reorders them first. Both ways end in CreateShips, where a ship's position in the sequence
 * becomes its fleet index.
 */
using Norvane.Data.Action;
using Norvane.GameLogic.Player;

namespace Norvane.Data.Descriptor;

/// <summary>The ships that a commander brings.</summary>
public sealed class FleetDesc
{
    private const float SkewChance = 0.25f;
    private const int SkewedShips = 3;

    public string id = "";
    public string commanderId = "";
    public ShipDesc[] ships = [];

    /// <summary>Further ships that only blueprints use.</summary>
    public ShipDesc[] blueprints = [];

    public ShipDesc[] allShips => [.. ships, .. blueprints];

    public static Ship[] CreateFleetInstance(GamePlayer? player, FleetDesc fleetDesc) => CreateShips(player, fleetDesc.ships);

    /// <summary>A hard computer now and then lines up the ships with its preferred ability first.</summary>
    public static Ship[] CreateAIFleetInstance(GameModifiers gameModifiers, FleetDesc fleetDesc)
    {
        // The draw comes first, so a call uses up one random number even when the modifiers rule a
        // skewed fleet out; reordering the tests would shift later draws. NumStates stands for no
        // preference.
        var isSkewed = Engine.Current.Random.Range(0f, 1f) < SkewChance
            && gameModifiers is { AIDiff: >= (int)AIPlayerLogic.EAIDifficulty.Hard, GameMode: EGameMode.Commanders }
            && gameModifiers.prefAbility != GamePlayer.EState.NumStates;
        return isSkewed
            ? GetSkewedFleet(gameModifiers.prefAbility, SkewedShips, fleetDesc.ships.Length, fleetDesc.ships)
            : CreateFleetInstance(null, fleetDesc);
    }

    /// <summary>Up to <paramref name="num"/> ships whose first ability is the wanted one, then the rest in random order.</summary>
    public static Ship[] GetSkewedFleet(GamePlayer.EState ability, int num, int fleetSize, ShipDesc[] allFleet)
    {
        // Any other state gives null, which matches no ability id, so the whole line-up comes out
        // in random order.
        var wanted = ability switch
        {
            GamePlayer.EState.Sonar => ActionSonar.TYPE_ID,
            GamePlayer.EState.Bomb => ActionBomb.TYPE_ID,
            GamePlayer.EState.Mine => ActionMine.TYPE_ID,
            _ => null,
        };

        List<ShipDesc> chosen = [];
        List<ShipDesc> rest = [];
        // With num at 3 and four matching ships, the first three are chosen and the fourth joins
        // the rest. A ship without abilities goes there too.
        foreach (var ship in allFleet)
            (chosen.Count < num && ship.abilities is [var first, ..] && first.id == wanted ? chosen : rest).Add(ship);

        while (chosen.Count < fleetSize && rest.Count > 0)
        {
            // Removing each drawn ship keeps it from being picked twice; a fleetSize below the
            // number of ships leaves some out.
            var drawn = Engine.Current.Random.Range(0, rest.Count);
            chosen.Add(rest[drawn]);
            rest.RemoveAt(drawn);
        }

        return CreateShips(null, chosen);
    }

    public void Resolve()
    {
        // Covers the blueprint ships as well, whereas HasAbility looks only at those the commander
        // brings.
        foreach (var ship in allShips)
            ship.Resolve();
    }

    public bool HasAbility(string ability)
    {
        foreach (var ship in ships)
        {
            foreach (var carried in ship.abilities)
            {
                if (carried.id == ability)
                    return true;
            }
        }

        return false;
    }

    private static Ship[] CreateShips(GamePlayer? player, IEnumerable<ShipDesc> descriptors) =>
        [.. descriptors.Select((descriptor, index) => ShipDesc.CreateShipInstance(player, index, descriptor))];
}
