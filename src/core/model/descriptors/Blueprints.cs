/*
 * Keeps one ship's pieces for lookup by position or id; Resolve must run before a piece's rarity,
 * points and cost hold their values.
 */
namespace Norvane.Data.Descriptor;

/// <summary>The blueprint pieces of one ship.</summary>
public sealed class Blueprints
{
    public Blueprint[] list = [];

    public Blueprint this[int index] => list[index];

    public Blueprint? this[string blueprintId] => Array.Find(list, blueprint => blueprint.id == blueprintId);

    public void Resolve()
    {
        foreach (var blueprint in list)
            blueprint.Resolve();
    }
}
