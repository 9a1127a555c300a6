/*
 * Takes the chosen mode and sends the player on according to the variation already stored in
 * m_MenuArgs. SelectMode is the hub: solo and local play open their next menu directly, an
 * invitation first creates a room, and matchmaking starts a search. Room creation answers through
 * _OnRoomCreated, which retries until m_RoomAttemptsLeft runs out. Both cards are disabled once a
 * choice is accepted, and OnEnabled, ReportFailure and a cancelled search enable them again.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;

namespace Norvane.UI.MenuSystem;

/// <summary>
/// The choice of Classic or Commanders, which then starts whatever the chosen way of playing needs: a room, a search or nothing.
/// </summary>
public sealed partial class GameModesMenu : RoomMenu<GameModesMenu>
{
    private const string Channel = "GameModesMenu";
    private const byte PlayersInRoom = 2;

    /// <summary>
    /// Shared by the loop in _CreateRoom and the later callback, so refusals at once and failures
    /// reported afterwards draw on the same budget. SelectMode refills it for each new invitation.
    /// </summary>
    private int m_RoomAttemptsLeft;

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide()
    {
        M.LogWarning(Channel, "Unsubscribe");
        Close();
    }

    public override void Setup()
    {
        base.Setup();
        QaMarker.Write("GAME MODES MENU REACHED");
    }

    public override Node GetFocusObject() => GetLastSelectedObject() ?? m_ClassicModeButton.Node;

    public override void OnBackPressed()
    {
        // Only an invitation gives up its room and code here, so that the code of an abandoned
        // room isn't carried into the next menu.
        if (m_MenuArgs.SelectedVariation == EVariation.InviteFriend)
        {
            m_MenuArgs.LobbyCode = null;
            Session.LeaveRoom();
        }

        GoBack();
    }

    public void OnClassicModeSelected() => SelectMode(EGameMode.Classic, m_ClassicModeButton);

    public void OnCommanderModeSelected() => SelectMode(EGameMode.Commanders, m_CommandersModeButton);

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // SelectMode leaves the cards disabled when it opens another menu, so they have to be
        // revived on return.
        SetButtonsEnabled(true);
        M.Log(Channel, "Subscribe");
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        M.Log(Channel, "Unsubscribe");
    }

    protected override void OnMessage(NorvaneMessage.EMESSAGETYPE code, NetworkMessage message)
    {
        if (code == NorvaneMessage.EMESSAGETYPE.ENTER_HEAD_TO_HEAD)
            OnCardReceived(message);
    }

    protected override void OnPlayerLeft(NetworkPlayer player) => Log.Info($"player left room: {player.DisplayName}");

    protected override void OnConnectionLost()
    {
        // The popup's button runs only this callback, which is why _ExitDanglingRoom hides the
        // popup itself.
        if (IsOnTop)
            InfoPopup.ShowPopup("", Utils.GetTranslation("PopUp/Text/LostConnection"), static () => _ExitDanglingRoom());
    }

    /// <summary>Leaves a room that is left over from an earlier attempt, and says whether there was one.</summary>
    private static bool _ExitDanglingRoom()
    {
        if (InfoPopup.Instance is { IsOnTop: true })
            InfoPopup.Hide();
        // The checks run from left to right, so LeaveRoom is called only when the client is still
        // in a room but not connected and ready. The result is true only if that call also returns
        // true.
        return !Session.Controller.IsConnectedAndReady() && Session.Controller.IsInRoom() && Session.Controller.LeaveRoom();
    }

    private void SetButtonsEnabled(bool enabled) => m_ClassicModeButton.Interactable = m_CommandersModeButton.Interactable = enabled;

    private void SelectMode(EGameMode mode, Button button)
    {
        var variation = m_MenuArgs.SelectedVariation;
        var isStillLeaving = _ExitDanglingRoom() && !Session.Controller.IsConnectedAndReady();
        // Solo play needs no room, so it may go on while the old one is still being left. For the
        // other variations the press is ignored, with the cards still enabled for another try.
        if (isStillLeaving && variation != EVariation.Solo)
            return;

        SetButtonsEnabled(false);
        m_MenuArgs.SelectedGameMode = mode;
        m_LastSelectedObject = button.Node;
        switch (variation)
        {
            // Solo has to stand above the connection check, or it could not be played offline.
            case EVariation.Solo:
                ArenaSelectionMenu.Show(m_MenuArgs);
                break;
            // Matches whatever variation is left when there is no connection, so the cases below
            // it can rely on one. Moving a case above this line removes that check from it.
            case var _ when !ConnectionManager.Instance.connected:
                ConnectionManager.Instance.LostConnectionPopup();
                break;
            case EVariation.InviteFriend:
                m_RoomAttemptsLeft = RoomCode.Attempts;
                _CreateRoom();
                break;
            case EVariation.Matchmaking:
                StartMatchmaking();
                break;
            case EVariation.LocalMultiplayer:
                LMConnectAppMenu.Show(m_MenuArgs);
                break;
        }
    }

    private void _CreateRoom()
    {
        // A request that is refused at once moves on to a new code, while an accepted one ends the
        // loop and leaves the outcome to _OnRoomCreated. With 3 attempts left, one refusal and one
        // accepted request that later fails leave 1 for the next call.
        while (m_RoomAttemptsLeft-- > 0 && Session.IsConnectedAndReady())
        {
            if (Session.CreateRoom(RoomCode.Draw(), _OnRoomCreated, PlayersInRoom))
                return;
        }

        ReportFailure("PopUp/Text/RoomNotCreated");
    }

    private void _OnRoomCreated(int result)
    {
        // The answer comes later, when the menu may have stopped taking messages; acting on it
        // then would open a menu over whatever the player has moved on to.
        if (!TakesMessages)
            return;

        // Codes other than these two are ignored.
        if (result == NorvaneMultiplayer.RoomFailed)
        {
            _CreateRoom();
        }
        else if (result == NorvaneMultiplayer.RoomJoined)
        {
            Session.MakeRoomPublic(wasVisible: false);
            ArenaSelectionMenu.Show(m_MenuArgs);
        }
    }

    private void ReportFailure(string term)
    {
        // The cards come back even when another menu is on top; only the message is held back in
        // that case.
        SetButtonsEnabled(true);
        if (IsOnTop)
            InfoPopup.ShowPopup("", Utils.GetTranslation(term));
    }
}
