/*
 * Builds one slot and one ship view for each ship on offer, lets the player drag ships between
 * slot and grid, and writes the result to the player in Exit. A ship counts as placed when its
 * slot is not docked, and that flag decides both the error check and the final fleet. Ship views
 * and slots find each other by index. Enter must run before the other methods, since it creates
 * the slots they read.
 */
using Norvane.Data;
using Norvane.Data.Logic;
using Norvane.Network;
using Norvane.View;
using Norvane.View.Deploy;
using Orl.Debugging;

namespace Norvane.GameLogic.Player.States;

/// <summary>Lets the player carry ships between their slots and the board in space. Those on the board at the end are the fleet.</summary>
public sealed class HDeployFleetState(Game game, GamePlayer player) : ShipDragState(game, player)
{
    private const string Channel = "HDeployFleetState";
    private const float DragDistance = 10;

    private static readonly Plane s_SeaLevel = new(Vector3.UnitY, 0);

    private PlayerDeployView? m_Slots;
    private Vector2 m_MousePosition;

    protected override bool HasPointerStrayed => Vector2.Distance(Pointer, m_MousePosition) > DragDistance;

    /// <summary>
    /// Evaluated afresh at each use, so it follows changes to the docked flags and needs m_Slots to
    /// exist.
    /// </summary>
    private IEnumerable<PlayerShipView> PlacedShips => m_Ships.Where(ship => !SlotOf(ship).shipIsDocked);

    public static PlayerShipSlot? GetShipSlotByScreenPosition(Camera camera, Vector2 screenPosition) =>
        HitBox.Cast(camera.ScreenPointToRay(screenPosition), WorldPieces.ShipLayer)?.Node.FindAbove<PlayerShipSlot>();

    public override void Enter()
    {
        base.Enter();
        CleanUp();
        m_Slots = PlayerDeployView.Create(GridView.Node, GridView.m_DeployShipSlotTemplate);
        m_Slots.Init(m_Player, m_Game.GameModifiers.DynamicAbilityCosts);
        foreach (var slot in m_Slots.slots)
        {
            var ship = PlayerShipView.Create(GridView.Node);
            ship.Init(GridView, slot.shipDesc, slot.index);
            ship.Detach();
            // Ships are added in slot order, because m_Ships is later looked up by slot index and
            // m_Slots by ship index.
            m_Ships.Add(ship);
        }

        _Reset();
        PerformAutoDeploy();
        HighlightErrors();
    }

    public override bool Update()
    {
        HighlightErrors();
        m_Slots?.UpdateLabels();
        FollowPointer();
        // The state does not end by itself; the deployment is finished by a call to Exit.
        return false;
    }

    public override void Exit()
    {
        // Leaving a deployment that is not under way must not take the fleet away.
        if (!m_Slots.Exists())
            return;

        // Old ships are cleared from the cells first, so that they cannot block the new fleet when
        // it is attached below.
        Array.ForEach(m_Player.grid.cellList, cell => cell.ClearShip());
        // Numbers the fleet from 0 without gaps: ships from slots 1, 4 and 6 get indices 0, 1 and
        // 2. The list is built in full here, before CleanUp destroys the slots and views it reads.
        m_Player.fleet = [.. PlacedShips.Select((ship, index) => ship.CreateTempShip(index))];
        m_Player.LoadAbilities();
        m_Player.ResolveFleet();
        foreach (var ship in m_Player.fleet)
        {
            if (GridLogic.AttachShip(m_Player.grid, ship) != GridLogic.ErrorCode.NONE)
                M.LogError(Channel, "unable to attach ship");
        }

        m_Player.Logic?.Init(m_Game, m_Player);
        m_Player.FleetDirty = true;
        _Reset();
        CleanUp();
    }

    /// <summary>Docks every ship, then puts five of them on the grid at random.</summary>
    public void PerformAutoDeploy()
    {
        foreach (var ship in m_Ships)
        {
            ship.SetFloating(false);
            Dock(ship);
        }

        List<PlayerShipView> chosen = [];
        // Skips a random number of ships and takes the next one not yet chosen. With 8 ships and 2
        // chosen, at most 5 are skipped, which leaves 3, so at least one free ship remains for
        // First.
        while (chosen.Count < Math.Min(ReceivedFleet.FleetSize, m_Ships.Count))
            chosen.Add(m_Ships.Skip(MatchRandom.Next(m_Ships.Count - chosen.Count)).Except(chosen).First());
        Scatter(chosen);
    }

