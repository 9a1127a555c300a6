/*
 * Hides the real ship views and puts draggable copies in their place, so that nothing in the fleet
 * changes until Accept plays an ActionMoveShip. m_MovedShip is the one copy that has been picked
 * up, and while it is set the others are locked. HighlightErrors runs in each Update and sets both
 * the instruction text and whether accept is available. Exit removes the copies and shows the
 * originals again, after a move as well as a cancel.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View;
using static Norvane.Data.Logic.GridLogic;

namespace Norvane.GameLogic.Player.States;

/// <summary>Lets the player move one undamaged ship on the board in space, working on copies until the move is accepted.</summary>
public sealed class HMoveShipState(Game game, GamePlayer player) : ShipDragState(game, player)
{
    private PlayerShipView? m_MovedShip;
    /// <summary>
    /// The place to compare with on release, valid only while m_MovedShip is set.
    /// </summary>
    private (Coord Location, Coord.Rotation Rotation) m_OriginalPlace;
    private string m_Instruction = "Start Moving A Ship";
    private bool m_Valid = true;
    private bool m_Exit;

    public override void Enter()
    {
        base.Enter();
        DestroyShips();
        (m_MovedShip, m_Exit) = (null, false);
        foreach (var original in GridView.playerShipView)
        {
            var copy = PlayerShipView.Create(GridView.Node);
            copy.Init(original);
            copy.Detach();
            // The copy stands in the same place, so the original is hidden until Exit shows it
            // again.
            original.EnableRender(false);
            m_Ships.Add(copy);
        }

        _Reset();
        _RefreshShips();
        HighlightErrors();
    }

    public override bool Update()
    {
        HighlightErrors();
        FollowPointer();
        return m_Exit;
    }

    public override void Accept()
    {
        if (m_MovedShip is not { } moved)
            return;

        // The fleet's ship still has the old place and the copy has the new one, and the action
        // needs both.
        var (ship, ability) = (m_Player.fleet[moved.index], m_Player.FindAbility(ActionMoveShip.TYPE_ID));
        var move = new ActionMoveShip(
            m_Player.playerId, ability, ship.location, ship.rotation, moved.location, moved.rotation, ship.fleetIndex);
        // A refused move leaves the state open with the copies where they are, so the player can
        // choose another place.
        if (m_Game.ExecuteAction(move, triggerChainedActions: true, notifySelf: false) != EActionErrorCode.None)
            return;

        HumanAbilityState.ReportUse(m_Player, GamePlayer.EState.MoveShip);
        Exit();
    }

    public override void Cancel() => Exit();

    public override void Exit()
    {
        _Reset();
        DestroyShips();
        // Goes through the nullable view, because GridView throws when the board has no view and
        // leaving must still work then.
        foreach (var original in m_Player.WorldGridView?.playerShipView ?? [])
            original.EnableRender(true);
        (m_MovedShip, m_Exit) = (null, true);
    }

    public override string GetInstructions() => m_Instruction;

    public override bool IsAcceptAvailable() => m_Valid && m_MovedShip is not null;

    public override bool IsCancelAvailable() => true;

    public void HighlightErrors()
    {
        // Includes the ships that cannot move, so that the moved copy is also checked against
        // them.
        Ship[] ships = [.. m_Ships.Select((copy, index) => copy.CreateTempShip(index))];
        var lastFault = ErrorCode.NONE;
        foreach (var (copy, ship) in m_Ships.Zip(ships).Where(pair => CanMove(pair.First)))
        {
            var code = ShipPositionValid(m_Player.grid, ship, ships);
            copy.SetValid(code == ErrorCode.NONE);
            // Keeps the last fault found, so a valid ship later in the loop does not wipe it out.
            // Results of valid, out of bounds, valid still report out of bounds.
            lastFault = copy.isInvalid ? code : lastFault;
        }

        m_Valid = lastFault == ErrorCode.NONE;
        m_Instruction = lastFault switch
        {
            ErrorCode.NONE => m_MovedShip is null ? "Start Moving a ship" : "Click accept to Move the ship",
            ErrorCode.ATTACH_OUT_OF_BOUNDS => "Ship is not positioned within the Grid",
            ErrorCode.ATTACH_NON_EMPTY_CELL => "Ship is colliding with another ship",
            ErrorCode.ATTACH_NON_UNATTACKED_CELL => "Ship is positioned on top of and Attacked cell",
            _ => "Unknown Error",
        };
    }

    protected override void Press()
    {
        if (GrabShipUnderPointer() is not { } ship)
            return;

        // The original place is stored only when a different ship is taken. Grabbing the same ship
        // again must not overwrite it, or putting the ship back would go unnoticed.
        if (ship != m_MovedShip)
            (m_MovedShip, m_OriginalPlace) = (ship, (ship.location, ship.rotation));
        _RefreshShips();
    }

    protected override void Drag(PlayerShipView ship, Cell? cell, Coord grip)
    {
        // Off the board the ship simply stays at its last cell.
        if (cell is not null)
            ship.SetLocation(cell.id - grip);
    }

    protected override void Release(PlayerShipView ship)
    {
        // A ship put back with its old location and rotation is no move, so the choice is dropped
        // and the other movable ships are unlocked.
        if ((ship.location, ship.rotation) == m_OriginalPlace)
            m_MovedShip = null;
        _RefreshShips();
    }

    private bool CanMove(PlayerShipView copy) => CanDetachShip(m_Player.grid, m_Player.fleet[copy.index]) == ErrorCode.NONE;

    private void _RefreshShips()
    {
        foreach (var copy in m_Ships)
        {
            // Before a choice, ships that can be detached are free; after it, only the chosen one
            // is.
            var isFree = m_MovedShip is null ? CanMove(copy) : copy == m_MovedShip;
            copy.SetLocked(!isFree);
            copy.EnableInput(isFree);
        }
    }
}
