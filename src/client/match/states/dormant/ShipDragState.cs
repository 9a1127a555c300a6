using Norvane.Data;
using Norvane.View;

namespace Norvane.GameLogic.Player.States;

/// <summary>A state in which ships on the player's own board in space are dragged about, and turned with a click.</summary>
public abstract class ShipDragState(Game game, GamePlayer player) : PlayerState(game, player)
{
    /// <summary>The views that the state has made to be moved, by fleet index.</summary>
    protected readonly List<PlayerShipView> m_Ships = [];

    private const float HoldSeconds = 0.5f;

    private bool m_Dragging;
    private float m_DragTime;
    private Coord m_DragCoord;
    private PlayerShipView? m_SelectedShip;
    private Coord m_Offset;

    protected static Camera Camera => GameController.Instance.MainCamera;

    protected static Vector2 Pointer => GameController.GetCellScreenPosition();

    protected TestGridView GridView => m_Player.WorldGridView ?? throw new InvalidOperationException("The player has no board in space.");

    /// <summary>Whether the pointer has strayed so far that the press is a drag, even within one cell.</summary>
    protected virtual bool HasPointerStrayed => false;

    public override bool ShowOwnGrid() => true;

    /// <summary>One frame of pressing, dragging and letting go.</summary>
    protected void FollowPointer()
    {
        if (GameController.IsClickDown())
            Press();
        if (m_SelectedShip is not { } ship)
            return;

        if (GameController.IsClick())
            Hold(ship);
        if (!GameController.IsClickUp())
            return;

        if (!m_Dragging)
            ship.TurnAbout(m_Offset);
        Release(ship);
        _Reset();
    }

    protected abstract void Press();

    /// <summary>A drag over a cell, or off the grid. The grip leads from the ship's location to the grabbed compartment.</summary>
    protected abstract void Drag(PlayerShipView ship, Cell? cell, Coord grip);

    protected abstract void Release(PlayerShipView ship);

    /// <summary>Takes hold of the ship under the pointer, if there is one.</summary>
    protected PlayerShipView? GrabShipUnderPointer()
    {
        if (Utils.GetShipCompartmentByScreenPosition(Camera, Pointer) is not { shipView: var ship } compartment)
            return null;

        Grab(ship, ship.shipDesc[compartment.compartmentIndex].id);
        return ship;
    }

    protected void Grab(PlayerShipView ship, Coord offset) =>
        (m_SelectedShip, m_Offset, m_DragCoord) = (ship, offset, ship.location + (offset * ship.rotation));

    protected void _Reset() => (m_SelectedShip, m_Dragging, m_DragTime) = (null, false, 0);

    protected void DestroyShips()
    {
        m_Ships.ForEach(ship => ship.Node.DestroyNow());
        m_Ships.Clear();
    }

    private void Hold(PlayerShipView ship)
    {
        var cell = Utils.GetCellByScreenPosition(Camera, Pointer);
        m_DragTime += Clock.DeltaTime;
        m_Dragging |= m_DragTime > HoldSeconds || HasPointerStrayed || (cell is not null && cell.id != m_DragCoord);
        if (m_Dragging)
            Drag(ship, cell, m_Offset * ship.rotation);
    }
}
