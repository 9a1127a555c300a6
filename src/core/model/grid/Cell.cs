/*
 * Keeps what has happened on one square and its link to a ship compartment, in a form that can be
 * stored and rebuilt. The state is stored by name and the ship as two indexes; Resolve, which the
 * grid calls for its cells, turns them back into an enum value and a reference. Afterwards the
 * state setter, SetShip and ClearShip change both forms together. Attack applies the result that
 * TestAttack forecasts and passes a hit on to the compartment.
 */
using Newtonsoft.Json;

namespace Norvane.Data;

/// <summary>One square of a player's sea: what has happened on it and which compartment lies there.</summary>
public sealed class Cell
{
    /// <summary>What has happened on a cell, seen from its owner's side.</summary>
    public enum State
    {
        UNATTACKED,
        HIT,
        MISS,
        PROBE,
        MINE,
        SHIELD,
        BROKEN_SHIELD,
        EXPLODED_MINE,
        NEAR_MISS,
        DECOY,
        HIT_DECOY,
    }

    public const int INDEX_NOT_ASSIGNED = -1;

    [Stored] private Coord m_Id;
    [Stored] private string m_State = nameof(State.UNATTACKED);
    [Stored] private int m_ShipFleetIndex = INDEX_NOT_ASSIGNED;
    [Stored] private int m_ShipCompartmentIndex = INDEX_NOT_ASSIGNED;
    private State m_EState;

    public Cell()
    {
    }

    public Cell(int x, int y, State state)
    {
        m_Id = new Coord(x, y);
        this.state = state;
    }

    public Coord id { get => m_Id; set => m_Id = value; }

    public State state
    {
        get => m_EState;
        // Writes the name beside the value, because Resolve rebuilds the value from the name.
        set => (m_EState, m_State) = (value, value.ToString());
    }

    [JsonIgnore]
    public Grid grid { get; private set; } = null!;

    [JsonIgnore]
    public Ship? ship { get; private set; }

    public void Resolve(Grid owner)
    {
        m_EState = Utils.ParseEnum<State>(m_State);
        grid = owner;
        // The owner's player and its fleet must be in place by now, since the stored index is
        // looked up there.
        ship = m_ShipFleetIndex == INDEX_NOT_ASSIGNED ? null : owner.player.fleet[m_ShipFleetIndex];
    }

    public void SetShip(Ship occupant, int shipCompartmentIndex) =>
        (ship, m_ShipFleetIndex, m_ShipCompartmentIndex) = (occupant, occupant.fleetIndex, shipCompartmentIndex);

    public void ClearShip() => (ship, m_ShipFleetIndex, m_ShipCompartmentIndex) = (null, INDEX_NOT_ASSIGNED, INDEX_NOT_ASSIGNED);

    /// <summary>
    /// Null as well while the index is set but Resolve has not yet found the ship.
    /// </summary>
    public ShipCompartment? GetShipCompartment() => m_ShipCompartmentIndex == INDEX_NOT_ASSIGNED ? null : ship?[m_ShipCompartmentIndex];

    /// <summary>By default, whether a shot may land here.</summary>
    public bool IsAttackable(bool allowMisses = false, bool allowMines = true) => m_EState switch
    {
        State.UNATTACKED or State.SHIELD or State.BROKEN_SHIELD or State.DECOY => true,
        State.MINE => allowMines,
        State.MISS => allowMisses,
        _ => false,
    };

    /// <summary>The state that an attack would leave.</summary>
    public State TestAttack() => m_EState switch
    {
        State.SHIELD => State.BROKEN_SHIELD,
        _ when ship is not null => State.HIT,
        State.MINE => State.EXPLODED_MINE,
        State.DECOY => State.HIT_DECOY,
        _ => State.MISS,
    };

    public void Attack()
    {
        // A ship under a shield takes two attacks: the first leaves BROKEN_SHIELD and an intact
        // compartment, the second gives HIT.
        state = TestAttack();
        if (state == State.HIT)
            GetShipCompartment()?.state = ShipCompartment.State.HIT;
    }

    public void UndoAttack()
    {
        state = state == State.EXPLODED_MINE ? State.MINE : State.UNATTACKED;
        GetShipCompartment()?.state = ShipCompartment.State.INTACT;
    }
}
