/*
 * Takes a player through joining a friend's room, or sends one who hosts on to GameModesMenu.
 * m_Stage decides what counts: Joining waits for the session's callback, and WaitingForHost lets
 * the host's messages through. The joiner sends its card, OnLobbyInfo stores the host's reply and
 * answers with an entry, and the host's own entry opens HeadToHeadMenu; a host display name leads
 * to the local multiplayer lobby instead. Refusals, departures and a lost connection go through
 * Fail, which leaves the room and returns to Choosing.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>Where a game between friends is hosted, or joined by its code. A joiner waits here until the host has answered.</summary>
public sealed partial class InviteFriendMenu : RoomMenu<InviteFriendMenu>
{
    public const int VALID_CODE_LENGTH = RoomCode.Length;

    private const string Channel = "InviteFriend";

    private string m_LobbyCode = "0000";
    private Stage m_Stage;

    private enum Stage
    {
        Choosing,
        Joining,
        WaitingForHost,
    }

    public static void Show(MenuArgs args, EAnimation overrideAnim = EAnimation.NoOverride) => Open(args, overrideAnim);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        // The arguments may still carry values from an earlier lobby, so the host and client type
        // are reset before anything is chosen.
        m_MenuArgs.HostId = null;
        m_MenuArgs.ClientType = EClientType.Standalone;
        var received = m_MenuArgs.LobbyCode;

        // Whatever becomes of the join, the code must not be tried again the next time that the screen opens.
        m_MenuArgs.LobbyCode = null;
        Enter(Stage.Choosing);
        if (!string.IsNullOrEmpty(received))
            _JoinLobby(received);
    }

    /// <summary>
    /// Outside Choosing the row of cards is inactive, so there is nothing to focus.
    /// </summary>
    public override Node? GetFocusObject() => m_Stage == Stage.Choosing ? GetLastSelectedObject() ?? m_HostGameButton.Node : null;

    public override void OnBackPressed()
    {
        // Back first abandons a join in progress and stays on the screen; only from Choosing does
        // it close.
        if (m_Stage != Stage.Choosing)
        {
            GiveUpJoining();
            return;
        }

        m_MenuArgs.LobbyCode = null;
        Close();
    }

    public void OnCreateLobbyClicked() => Host(m_HostGameButton, "create", EVariation.InviteFriend, EClientType.Standalone);

    public void OnCreateLMLobbyClicked() =>
        Host(m_CreateGameLMButton, "createlm", EVariation.LocalMultiplayer, EClientType.LocalMultiplayerHost);

    public void OnJoinLobbyClicked()
    {
        m_LastSelectedObject = m_JoinGameButton.Node;
        LobbyCodePopup.Ask(OnCodeEntered);
    }

    public void JoinInviteGame(string code)
    {
        M.Log(Channel, $"join invite game {code}");
        _JoinLobby(code);
    }

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        // Messages count only from the room's master client and only during the wait, so one that
        // arrives after the player has given up is ignored.
        if (m_Stage != Stage.WaitingForHost || message.Sender is not { IsMasterClient: true })
            return;

        switch (code)
        {
            // When Read returns null the case does not match, so the message is passed over and
            // the wait goes on.
            case EMESSAGETYPE.LOBBY_INFO when Read<LobbyInfoMessage>(message) is { } lobby:
                OnLobbyInfo(lobby);
                break;
            case EMESSAGETYPE.ENTER_HEAD_TO_HEAD when Read<EnterHeadToHeadMessage>(message) is { } entry:
                OnHostEntry(entry);
                break;
            case EMESSAGETYPE.LM_SET_HOST_DISPLAY_NAME when Read<SetHostDisplayNameMessage>(message) is { } host:
                _GoToLMLobby(PeerCards.Bounded(host.HostDisplayName));
                break;
        }
    }

    protected override void OnPlayerLeft(NetworkPlayer player)
    {
        // The wait ends whichever player left; the argument is not looked at.
        if (m_Stage == Stage.WaitingForHost)
            Fail("PopUp/Text/NotAvailable");
    }

    protected override void OnConnectionLost() => Fail("PopUp/Text/LostConnection");

    private static JoinFriendGamePopup ShowJoinPopup() => JoinFriendGamePopup.Show(new PopupArgs("", ""));

    private void Host(Button button, string lobbyCode, EVariation variation, EClientType clientType)
    {
        m_LastSelectedObject = button.Node;
        // The words "create" and "createlm" stand here in place of a join code, which is why
        // _JoinLobby clears the field.
        m_MenuArgs.LobbyCode = lobbyCode;
        m_MenuArgs.SelectedVariation = variation;
        m_MenuArgs.ClientType = clientType;
        GameModesMenu.Show(m_MenuArgs);
    }

    private void OnCodeEntered(string text)
    {
        // A wrong length shows the join popup in its failed state and leaves the session and the
        // stage untouched.
        if (text.Length != VALID_CODE_LENGTH)
        {
            ShowJoinPopup().Failure();
            return;
        }

        M.Log("UI.Menu.InviteFriend", $"Input was: {text}");
        _JoinLobby(text);
    }

    private void _JoinLobby(string code)
    {
        M.Log(Channel, $"join lobby: {code}");
        // Kept apart from the menu arguments, whose code is cleared below, because _GoToLMLobby
        // still needs it.
        m_LobbyCode = code;

        // The player may have started to host, and come back.
        m_MenuArgs.LobbyCode = null;
        m_MenuArgs.SelectedVariation = EVariation.InviteFriend;
        m_MenuArgs.ClientType = EClientType.Standalone;
        Enter(Stage.Joining);

        var popup = ShowJoinPopup();
        popup.OnCancel += GiveUpJoining;
        popup.JoinFriendGame();
        // Comes last: the callback does nothing unless the stage is already Joining, and the popup
        // must be there to show a failure.
        Session.JoinGameCode(code, _OnJoinGameCode);
    }

    private void _OnJoinGameCode(int result)
    {
        // The player may have cancelled before the result came, and GiveUpJoining has then already
        // left the room.
        if (m_Stage != Stage.Joining)
            return;

        if (result == NorvaneMultiplayer.RoomFailed)
        {
            JoinFriendGamePopup.Instance?.Failure();
            Enter(Stage.Choosing);
            return;
        }

        // The stage changes before the card is sent, since OnMessage drops a reply that finds any
        // other stage.
        Enter(Stage.WaitingForHost);
        WithdrawPopups();
        var card = PeerCards.Own();
        // The joiner names no arena or host; the arena and the mode are taken from the host's
        // reply.
        Send(new LobbyInfoMessage(arenaId: null, (int)m_MenuArgs.SelectedGameMode, hostId: null, FieldJson.ToJson(card)));
        M.Log(Channel, $"client send lobby info, dname: {card.DisplayName}");
    }

    private void OnLobbyInfo(LobbyInfoMessage lobby)
    {
        // Casting a number to an enum does not check it, so a mode of 99 would pass the cast; the
        // comparison with the two playable modes is what stops it.
        if (PeerCards.From(lobby) is not { } host
            || !ArenaIds.IsListed(lobby.ArenaId)
            || (EGameMode)lobby.GameMode is not (EGameMode.Classic or EGameMode.Commanders))
        {
            RefuseHost(lobby);
            return;
        }

        m_MenuArgs.PlayersInfo = [PeerCards.Own(), host];
        m_MenuArgs.OpponentInfo = host;
        m_MenuArgs.SelectedGameMode = (EGameMode)lobby.GameMode;
        // A joiner enters under the name that the room knows it by.
        Send(PeerCards.OwnEntry(lobby.ArenaId, EVariation.InviteFriend, PeerCards.Bounded(Session.GetLocalPlayer().DisplayName)));
    }

    private void OnHostEntry(EnterHeadToHeadMessage entry)
    {
        // OnLobbyInfo fills PlayersInfo, so an entry that comes ahead of the lobby info and finds
        // the list null is refused.
        if (m_MenuArgs.PlayersInfo is null || PeerCards.From(entry) is not { } host || !ArenaIds.IsListed(entry.ArenaId))
        {
            RefuseHost(entry);
            return;
        }

        m_MenuArgs.OpponentInfo = host;
        _EnterHeadToHeadWithOpponent(entry.ArenaId!);
    }

    private void _EnterHeadToHeadWithOpponent(string arenaId)
    {
        M.Log("UI.Menu.InviteFriend", $"_EnterHeadToHeadWithOpponent arena: {arenaId}");
        // The selected arena is adapted to the mode, while the background below takes the id as
        // received.
        m_MenuArgs.SelectedArenaId = ArenaIds.ForMode(arenaId, m_MenuArgs.SelectedGameMode);
        GameController.Instance.SetArenaBackground(arenaId, showAnimation: true, grayscale: false, ContextTag.InGame);
        HeadToHeadMenu.Show(m_MenuArgs);
    }

    private void _GoToLMLobby(string? hostDisplayName)
    {
        MenuManager.Instance.MuteMusicForLM();
        m_MenuArgs.SelectedVariation = EVariation.LocalMultiplayer;
        m_MenuArgs.ClientType = EClientType.LocalMultiplayerClient;
        M.Log(Channel, $"Joined lobby as player -1. Host ID:  ({hostDisplayName}).");
        CompanionAppJoinLMLobbyMenu.Show(m_MenuArgs, new(m_LobbyCode, null, -1, hostDisplayName, null, -1));
    }

    private void RefuseHost(NorvaneMessage message)
    {
        Drop(message, "it names nothing that we can play");
        Fail("PopUp/Text/NotAvailable");
    }

    private void Fail(string term)
    {
        // Open popups are withdrawn before the message is shown, so that it is not withdrawn with
        // them.
        WithdrawPopups();
        GiveUpJoining();
        InfoPopup.ShowPopup("", Utils.GetTranslation(term));
    }

    /// <summary>
    /// Shared by the popup's cancel, the back button and Fail. Clearing PlayersInfo makes the next
    /// join wait for lobby info of its own.
    /// </summary>
    private void GiveUpJoining()
    {
        Session.LeaveRoom();
        m_MenuArgs.PlayersInfo = null;
        m_MenuArgs.OpponentInfo = null;
        Enter(Stage.Choosing);
    }

    private void Enter(Stage stage)
    {
        m_Stage = stage;
        // Joining shows neither the cards nor the waiting panel, since the join popup is up at
        // that stage.
        m_Choices.SetActive(stage == Stage.Choosing);
        m_Waiting.Node.SetActive(stage == Stage.WaitingForHost);
        // Focus is restored last because GetFocusObject depends on m_Stage.
        MenuManager.Instance.RestoreFocus();
    }
}
