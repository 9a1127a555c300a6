/*
 * Holds a square's offset within its ship and makes the match's compartment, which takes that
 * offset and links back here.
 */
namespace Norvane.Data.Descriptor;

/// <summary>One square of a ship's shape.</summary>
public sealed class ShipCompartmentDesc
{
    public Coord id;

    public static ShipCompartment CreateShipCompartmentInstance(ShipCompartmentDesc compartmentDescriptor) =>
        new() { id = compartmentDescriptor.id, descriptor = compartmentDescriptor };
}
