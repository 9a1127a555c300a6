using Norvane.Data.Descriptor;

namespace Norvane.View.Deploy;

/// <summary>The slot of one ship during deployment, however it is drawn: grey while docked, red once the ship is placed.</summary>
public abstract class ShipSlot : Component
{
    private static readonly Color s_DockedColour = new(0.5f, 0.5f, 0.5f);
    private static readonly Color s_PlacedColour = new(1, 0, 0);

    private IEnumerable<ShipSlot> m_FleetSlots = [];

    public ShipDesc shipDesc { get; private set; } = null!;

    public int index { get; private set; } = -1;

    public bool shipIsDocked { get; private set; } = true;

    protected bool HasDynamicCost { get; private set; }

    protected Color ModelColour => shipIsDocked ? s_DockedColour : s_PlacedColour;

    public void SetDocked(bool docked)
    {
        shipIsDocked = docked;
        UpdateColour();
        UpdateLabel();
    }

    /// <summary>An ability is one cheaper for each placed ship that carries it.</summary>
    public int GetAssumedCostForAbility(AbilityDesc ability) =>
        (HasDynamicCost ? ability.dynamicCost : ability.cost)
        - m_FleetSlots.Where(slot => !slot.shipIsDocked).Sum(slot => slot.shipDesc.GetCountForAbility(ability));

    public abstract void CreateModel();

    public abstract void UpdateColour();

    public abstract void UpdateLabel();

    protected void Hold(ShipDesc ship, int place, bool dynamicCost, IEnumerable<ShipSlot> fleetSlots)
    {
        (shipDesc, index, HasDynamicCost, m_FleetSlots) = (ship, place, dynamicCost, fleetSlots);
        CreateModel();
    }
}
