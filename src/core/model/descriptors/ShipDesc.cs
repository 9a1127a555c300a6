/*
 * Defines a ship and creates its instances for a match. Resolve runs after loading: it shifts the
 * compartments around their centre and resolves the blueprints. Instances are then built from
 * those shifted offsets, each with its own compartments and abilities but with a link to this
 * shared definition.
 */
namespace Norvane.Data.Descriptor;

/// <summary>The definition of a ship: its shape and the abilities it carries.</summary>
public sealed class ShipDesc
{
    public string id = "";
    public ShipCompartmentDesc[] compartments = [];

    /// <summary>The ship's place in its commander's line-up.</summary>
    public int slot = -1;
    public AbilityDesc[] abilities = [];
    public Blueprints blueprints = new();

    public ShipCompartmentDesc this[int index] => compartments[index];

    /// <summary>
    /// Matches the current offsets, so a square's key changes when Normalise shifts the shape; null
    /// means the ship has no square there.
    /// </summary>
    public ShipCompartmentDesc? this[Coord offset] => Array.Find(compartments, compartment => compartment.id == offset);

    public static Ship CreateShipInstance(int fleetIndex, ShipDesc shipDescriptor) => CreateShipInstance(null, fleetIndex, shipDescriptor);

    public static Ship CreateShipInstance(GamePlayer? player, int fleetIndex, ShipDesc shipDescriptor)
    {
        // The abilities start at their plain cost, not the dynamic one.
        var ship = new Ship
        {
            descriptor = shipDescriptor,
            fleetIndex = fleetIndex,
            compartmentList = Array.ConvertAll(shipDescriptor.compartments, ShipCompartmentDesc.CreateShipCompartmentInstance),
            abilities = Array.ConvertAll(shipDescriptor.abilities, ability => AbilityDesc.CreateAbilityInstance(ability, dynamic: false)),
        };
        ship.Normalise();
        ship.Resolve(player);
        return ship;
    }

    public int GetCountForAbility(string abilityId) => abilities.Count(ability => ability.id == abilityId);

    public int GetCountForAbility(AbilityDesc desc) => GetCountForAbility(desc.id);

    public void CalculateMinMaxCoord(out Coord min, out Coord max) => (min, max) = CalculateExtent();

    public void Normalise()
    {
        // Taken once before the loop, since moving a compartment changes the extent from which the
        // centre is worked out.
        var centre = CalculateExtent().Centre;
        foreach (var compartment in compartments)
            compartment.id -= centre;
    }

    public void Resolve()
    {
        Normalise();
        blueprints.Resolve();
    }

    private Extent CalculateExtent() => Extent.Of(compartments, compartment => compartment.id);
}