    /// <summary>Moves the ships that are on the grid to new places at random.</summary>
    public void PerformAutoRearrange() => Scatter(PlacedShips);

    public void HighlightErrors()
    {
        // Each placed ship is tested against the others where they now stand, and fleetIndex leads
        // back to its view.
        var placed = CreateTempShips(PlacedShips);
        foreach (var ship in placed)
            m_Ships[ship.fleetIndex].SetValid(GridLogic.ShipPositionValid(m_Player.grid, ship, placed) == GridLogic.ErrorCode.NONE);
    }

    public int GetNumDeployedShips() => PlacedShips.Count();

    /// <summary>The point at sea level under the pointer, in the board's own coordinates.</summary>
    public Vector3 GetMousePosition() =>
        Camera.ScreenPointToRay(Pointer).Meet(s_SeaLevel) is { } point ? GridView.Node.Spatial.ToLocal(point) : Vector3.Zero;

    public void CleanUp()
    {
        DestroyShips();
        m_Slots?.Node.DestroyNow();
        // The null is what makes a second Exit return early, before it could replace the fleet
        // with an empty one.
        m_Slots = null;
    }

    protected override void Press()
    {
        m_MousePosition = Pointer;
        GrabShipUnderPointer();
        // A ship on the grid is handled by the grab above. This part covers a docked slot, whose
        // ship is taken out and held by its origin cell.
        if (GetShipSlotByScreenPosition(Camera, Pointer) is not { shipIsDocked: true } slot)
            return;

        var ship = m_Ships[slot.index];
        Grab(ship, default);
        Undock(ship);
        Float(ship, default);
    }

    protected override void Drag(PlayerShipView ship, Cell? cell, Coord grip)
    {
        if (cell is null)
        {
            // Marks the slot as docked without hiding the ship, as Dock would. The ship stays
            // visible under the pointer but no longer counts as placed.
            SlotOf(ship).SetDocked(true);
            Float(ship, grip);
            return;
        }

        // Subtracting the grip keeps the held part under the pointer: cell (5, 3) with grip (1, 0)
        // puts the ship at (4, 3).
        ship.SetLocation(cell.id - grip);
        Undock(ship);
    }

    protected override void Release(PlayerShipView ship)
    {
        if (ship.isFloating)
            Dock(ship);
    }

    /// <summary>
    /// Stores the view's own index as fleetIndex, so results can be matched back to m_Ships. Exit
    /// numbers its ships differently.
    /// </summary>
    private static Ship[] CreateTempShips(IEnumerable<PlayerShipView> ships) => [.. ships.Select(ship => ship.CreateTempShip(ship.index))];

    private PlayerShipSlot SlotOf(PlayerShipView ship) => m_Slots![ship.index];

    private void Scatter(IEnumerable<PlayerShipView> ships)
    {
        // Copies the ships into an array before Undock changes the flags that PlacedShips filters
        // on. Only the views are moved here; attaching to the grid waits for Exit.
        var scattered = CreateTempShips(ships);
        GridLogic.RandomPlaceShips(m_Player.grid, scattered, attach: false);
        foreach (var ship in scattered)
        {
            m_Ships[ship.fleetIndex].SetPlace(ship.location, ship.rotation);
            Undock(m_Ships[ship.fleetIndex]);
        }
    }

    private void Dock(PlayerShipView ship)
    {
        ship.EnableRender(false);
        SlotOf(ship).SetDocked(true);
    }

    private void Undock(PlayerShipView ship)
    {
        ship.EnableRender(true);
        SlotOf(ship).SetDocked(false);
    }

    private void Float(PlayerShipView ship, Coord grip)
    {
        ship.SetFloating(true);
        // Offsets the ship so that the gripped part sits at the pointer. A grip of (2, 1) shifts
        // it by (-2, 1, 0).
        ship.Node.Spatial.LocalPosition = GetMousePosition() + new Vector3(-grip.x, grip.y, 0);
    }
}
