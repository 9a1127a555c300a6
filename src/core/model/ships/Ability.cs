using Norvane.Data.Descriptor;

namespace Norvane.Data;

/// <summary>A special attack or tool that a player can use, with its energy cost before any reduction.</summary>
public sealed class Ability
{
    [Stored] private AbilityDesc m_Descriptor = new();
    [Stored] private int m_Cost;

    public AbilityDesc descriptor { get => m_Descriptor; set => m_Descriptor = value; }

    public int cost { get => m_Cost; set => m_Cost = value; }

    /// <summary>The type id of the action that performs the ability.</summary>
    public string id => m_Descriptor.id;

    public int[] area => m_Descriptor.area;

    public int accuracy => m_Descriptor.accuracy;

    internal static Ability? Find(Ability[] abilities, string abilityId)
    {
        foreach (var ability in abilities)
        {
            if (ability.id == abilityId)
                return ability;
        }

        return null;
    }
}
