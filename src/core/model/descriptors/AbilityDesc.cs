namespace Norvane.Data.Descriptor;

/// <summary>The definition of an ability: what it costs and how far it reaches.</summary>
public sealed class AbilityDesc
{
    /// <summary>The type id of the action that performs the ability.</summary>
    public string id = "";
    public string name = "";
    public int cost = -1;

    /// <summary>Width and height.</summary>
    public int[] area = [];

    /// <summary>The number of shots or targets.</summary>
    public int accuracy = -1;
    public int dynamicCost = -1;

    public static Ability CreateAbilityInstance(AbilityDesc desc, bool dynamic) =>
        new() { descriptor = desc, cost = dynamic ? desc.dynamicCost : desc.cost };
}
