namespace Norvane.Content.Data;

/// <summary>An ability as it is written, which is also how it is packed.</summary>
public sealed record AbilitySource(string Id, string Name, int Cost, int[] Area, int Accuracy, int DynamicCost)
{
    /// <summary>The abilities that the game can present, with the names that their texts go by.</summary>
    private static readonly Dictionary<string, string> s_Names = new()
    {
        ["SR"] = "Sonar",
        ["MN"] = "Mine",
        ["BB"] = "Bomb",
        ["AS"] = "Airstrike",
        ["TP"] = "Torpedo",
        ["PS"] = "Projectiles",
        ["SV"] = "Salvo",
        ["SU"] = "SurgicalStrike",
        ["BM"] = "Bombardment",
        ["AC"] = "Archers",
    };

    public string? FindFault()
    {
        if (!s_Names.TryGetValue(Id, out var name))
            return $"the game cannot present the ability {Id}";
        if (Name != name)
            return $"the ability {Id} is named {name}";
        return this is { Cost: > 0, DynamicCost: > 1, Accuracy: > 0, Area: [> 0, > 0] }
            ? null
            : $"the ability {Id} needs a positive cost and accuracy, a dynamic cost above 1 and an area of two positive numbers";
    }
}
