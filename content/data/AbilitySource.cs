namespace Norvane.Content.Data;

/// <summary>An ability as it is written, which is also how it is packed.</summary>
public sealed record AbilitySource(string Id, string Name, int Cost, int[] Area, int Accuracy, int DynamicCost)
{
    /// <summary>
    /// The abilities that the game can present, with the names that their texts go by, and the accuracy and area that the game is
    /// made for where they matter. Only the costs are for tuning.
    /// </summary>
    private static readonly Dictionary<string, Kind> s_Kinds = new()
    {
        ["SR"] = new("Sonar"),
        ["MN"] = new("Mine", Accuracy: 2),
        ["BB"] = new("Bomb", Area: [2, 2]),
        ["AS"] = new("Airstrike"),
        ["TP"] = new("Torpedo"),
        ["PS"] = new("Projectiles", Accuracy: 6),
        ["SV"] = new("Salvo", Accuracy: 4),
        ["SU"] = new("SurgicalStrike"),
        ["BM"] = new("Bombardment", Accuracy: 6, Area: [3, 3]),
        ["AC"] = new("Archers", Accuracy: 5, Area: [3, 3]),
    };

    public string? FindFault()
    {
        if (!s_Kinds.TryGetValue(Id, out var kind))
            return $"the game cannot present the ability {Id}";
        if (Name != kind.Name)
            return $"the ability {Id} is named {kind.Name}";
        if (this is not { Cost: > 0, DynamicCost: > 1, Accuracy: > 0, Area: [> 0, > 0] })
            return $"the ability {Id} needs a positive cost and accuracy, a dynamic cost above 1 and an area of two positive numbers";
        if (kind.Accuracy is { } accuracy && Accuracy != accuracy)
            return $"the ability {Id} has the accuracy {accuracy}";
        return kind.Area is { } area && !Area.SequenceEqual(area) ? $"the ability {Id} has the area [{string.Join(", ", area)}]" : null;
    }

    /// <summary>What every ability of one id shares.</summary>
    private sealed record Kind(string Name, int? Accuracy = null, int[]? Area = null);
}
