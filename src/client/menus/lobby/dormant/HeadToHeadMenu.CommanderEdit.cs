/*
 * Borrows the lobby's commander picker to change the commander of either seat, then returns to
 * standby. A click records whose commander is being edited and opens the picker on that seat's
 * present choice; locking and cancelling both end in EndEdit. The seat is worked out from
 * m_CommanderEdit on each read, and falls back to the local seat when no edit is under way.
 */
using Norvane.Data;

namespace Norvane.UI.MenuSystem;

// Changing either side's commander from the difficulty step. The layout offers no button for it.
public sealed partial class HeadToHeadMenu
{
    private CommanderEdit m_CommanderEdit;

    /// <summary>Whose commander the picker is changing.</summary>
    public enum CommanderEdit
    {
        None,
        Player,
        Opponent,
    }

    private int EditedSeat => m_CommanderEdit == CommanderEdit.Opponent ? OpponentSeat : LocalSeat;

    public void OnCommanderEditClicked(string player)
    {
        if (m_CommanderEdit != CommanderEdit.None)
            return;

        // The text must name an enum member, such as "Opponent". It is parsed first because
        // EditedSeat, on the next line, depends on it.
        m_CommanderEdit = Utils.ParseEnum<CommanderEdit>(player);
        m_CommanderScrollView.SetSelectedCommander(m_CurrentPlayerCommanderIds[EditedSeat]);
        _ChangeState(State.SelectingCommander);
    }

    public void OnLockCommanderClicked() => EndEdit(m_CommanderScrollView.CurrentScrollItem?.Item);

    public void OnCancelCommanderSelection() => EndEdit(null);

    private void PreviewEdit(string commanderId)
    {
        m_PlayerCommanderDetails[EditedSeat].ShowDetails(commanderId, m_MenuArgs.SelectedGameMode, isLocalPlayer: EditedSeat == LocalSeat);
        // Only the player's own choice goes to the other side, and a match against the computer
        // has no other side to tell.
        if (m_CommanderEdit == CommanderEdit.Player && m_MenuArgs.SelectedVariation != EVariation.Solo)
            m_Exchange.SendCommander(commanderId);
    }

    private void EndEdit(string? chosen)
    {
        // Cancelling gives null, so the seat's recorded commander is applied again. This must
        // precede the reset below: once the edit is None, EditedSeat would name the local seat
        // even after an edit of the opponent.
        ChangeCommander(EditedSeat, chosen ?? m_CurrentPlayerCommanderIds[EditedSeat]);
        m_CommanderEdit = CommanderEdit.None;
        _ChangeState(State.Standby);
    }
}
