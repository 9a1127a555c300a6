namespace Norvane.Data;

/// <summary>A copy of a ship's squares and position that belongs to no fleet.</summary>
public sealed class GhostShip : Ship
{
    public GhostShip(Ship original)
    {
        this.original = original;
        compartmentList = Array.ConvertAll(original.compartmentList, compartment => new ShipCompartment(compartment));
        location = original.location;
        rotation = original.rotation;
        Resolve(null);
    }

    public Ship original { get; }
}
