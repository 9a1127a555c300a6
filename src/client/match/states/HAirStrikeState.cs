/*
 * Lays the air strike over one whole row or column and lets pointer gestures move or turn it.
 * BeginAiming searches for a line with something left to attack, and Aim then reads each gesture
 * from press to release. Both go through LayLine, which keeps m_CurrentCoord, m_Pattern and the
 * preview in step.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.View.Grid;
using Orl.Debugging;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims the air strike along a row or a column. A drag moves the line, and a click on it turns it.</summary>
public sealed class HAirStrikeState(Game game, GamePlayer player) : HumanAbilityState(game, player, GamePlayer.EState.AirStrike)
{
    private const int MostStartLines = 20;

    private IGridCellGroupAttachment? m_PreviewAirstrike;
    private Coord[] m_Pattern = [];
    /// <summary>
    /// A row uses its y and a column its x, but the action receives the whole coordinate.
    /// </summary>
    private Coord m_CurrentCoord;
    private bool m_Horizontal = true;

    /// <summary>The cell of the line that the gesture began on, for as long as it has not left it.</summary>
    private Cell? m_PressedCell;
    private Cell? m_LastCell;

    protected override bool IsAimed
    {
        get
        {
            foreach (var coord in m_Pattern)
            {
                // LayLine keeps only coordinates that are on the board, so the lookup cannot be
                // null.
                if (Board[coord]!.IsAttackable())
                    return true;
            }

            return false;
        }
    }

    protected override void BeginAiming()
    {
        // Cleared before the search, so that LayLine does not move a preview left from an earlier
        // aiming.
        m_PreviewAirstrike = null;
        m_PressedCell = m_LastCell = null;
        LayLine(default);
        // A line beyond the board has an empty pattern and counts as not aimed, so the loop simply
        // passes over it.
        for (var line = 1; line <= MostStartLines && !IsAimed; line++)
            LayLine(m_Horizontal ? new Coord(0, line) : new Coord(line, 0));
        if (!IsAimed)
            M.LogError(nameof(HAirStrikeState), "Unable to find valid starting position for Air strike");
        m_PreviewAirstrike = Own(Factory.CreateAirstrikePreview(m_Pattern, Coord.Rotation.R0, IsPlayerOne));
    }

    protected override void Aim()
    {
        if (!PassesPointerGate() || !(GameController.IsClick() || GameController.IsClickUp()))
            return;

        var cell = CellUnderPointer();
        if (GameController.IsClickDown())
            m_PressedCell = cell is not null && m_Pattern.Contains(cell.id) ? cell : null;
        // This includes the frame of the press, so pressing off the line brings it there at once.
        // m_LastCell keeps a pointer at rest from laying the line again each frame.
        if (GameController.IsClick() && cell is not null && cell != m_LastCell)
            DragTo(cell);
        if (!GameController.IsClickUp())
            return;

        // Pressed and released on one cell of the line without leaving it. With the row y = 3, a
        // click on (5, 3) gives the column x = 5.
        if (cell is not null && cell == m_PressedCell)
        {
            m_Horizontal = !m_Horizontal;
            LayLine(cell.id);
            PlayTurnSound();
        }

        m_PressedCell = m_LastCell = null;
    }

    protected override GameAction BuildAction() => new ActionAirStrike(PlayerId, Ability, m_CurrentCoord, m_Horizontal);

    protected override string Describe() => Translate("General/Ability/Airstrike/Description");

    private void DragTo(Cell cell)
    {
        LayLine(cell.id);
        m_LastCell = cell;
        if (cell == m_PressedCell)
            return;
        // From here the gesture is a drag, and coming back to the first cell no longer turns the
        // line.
        m_PressedCell = null;
        PlayMoveSound();
    }

    private void LayLine(Coord pivot)
    {
        m_CurrentCoord = pivot;
        m_Pattern = [.. GetPattern().Where(coord => Board[coord] is not null)];
        m_PreviewAirstrike?.SetCoordinates(m_Pattern);
    }

    private IEnumerable<Coord> GetPattern() => m_Horizontal
        ? GridLogic.Rectangle(new Coord(0, m_CurrentCoord.y), Board.bounds.w, 1)
        : GridLogic.Rectangle(new Coord(m_CurrentCoord.x, 0), 1, Board.bounds.h);
}
