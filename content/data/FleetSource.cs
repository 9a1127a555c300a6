/*
 * Holds one fleet as read from its source, checks it against the rules of play and turns it into a
 * descriptor. FindFault tests the rules common to all fleets, then passes the classic fleet and
 * the commanders' fleets to separate checks. It stops at the first fault and returns it as text,
 * so later checks can rely on earlier ones.
 */
using System.Text.Json.Serialization;

namespace Norvane.Content.Data;

/// <summary>A fleet as it is written.</summary>
public sealed record FleetSource(string Id, string CommanderId, ShipSource[] Ships)
{
    private const string ClassicId = "CLA";
    private const int ShipCount = 5;

    /// <summary>
    /// In slot order, and 17 compartments in all.
    /// </summary>
    private static readonly int[] s_ClassicLengths = [5, 4, 3, 3, 2];
    private static readonly string[] s_CommonAbilities = ["MN", "SR", "BB", "BB"];

    /// <summary>The commanders, each with the special ability that its last ship carries.</summary>
    private static readonly Dictionary<string, string> s_Specials = new()
    {
        ["ENG"] = "SV",
        ["IGN"] = "BM",
        ["VIK"] = "AC",
        ["NPL"] = "PS",
        ["ITA"] = "SU",
        ["RYN"] = "TP",
        ["AAF"] = "AS",
    };

    /// <summary>
    /// Derived from Ships, so it is kept out of the JSON. The query is lazy and builds new plans
    /// each time it is enumerated.
    /// </summary>
    [JsonIgnore]
    public IEnumerable<Plan> Shapes => Ships.Select(ship => new Plan(ship.Shape));

    public object ToDescriptor() => new { Id, CommanderId, Ships = Ships.Select(ship => ship.ToDescriptor()) };

    /// <summary>Why the fleet cannot be played; null when it can.</summary>
    public string? FindFault()
    {
        if (Ships.Length != ShipCount)
            return $"a fleet has {ShipCount} ships";

        // Slots count from 0 but ids from 1, so slot 0 of CLA must hold CLA1.
        foreach ((var slot, var ship) in Ships.Index())
        {
            if (ship.Slot != slot || ship.Id != $"{Id}{slot + 1}")
                return $"the ship in slot {slot} must have that slot and the id {Id}{slot + 1}";
            if (ship.FindFault() is { } fault)
                return $"{ship.Id}: {fault}";
        }

        return Id == ClassicId ? FindClassicFault() : FindCommanderFault();
    }

    private string? FindClassicFault()
    {
        // SequenceEqual compares the order too: the same ships with the 2 first are refused.
        var isClassic = Shapes.All(shape => shape.Width == 1) && Shapes.Select(shape => shape.Height).SequenceEqual(s_ClassicLengths);
        return isClassic && Ships.All(ship => ship.Abilities is [])
            ? null
            : $"the classic fleet is straight ships of {string.Join(", ", s_ClassicLengths)} without abilities";
    }

    private string? FindCommanderFault()
    {
        if (!s_Specials.TryGetValue(Id, out var special))
            return $"a fleet is {ClassicId} or a commander's, one of {string.Join(", ", s_Specials.Keys)}";
        if (CommanderId != Id)
            return "a commander's fleet has its commander's id";
        // The type pattern after the and only names the sum for the message: 16 is caught and
        // reported, 17 is not.
        if (Shapes.Sum(shape => shape.Squares.Length) is not (17 or 18) and int compartments)
            return $"the fleet has {compartments} compartments, not 17 or 18";
        // This must come before the comparison below, which reads Abilities[0] and would throw on
        // a ship without abilities.
        if (Ships.Any(ship => ship.Abilities.Length != 1))
            return "each ship carries one ability";

        string[] expected = [.. s_CommonAbilities, special];
        return Ships.Select(ship => ship.Abilities[0].Id).SequenceEqual(expected)
            ? null
            : $"the abilities are {string.Join(", ", expected)}, in this order";
    }
}
