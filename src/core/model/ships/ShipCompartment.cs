using Newtonsoft.Json;
using Norvane.Data.Descriptor;

namespace Norvane.Data;

/// <summary>One square of a ship, and the truth about its damage.</summary>
public sealed class ShipCompartment
{
    /// <summary>Undamaged and unseen, struck, or revealed by a radar but undamaged.</summary>
    public enum State
    {
        INTACT,
        HIT,
        RADAR,
    }

    [Stored] private Coord m_Id;
    [Stored] private ShipCompartmentDesc m_Descriptor = null!;
    [Stored] private string m_State = nameof(State.INTACT);
    private State m_EState;

    public ShipCompartment()
    {
    }

    public ShipCompartment(ShipCompartment copy) => (id, descriptor, state) = (copy.id, copy.descriptor, copy.state);

    /// <summary>The offset from the ship's location, before rotation.</summary>
    public Coord id { get => m_Id; set => m_Id = value; }

    public ShipCompartmentDesc descriptor { get => m_Descriptor; set => m_Descriptor = value; }

    public State state
    {
        get => m_EState;
        set => (m_EState, m_State) = (value, value.ToString());
    }

    [JsonIgnore]
    public Ship? ship { get; private set; }

    public void Resolve(Ship owner) => (m_EState, ship) = (Utils.ParseEnum<State>(m_State), owner);

    public bool IsHit() => m_EState == State.HIT;

    public Coord GetGridCoord() => GetGridCoord(RequireShip().location, RequireShip().rotation);

    public Coord GetGridCoord(Coord location, Coord.Rotation rotation)
    {
        RequireShip();
        return location + (m_Id * rotation);
    }

    private Ship RequireShip() => ship ?? throw new InvalidOperationException("ShipCompartment not assigned to a Ship");
}
