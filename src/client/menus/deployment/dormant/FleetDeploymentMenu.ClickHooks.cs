using Norvane.View;
using Norvane.View.Deploy;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

// For a layout in which ships are picked up and put down by separate clicks. Ours drags them, through the ship handler.
public sealed partial class FleetDeploymentMenu
{
    private const string HooksChannel = "UI.FleetDeploymentMenu";

    /// <summary>A ship is in the player's hand, so the fleet cannot be ready.</summary>
    public bool holdingShip
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    }

    public static void HandleCellClicked(UICellView cell) => M.LogWarning(HooksChannel, $"Clicked cell {cell.data.id}");

    public void HandleSlotClicked(UIPlayerShipSlot slot)
    {
        M.LogWarning(HooksChannel, $"Clicked slot {slot.shipDesc.id}");
        if (slot.shipIsDocked && !IsReady)
            Placement?.Launch(Placement.Ships[slot.index]);
    }
}
