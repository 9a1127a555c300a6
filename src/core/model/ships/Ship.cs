/*
 * Models one ship as a list of compartments whose ids are offsets from the ship's location, before
 * rotation. Location and rotation turn those offsets into grid cells, a step each compartment does
 * through its link back to the ship. Resolve sets these links and must therefore run before
 * ContainsCell or ToString on a ship with compartments. Damage is not stored on the ship: IsIntact
 * and IsActive derive it from the compartments.
 */
using Newtonsoft.Json;
using Norvane.Data.Descriptor;
using Orl.Debugging;

namespace Norvane.Data;

/// <summary>A ship of a fleet: its squares, its abilities and where it lies.</summary>
public class Ship
{
    public const int INDEX_NOT_ASSIGNED = -1;

    /// <summary>
    /// Null until a descriptor is assigned or read, in which case id gives the empty text.
    /// </summary>
    [Stored] private ShipDesc m_Descriptor = null!;
    [Stored] private ShipCompartment[] m_CompartmentList = [];
    [Stored] private Ability[] m_Abilities = [];
    [Stored] private Coord m_Location;
    [Stored] private Coord.Rotation m_Rotation;
    [Stored] private int m_FleetIndex = INDEX_NOT_ASSIGNED;

    public string id => m_Descriptor?.id ?? "";

    public ShipDesc descriptor { get => m_Descriptor; set => m_Descriptor = value; }

    public ShipCompartment[] compartmentList { get => m_CompartmentList; set => m_CompartmentList = value; }

    public Ability[] abilities { get => m_Abilities; set => m_Abilities = value; }

    /// <summary>The cell under the compartment whose offset is (0,0).</summary>
    public Coord location { get => m_Location; set => m_Location = value; }

    public Coord.Rotation rotation { get => m_Rotation; set => m_Rotation = value; }

    public int fleetIndex { get => m_FleetIndex; set => m_FleetIndex = value; }

    [JsonIgnore]
    public GamePlayer? player { get; private set; }

    public ShipCompartment this[int index] => m_CompartmentList[index];

    /// <summary>
    /// Looks up by unrotated offset, not by grid cell; ContainsCell is the test for grid cells.
    /// </summary>
    public ShipCompartment? this[Coord relativeCoord] => Array.Find(m_CompartmentList, compartment => compartment.id == relativeCoord);

    /// <summary>
    /// Besides the links, this restores each compartment's state from its stored text, so a ship
    /// read from JSON needs it before its damage is asked for. A null owner still links the
    /// compartments to the ship.
    /// </summary>
    public void Resolve(GamePlayer? owner)
    {
        player = owner;
        foreach (var compartment in m_CompartmentList)
            compartment.Resolve(this);
    }

    public Ability[] FindAbilities(string abilityId) => Array.FindAll(m_Abilities, ability => ability.id == abilityId);

    public Ability? FindAbility(string abilityId) => Ability.Find(m_Abilities, abilityId);

    /// <summary>
    /// A square seen by radar is not hit, so it spoils neither this nor IsActive. With no
    /// compartments, this is true and IsActive false.
    /// </summary>
    public bool IsIntact() => !Array.Exists(m_CompartmentList, compartment => compartment.IsHit());

    /// <summary>Whether the ship is still afloat.</summary>
    public bool IsActive() => Array.Exists(m_CompartmentList, compartment => !compartment.IsHit());

    public bool ContainsCell(Coord absoluteCoord)
    {
        foreach (var compartment in m_CompartmentList)
        {
            if (compartment.GetGridCoord() == absoluteCoord)
                return true;
        }

        return false;
    }

    /// <summary>
    /// Measures the offsets alone; location and rotation play no part.
    /// </summary>
    public void CalculateMinMaxCoord(out Coord min, out Coord max) => (min, max) = CalculateExtent();

    /// <summary>Centres the offsets, so that the ship turns about its middle square.</summary>
    public void Normalise()
    {
        // Offsets from (0,0) to (4,0) have the centre (2,0) and become (-2,0) to (2,0). The
        // location is not adjusted, so a ship that already lies on a grid would shift.
        var centre = CalculateExtent().Centre;
        if (centre == default)
            return;

        M.Log("Ship", $"Normalising '{id}': {centre}");
        foreach (var compartment in m_CompartmentList)
            compartment.id -= centre;
    }

    public override string ToString() =>
        $"ship[name:{id} coords:{string.Join(", ", m_CompartmentList.Select(compartment => compartment.GetGridCoord()))} rot:{m_Rotation}]";

    private Extent CalculateExtent() => Extent.Of(m_CompartmentList, compartment => compartment.id);
}
