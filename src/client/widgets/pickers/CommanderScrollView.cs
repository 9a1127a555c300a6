/*
 * Supplies the comparer for the commander cards and ticks each card whose id matches the equipped
 * one, separately from the selection passed to Select.
 */
namespace Norvane.UI;

/// <summary>The picker of commanders.</summary>
public sealed class CommanderScrollView : CatalogueScrollView<CommanderScrollItem>
{
    public void SetSelectedCommander(string id) => Select(id);

    public void SetEquippedCommander(string id)
    {
        foreach (var item in m_ScrollItems)
            item.SetEquiped(item.GetItemId() == id);
    }

    protected override IComparer<CommanderScrollItem> CreateComparer() => new CommanderComparer();
}
