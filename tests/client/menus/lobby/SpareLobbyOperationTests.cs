/*
 * Calls operations of two screens directly on the running front end that FrontEndTest provides.
 * One test opens the lobby with two player cards and runs its coroutine, and the other docks a
 * ship and clicks its slot. Both judge by what the screen shows afterwards.
 */
using Norvane.Data;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.View.Deploy;

namespace Norvane.Tests.Menus;

/// <summary>Operations of the lobby and of deployment that no control is bound to.</summary>
public sealed class SpareLobbyOperationTests : FrontEndTest
{
    [Fact]
    public void The_late_set_up_seats_both_cards_and_shows_a_guest_only_its_own_commander()
    {
        var ownId = AppController.Instance.Multiplayer.GetLocalPlayer().UserId;
        // HostId is "screen", which matches neither card, so this device is a guest. Its own card
        // is the second, hence RYN and not VIK below.
        OpponentInfo[] cards = [new("other", "VIK", "Ada", 3, false, null, 0), new(ownId, "RYN", "Bo", 5, false, null, 1)];
        HeadToHeadMenu.Show(new MenuArgs { SelectedArenaId = "BalticSea", HostId = "screen", PlayersInfo = cards });
        var lobby = Host.AwaitScreen<HeadToHeadMenu>();

        lobby.StartRoutine(lobby.TestCR());
        Host.Run(1.1f);

        Assert.Equal("RYN", Assert.Single(lobby.Node.FindAll<CommanderDetails>()).CurrentCommander);
    }

    [Fact]
    public void A_click_on_its_slot_brings_a_ship_out_and_a_ship_in_hand_holds_ready_back()
    {
        var menu = new SoloRoad().ToDeployment(Host);
        menu.Placement!.Dock(menu.Placement.Ships[0]);
        menu.HandleSlotClicked(menu.Node.FindAll<UIPlayerShipSlot>(includeInactive: true).First(slot => slot.index == 0));
        Assert.True(menu.Placement.IsComplete);

        // The placement is complete by now, so the ship in hand is what must keep Enter from
        // leaving the screen.
        menu.holdingShip = true;
        Host.Tap(Key.Enter);
        Assert.True(menu.IsOnTop);
    }
}
