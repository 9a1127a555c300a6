namespace Norvane.Content.Data;

/// <summary>A ship that is collected piece by piece, as it is written.</summary>
/// <param name="Fleet">The id of the fleet that it joins.</param>
/// <param name="Shape">Rows of '#' and '.', bow at the top.</param>
/// <param name="Ability">The id of one of the abilities that the fleet has.</param>
/// <param name="Pieces">A letter for each piece: C for common, U for uncommon, R for rare.</param>
public sealed record BlueprintShipSource(string Fleet, string[] Shape, string Ability, string Pieces)
{
    /// <summary>The descriptor of a fleet with its blueprint ships, which are numbered on from its own.</summary>
    public static object ToDescriptor(string id, FleetSource fleet, IEnumerable<BlueprintShipSource> ships) => new
    {
        Id = id,
        fleet.CommanderId,
        Ships = fleet.Ships.Select(ship => ship.ToDescriptor()),
        Blueprints = ships.Select((ship, index) => ship.ToDescriptor(fleet, fleet.Ships.Length + index)),
    };

    public string? FindFault(IEnumerable<FleetSource> fleets) => fleets.FirstOrDefault(fleet => fleet.Id == Fleet) switch
    {
        null => $"there is no fleet {Fleet}",
        var fleet when FindAbility(fleet) is null => $"the fleet {Fleet} has no ability {Ability}",
        _ when Pieces == "" || Pieces.Any(rarity => rarity is not ('C' or 'U' or 'R')) => "the pieces are letters C, U and R",
        _ => new ShipSource(Fleet, 0, Shape, []).FindFault(),
    };

    private AbilitySource? FindAbility(FleetSource fleet) =>
        fleet.Ships.SelectMany(ship => ship.Abilities).FirstOrDefault(ability => ability.Id == Ability);

    private object ToDescriptor(FleetSource fleet, int slot)
    {
        var id = $"{Fleet.ToLowerInvariant()}{slot + 1}";
        var pieces = Pieces.Select((rarity, index) => new { Id = $"{id}_{index + 1}", Rarity_ = $"{rarity}" });
        return new ShipSource(id, slot, Shape, [FindAbility(fleet)!]).ToDescriptor(pieces);
    }
}
