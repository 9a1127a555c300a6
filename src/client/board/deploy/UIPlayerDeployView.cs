/*
 * Builds and runs the on-screen column of ships to be deployed. Init stores the player and mode
 * and calls CreateSlots, which sorts the fleet, sets up the cost panel and makes one slot for each
 * ship. A click travels from the slot through HandleSlotClicked to OnSlotClickedEvent.
 * UpdateSlotsState locks or frees the docked slots, and UpdateLabels renews the costs after ships
 * have moved.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Descriptor;
using Norvane.UI;

namespace Norvane.View.Deploy;

/// <summary>The column of slots in which a player's ships wait to be placed.</summary>
public sealed partial class UIPlayerDeployView : Component, IView
{
    private readonly List<UIPlayerShipSlot> m_Slots = [];
    private GamePlayer? m_Player;
    private AbilitiesCostPanel? m_AbilitiesCostPanel;
    private ShipDesc[] m_Ships = [];
    private bool m_ClassicMode;

    public UIPlayerDeployView() => this.Named("PlayerDeployView").With(layout);

    public event Action<UIPlayerShipSlot>? OnSlotClickedEvent;

    /// <summary>One column of square slots unless the screen arranges them otherwise. The view fits itself to them.</summary>
    public GridLayout layout { get; } = new() { Columns = 1, CellSize = new(120), Spacing = new(12), FitsWidth = true, FitsHeight = true };

    public Template<UIPlayerShipSlot> m_ShipSlotTemplate { get; init; } = new(static () => new UIPlayerShipSlot());

    public IReadOnlyList<UIPlayerShipSlot> slots => m_Slots;

    public bool readyToStart { get; private set; }

    public UIPlayerShipSlot this[int index] => m_Slots[index];

    public void Init(GamePlayer player, AbilitiesCostPanel? costPanel, bool classicMode, bool dynamicCosts)
    {
        (m_Player, m_AbilitiesCostPanel, m_ClassicMode) = (player, costPanel, classicMode);
        CreateSlots(dynamicCosts);
    }

    public void CreateSlots(bool dynamicCosts)
    {
        // The old slots go first, so a player without a fleet is left with an empty column.
        ClearSlots();
        if (m_Player?.GetFleetDescriptor() is not { } fleet)
            return;

        // The panel is set up from m_Ships, and the slots then ask the panel for their cost rows,
        // so sorting, panel and slots must keep this order.
        SortFleet(fleet);
        if (m_ClassicMode)
            m_AbilitiesCostPanel?.Init(m_Ships, includeSpecialAbility: true);
        else
            m_AbilitiesCostPanel?.Init(m_Ships, m_Player, dynamicCosts);

        // One span is measured over the compartments of all ships, which gives every slot the same
        // scale. It is a difference, not a count: ids from 0 to 4 give 4, and the slot adds 1 to
        // get 5 squares.
        var (min, max) = Extent.Of([.. m_Ships.SelectMany(ship => ship.compartments)], compartment => compartment.id);
        // Without cost rows a slot leaves its costs alone, which is what classic mode gets.
        var costs = m_ClassicMode ? null : m_AbilitiesCostPanel;
        foreach (var (index, ship) in m_Ships.Index())
            m_Slots.Add(CreateSlot(index, ship, costs?.GetAbilityCostsByIds(ship.abilities), max - min, dynamicCosts));
    }

    public UIPlayerShipSlot CreateSlot(int i, ShipDesc ship, List<AbilityCost?>? costRows, Coord largestShipBounds, bool dynamicCosts)
    {
        var slot = m_ShipSlotTemplate.Instantiate(Node);
        slot.Init(this, ship, costRows, largestShipBounds, i, dynamicCosts);
        return slot;
    }

    public void SortFleet(FleetDesc fleet) => m_Ships = [.. (m_ClassicMode ? fleet.ships : fleet.allShips).Order(new ShipComparer())];

    public void ClearSlots()
    {
        m_Slots.ForEach(slot => slot.Node.DestroyNow());
        m_Slots.Clear();
        // A rebuilt column starts with usable slots. If this stayed true, the next
        // UpdateSlotsState(true) would see no change and leave them usable.
        readyToStart = false;
    }

    public UIPlayerShipSlot? GetSlotAtPosition(Vector2 worldPosition) =>
        Node.Contains(worldPosition) ? m_Slots.Find(slot => slot.Node.Contains(worldPosition)) : null;

    /// <summary>Once the fleet is complete, the ships that are still docked cannot be taken.</summary>
    public void UpdateSlotsState(bool valid)
    {
        if (valid != readyToStart)
            m_Slots.ForEach(slot => slot.UpdateState(valid));
        readyToStart = valid;
    }

    /// <summary>
    /// A ship that is placed or docked changes the assumed cost in other slots with the same
    /// ability, but SetDocked renews only its own label. This call reaches the rest.
    /// </summary>
    public void UpdateLabels() => m_Slots.ForEach(slot => slot.UpdateLabel());

    public void HandleSlotClicked(UIPlayerShipSlot slot) => OnSlotClickedEvent?.Invoke(slot);

    void IView.Refresh(bool instant) => UpdateLabels();

    bool IView.IsReady() => true;

    void IView.Destroy()
    {
    }

    /// <summary>Puts the ships of the common abilities first, in the order of the ability buttons.</summary>
    public sealed class ShipComparer : IComparer<ShipDesc>
    {
        private static readonly string[] AbilityOrder = [ActionMine.TYPE_ID, ActionSonar.TYPE_ID, ActionBomb.TYPE_ID];

        public int Compare(ShipDesc? x, ShipDesc? y) => (Rank(x), x?.slot).CompareTo((Rank(y), y?.slot));

        /// <summary>
        /// Only the first ability counts: mine gives 0, sonar 1, bomb 2, and anything else, or no
        /// ability, 3. Ships of equal rank are ordered by their slot.
        /// </summary>
        private static int Rank(ShipDesc? ship) =>
            Array.IndexOf(AbilityOrder, ship?.abilities.FirstOrDefault()?.id) is >= 0 and var rank ? rank : AbilityOrder.Length;
    }
}
