/*
 * Turns the primary pointer button into changes to a fleet placement, one gesture at a time.
 * Update drives it: a press picks a ship in Grab, a held button moves it in Drag once the pointer
 * has gone far enough, and the first frame without the button ends in Release. Release tells a
 * drag, a click on the grid and a click on a slot apart by m_Dragging and m_TookFromSlot, which
 * Grab resets. LetGo closes the gesture and forgets the ship, so that Update goes back to
 * hovering.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.View;
using Norvane.View.Deploy;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

/// <summary>The pointer during deployment: a drag moves a ship, a click turns it, and a click on its slot takes it in or out.</summary>
/// <param name="slots">The column of slots, when the player also chooses which ships to bring.</param>
public sealed class ShipHandler(FleetPlacement placement, UIGridView grid, UIPlayerDeployView? slots)
{
    private const string Channel = DeploymentExchange.Channel;
    private const float DragDistance = 10;
    private const float LiftedScale = 1.15f;
    private const float HoveredScale = 1.04f;

    private UIPlayerShipView? m_SelectedShip;
    private UIPlayerShipView? m_HoveredShip;
    private Coord m_SelectedShipCompartmentOffset;
    /// <summary>
    /// From the pointer to the ship in the layer's coordinates: a ship at (100, 50) grabbed at
    /// (120, 60) gives (-20, -10), which Drag adds back so that a floating ship does not jump to
    /// the pointer.
    /// </summary>
    private Vector2 m_SelectedShipDisPosition;
    private Vector2 m_MouseStartPosition;
    private Vector2 m_HoverPosition;
    private bool m_TookFromSlot;
    private bool m_Dragging;

    public int NumMoves { get; private set; }

    public int NumRotations { get; private set; }

    /// <summary>Reads the pointer. Call it once a frame for as long as the ships may be moved.</summary>
    public void Update()
    {
        var input = Engine.Current.Input;
        var pointer = input.PointerPosition;
        if (input.WasPressed(PointerButton.Primary))
            Grab(pointer);

        if (m_SelectedShip is not { } ship)
        {
            Hover(pointer);
            return;
        }

        // Once set, the flag stays set until LetGo, so a drag that returns to its start is not
        // taken for a click. A distance of exactly 10 still counts as a click.
        m_Dragging |= Vector2.Distance(pointer, m_MouseStartPosition) > DragDistance;
        if (m_Dragging)
            Drag(ship, pointer);
        if (!input.IsHeld(PointerButton.Primary))
            Release(ship);
    }

    /// <summary>Puts down whatever is held, where it is.</summary>
    public void LetGo()
    {
        // Must run before m_Dragging is cleared below. A ship that floats off the grid has no cell
        // to stay in, so it goes back to its slot.
        if (m_Dragging && m_SelectedShip is { isFloating: true })
            placement.Dock(m_SelectedShip);

        m_SelectedShip?.SetScale(1);
        m_HoveredShip?.SetScale(1);
        (m_SelectedShip, m_HoveredShip, m_Dragging) = (null, null, false);
    }

    private static void Play(EAudioFile sound) => AudioSystem.Instance.PlayAudioFile(sound);

    /// <summary>Of ships that overlap, the one that is drawn on top.</summary>
    private UIPlayerShipCompartmentView? CompartmentAt(Vector2 pointer) => Engine.Current.Pointer.IsOverInterface
        ? null
        : grid.m_ShipLayer.FindAll<UIPlayerShipCompartmentView>().FindLast(compartment => compartment.Node.Contains(pointer));

    private void Hover(Vector2 pointer)
    {
        // A pointer at rest skips the search through the compartments.
        if (pointer == m_HoverPosition)
            return;

        m_HoverPosition = pointer;
        m_HoveredShip?.SetScale(1);
        m_HoveredShip = CompartmentAt(pointer)?.shipView;
        m_HoveredShip?.SetScale(HoveredScale);
    }

    private void Grab(Vector2 pointer)
    {
        M.Log(Channel, "PointerDown");
        // Ends a gesture that is still open and clears m_Dragging, so the new press starts out as
        // a click.
        LetGo();
        (m_MouseStartPosition, m_TookFromSlot) = (pointer, false);
        if (CompartmentAt(pointer) is { shipView: var ship } compartment)
        {
            Play(EAudioFile.SoundPickingShip);
            M.Log(Channel, $"ShipSelected: {ship.shipDesc.id}");
            (m_SelectedShip, m_SelectedShipCompartmentOffset) = (ship, ship.shipDesc[compartment.compartmentIndex].id);
            m_SelectedShipDisPosition = ship.Node.LocalPosition - grid.m_ShipLayer.ToLocal(pointer);
            ship.Node.BringToFront();
        }
        else if (slots?.GetSlotAtPosition(pointer) is { IsInteractable: true } slot)
        {
            (m_SelectedShip, m_TookFromSlot) = (placement.Ships[slot.index], true);
            (m_SelectedShipCompartmentOffset, m_SelectedShipDisPosition) = (default, default);
        }
    }

    private void Drag(UIPlayerShipView ship, Vector2 pointer)
    {
        ship.SetScale(LiftedScale);
        // Over a cell the ship snaps to it. Elsewhere it floats if there are slots to return to,
        // and otherwise stays at the last cell it was given.
        if (grid.GetCellByPosition(pointer) is { } cell)
        {
            placement.MoveTo(ship, m_SelectedShipCompartmentOffset, cell.data.id);
        }
        else if (slots is not null)
        {
            if (placement.IsPlaced(ship))
                placement.Dock(ship);
            ship.SetFloating(true);
            ship.EnableRender(true);
            ship.Node.LocalPosition = grid.m_ShipLayer.ToLocal(pointer) + m_SelectedShipDisPosition;
        }
    }

    private void Release(UIPlayerShipView ship)
    {
        M.Log(Channel, "PointerUp");
        // A drag that ends with the ship still floating matches none of the branches, counts as no
        // move and is docked by LetGo.
        if (m_Dragging && !ship.isFloating)
        {
            ship.TriggerDeploySplash();
            Play(EAudioFile.SoundPlacingShip);
            NumMoves++;
        }
        else if (!m_Dragging && !m_TookFromSlot)
        {
            placement.Turn(ship, m_SelectedShipCompartmentOffset);
            Play(EAudioFile.SoundRotatingShip);
            NumRotations++;
        }
        else if (!m_Dragging)
        {
            M.Log(Channel, "Slot Clicked");
            if (placement.IsPlaced(ship))
                placement.Dock(ship);
            else
                placement.Launch(ship);
        }

        LetGo();
    }
}
