/*
 * Lays out a fleet as rows of ship slots in space. Create makes the empty view, and Init must
 * follow before anything else, since CreateSlots reads the player that it stores. CreateSlots can
 * then be called again to rebuild the slots from the player's present fleet, in the same order as
 * the on-screen column.
 */
using Norvane.Data;
using Norvane.Data.Descriptor;

namespace Norvane.View.Deploy;

/// <summary>The slots beside a board in space in which a player's ships wait to be placed.</summary>
public sealed class PlayerDeployView : Component
{
    private const int Columns = 3;
    private const int LastRow = 2;
    private const float ColumnPitch = 2.1f;
    private const float RowPitch = 3;

    private readonly List<PlayerShipSlot> m_Slots = [];
    private readonly Template<PlayerShipSlot> m_ShipSlotTemplate;
    private GamePlayer m_Player = null!;
    private ShipDesc[] m_Ships = [];

    private PlayerDeployView(Template<PlayerShipSlot> slotTemplate) => m_ShipSlotTemplate = slotTemplate;

    public IReadOnlyList<PlayerShipSlot> slots => m_Slots;

    public PlayerShipSlot this[int index] => m_Slots[index];

    public static PlayerDeployView Create(Node parent, Template<PlayerShipSlot> slotTemplate) =>
        new PlayerDeployView(slotTemplate).InSpaceAt(-8, 8).Under(parent);

    public void Init(GamePlayer player, bool dynamicCosts)
    {
        m_Player = player;
        CreateSlots(dynamicCosts);
    }

    public void CreateSlots(bool dynamicCosts)
    {
        ClearSlots();
        // A player without a fleet descriptor is treated as having an empty fleet.
        SortFleet(m_Player.GetFleetDescriptor() ?? new FleetDesc());
        for (var index = 0; index < m_Ships.Length; index++)
            m_Slots.Add(CreateSlot(index, m_Ships[index], dynamicCosts));
    }

    public void SortFleet(FleetDesc fleet) => m_Ships = [.. fleet.allShips.Order(new UIPlayerDeployView.ShipComparer())];

    public PlayerShipSlot CreateSlot(int i, ShipDesc ship, bool dynamicCosts)
    {
        // The last row starts further left, which makes room for a tenth slot at its end.
        var row = Math.Min(i / Columns, LastRow);
        // Index 7 falls in row 2, column 1, at x = 2.1 - 1 = 1.1. Index 9 would open a fourth row,
        // so it is held in row 2 and moved to column 3, at x = 6.3 - 1 = 5.3.
        var column = i / Columns > LastRow && i % Columns == 0 ? Columns : i % Columns;
        var slot = m_ShipSlotTemplate.Instantiate(Node).InSpaceAt((ColumnPitch * column) - (row == LastRow ? 1 : 0), -RowPitch * row);
        slot.Init(this, ship, i, dynamicCosts);
        return slot;
    }

    public void UpdateLabels() => m_Slots.ForEach(static slot => slot.UpdateLabel());

    public void ClearSlots()
    {
        // This destroys whatever hangs under the node, so nothing but slots should be placed
        // there.
        Node.DestroyChildren();
        m_Slots.Clear();
    }
}
