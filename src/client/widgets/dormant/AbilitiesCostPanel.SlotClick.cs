using Norvane.View.Deploy;

namespace Norvane.UI;

// Nothing subscribes this: the slots keep their own rows up to date.
public sealed partial class AbilitiesCostPanel
{
    /// <summary>Shows what the abilities of a slot's ship cost with the player's present fleet.</summary>
    public void _OnSlotClickedEvent(UIPlayerShipSlot slot)
    {
        foreach (var ability in slot.shipDesc.abilities)
            FindRow(ability)?.UpdateCost($"{m_Player?.GetCostForAbility(ability) ?? ability.cost}");
    }
}
