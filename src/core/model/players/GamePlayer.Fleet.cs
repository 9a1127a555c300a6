/*
 * Answers questions about a player's ships and abilities, and sets the fleet up for a match.
 * DeployAtRandom is the entry to setup: it takes the ships, loads the abilities, links the ships
 * to the player and only then places them on the grid. Where abilities live depends on
 * HasDynamicCosts: with it they are held in m_Abilities, without it on the ships, and FindAbility
 * looks in the matching place. The counting methods walk m_Fleet afresh at each call, so they
 * follow damage without anything to keep in step.
 */
using Norvane.Data.Descriptor;
using Norvane.Data.Logic;

namespace Norvane.Data;

// The views ask most of these questions every frame, so the counting ones allocate nothing.
public sealed partial class GamePlayer
{
    /// <summary>
    /// Refers to the same array as m_Fleet at the time of storing, so damage to those ships shows
    /// here too.
    /// </summary>
    private Ship[] m_ReserveFleet = [];
    private FleetDesc? m_FleetDesc;
    private string? m_LoadedFleetDescId;

    /// <summary>A ship's fleet index is its place here.</summary>
    public Ship[] fleet { get => m_Fleet; set => m_Fleet = value; }

    private bool HasDynamicCosts => game.GameModifiers.DynamicAbilityCosts;

    public FleetDesc? GetFleetDescriptor()
    {
        // The cache is keyed by the id it was loaded for, so a changed m_FleetDescId causes a
        // reload. A null result is kept as well and is not looked up again until the id changes.
        if (m_LoadedFleetDescId != m_FleetDescId)
            (m_FleetDesc, m_LoadedFleetDescId) = (DataStore.LoadFleetDesc(m_FleetDescId), m_FleetDescId);
        return m_FleetDesc;
    }

    public void ResolveFleet()
    {
        foreach (var ship in m_Fleet)
            ship.Resolve(this);
    }

    /// <summary>Makes the ships this player's fleet and anchors them at random on its empty grid.</summary>
    /// <exception cref="MatchSetupException">The ships do not fit.</exception>
    public void DeployAtRandom(Ship[] ships)
    {
        m_Fleet = ships;
        LoadAbilities();
        // Compartments throw when asked for their grid position before they are linked to a ship,
        // so this comes before the placing.
        ResolveFleet();
        if (!GridLogic.RandomPlaceShips(m_Grid, ships, attach: true))
            throw new MatchSetupException($"The fleet '{m_FleetDescId}' does not fit the arena '{m_ArenaDescId}'.");
    }

    public void StoreReserveFleet() => m_ReserveFleet = m_Fleet;

    public void SyncFleetWithReserve()
    {
        // Only an empty fleet is replaced; one that already has ships stays as it is.
        if (m_Fleet.Length == 0)
            m_Fleet = m_ReserveFleet;
    }

    /// <summary>With dynamic costs, gives the player each ability of its fleet descriptor once.</summary>
    public void LoadAbilities()
    {
        if (!HasDynamicCosts || GetFleetDescriptor() is not { } descriptor)
            return;

        m_Abilities =
        [
            .. descriptor.allShips
                .SelectMany(ship => ship.abilities)
                .DistinctBy(ability => ability.id)
                .Select(ability => AbilityDesc.CreateAbilityInstance(ability, dynamic: true)),
        ];
    }

    public Ability? FindAbility(string abilityId)
    {
        if (HasDynamicCosts)
            return Ability.Find(m_Abilities, abilityId);

        foreach (var ship in m_Fleet)
        {
            if (ship.FindAbility(abilityId) is { } ability)
                return ability;
        }

        return null;
    }

    public Ability[] FindAbilities(string abilityId) => [.. m_Fleet.SelectMany(ship => ship.FindAbilities(abilityId))];

    /// <summary>Sunk ships count too.</summary>
    public Ship[] FindShipsWithAbility(string abilityId) => Array.FindAll(m_Fleet, ship => ship.FindAbility(abilityId) is not null);

    /// <summary>
    /// With dynamic costs, an ability of cost 5 carried by three ships costs 2. Sunk carriers still
    /// count, so losing a ship does not raise the price.
    /// </summary>
    public int GetCostForAbility(Ability ability) => HasDynamicCosts ? ability.cost - CountShipsWith(ability.id) : ability.cost;

    public int GetCostForAbility(AbilityDesc abilityDesc) => abilityDesc.cost - CountShipsWith(abilityDesc.id);

    public int GetNumCompartments() => Sum(static ship => ship.compartmentList.Length);

    public int GetNumHitCompartments() => Sum(GridLogic.ShipCompartmentsDestroyed);

    public int GetNumIntactCompartments(bool includeShields)
    {
        var count = GetNumCompartments() - GetNumHitCompartments();
        if (includeShields)
            return count;

        // Takes off ship cells under a shield, whole or broken. With 17 compartments, 4 hit and 2
        // such cells, the result is 11, against 13 with shields included.
        foreach (var cell in m_Grid.cellList)
        {
            if (cell is { ship: not null, state: Cell.State.SHIELD or Cell.State.BROKEN_SHIELD })
                count--;
        }

        return count;
    }

    /// <summary>Draws a ship first, so the squares of short ships come up more often.</summary>
    public ShipCompartment? GetRandomIntactCompartment()
    {
        // Without this check the loop below would never end once no square is INTACT. Squares
        // revealed by radar do not qualify.
        if (!m_Fleet.SelectMany(ship => ship.compartmentList).Any(compartment => compartment.state == ShipCompartment.State.INTACT))
            return null;

        while (true)
        {
            // A miss draws the ship again too. With untouched ships of 2 and 5 squares, each
            // square of the first has a chance of 1/4, each of the second 1/10.
            var ship = m_Fleet[MatchRandom.Next(m_Fleet.Length)];
            if (ship[MatchRandom.Next(ship.compartmentList.Length)] is { state: ShipCompartment.State.INTACT } compartment)
                return compartment;
        }
    }

    public List<Ship> GetActiveShips() => [.. m_Fleet.Where(ship => ship.IsActive())];

    /// <summary>The ships still afloat.</summary>
    public int GetNumShips() => Sum(static ship => ship.IsActive() ? 1 : 0);

    public int GetNumIntactShips() => Sum(static ship => ship.IsIntact() ? 1 : 0);

    /// <summary>
    /// A ship counts once however often it carries the ability. Passing a lambda to Sum would
    /// capture abilityId and allocate at each call.
    /// </summary>
    private int CountShipsWith(string abilityId)
    {
        var count = 0;
        foreach (var ship in m_Fleet)
        {
            if (ship.FindAbility(abilityId) is not null)
                count++;
        }

        return count;
    }

    private int Sum(Func<Ship, int> valueOf)
    {
        var sum = 0;
        foreach (var ship in m_Fleet)
            sum += valueOf(ship);
        return sum;
    }
}
