/*
 * Fills the menu arguments from a finished lobby and goes straight to the head-to-head screen; a
 * call during Choosing, when no join is under way, is ignored.
 */
using Norvane.Data;
using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

// The way into a lobby whose players arrive as one finished list.
public sealed partial class InviteFriendMenu
{
    public void _EnterLobby(string arenaId, string gameMode, string? hostId, OpponentInfo[] playersInfo)
    {
        M.Log("UI.Menu.InviteFriend", "_EnterLobby");
        if (m_Stage == Stage.Choosing)
            return;

        WithdrawPopups();
        // Case does not matter, and any name other than Classic counts as Commanders.
        var isClassic = gameMode.Equals(nameof(EGameMode.Classic), StringComparison.OrdinalIgnoreCase);
        m_MenuArgs.SelectedVariation = EVariation.InviteFriend;
        m_MenuArgs.HostId = hostId;
        m_MenuArgs.SelectedGameMode = isClassic ? EGameMode.Classic : EGameMode.Commanders;
        // No host id means standalone, the player's own id the local multiplayer host, and any
        // other id a client.
        m_MenuArgs.ClientType = string.IsNullOrEmpty(hostId) ? EClientType.Standalone
            : hostId == LocalUserId ? EClientType.LocalMultiplayerHost
            : EClientType.LocalMultiplayerClient;
        m_MenuArgs.PlayersInfo = playersInfo;
        _EnterHeadToHeadWithOpponent(arenaId);
    }
}
