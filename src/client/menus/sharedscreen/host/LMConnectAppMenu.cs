/*
 * Runs the lobby on the shared screen, from drawing a room code to opening the arena selection.
 * Once the room exists its code is shown, and when all devices are present the lobby message goes
 * out. Controllers then announce themselves and are seated, and their ready requests are answered
 * one by one. When both are ready, the seats are put in their final order and a short countdown
 * leads on. Anyone leaving before it ends brings the lobby back to waiting through ReopenLobby.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;
using static Norvane.UI.PlayerBadge;

namespace Norvane.UI.MenuSystem;

/// <summary>The shared screen's lobby: it opens a room, shows the code, seats two controllers and waits until both are ready.</summary>
public sealed partial class LMConnectAppMenu : RoomMenu<LMConnectAppMenu>
{
    private const string Channel = "LMConnect";
    private const string NoCode = "-";
    private const float HandOverSeconds = 2;

    /// <summary>
    /// The index is the seat, shared with m_PlayerControllers and m_PlayerBadges; null marks a free
    /// seat.
    /// </summary>
    private OpponentInfo?[] m_ConnectedPlayers = new OpponentInfo?[SharedScreen.Seats];
    private string m_LobbyCode = NoCode;
    /// <summary>
    /// The id of the player who claimed the screen, or null while nobody does.
    /// </summary>
    private string? m_HostOwner;
    private bool m_LobbyCreated;
    private int m_RoomAttemptsLeft;
    /// <summary>
    /// Set from the moment both are ready until the lobby reopens. While it is set, OnMessage
    /// ignores everything.
    /// </summary>
    private Routine? m_HandOver;

    private bool AreAllReady => Array.TrueForAll(m_PlayerControllers, static seat => seat.Ready);

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        // Emptied before ReopenLobby, which draws the seats from this array.
        m_ConnectedPlayers = new OpponentInfo?[SharedScreen.Seats];
        ReopenLobby();
        m_LobbyCodeLabel.Text = m_LobbyCode = NoCode;
        m_RoomAttemptsLeft = RoomCode.Attempts;
        _CreateRoom();
    }

    public void OnPlayerLobbyReadyStateChanged(int pIndex, bool pReady, bool claimHost)
    {
        var id = m_ConnectedPlayers[pIndex]?.Id;
        // The latest claim wins: if A claims and then B does, B is the owner. A message without a
        // claim, or one that takes readiness back, clears the owner only when it comes from the
        // owner.
        if (pReady && claimHost)
            m_HostOwner = id;
        else if (m_HostOwner == id)
            m_HostOwner = null;

        m_PlayerControllers[pIndex].SetPlayerReadyState(pReady, claimHost);
        // The pattern also demands a card in both seats, so two ready flags alone do not start the
        // hand-over.
        if (AreAllReady && m_ConnectedPlayers is [{ } first, { } second])
            _GoToArenaSelection(first, second);
    }

    public void OnLobbyCreated()
    {
        m_MenuArgs.HostId = LocalUserId;
        // Free seats are left out, so this list can be shorter than the seats.
        m_MenuArgs.PlayersInfo = [.. m_ConnectedPlayers.OfType<OpponentInfo>()];
    }

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        // Both controllers have been told to go on, so a change of mind that crossed with that comes too late.
        if (m_HandOver is not null)
            return;

        switch (code)
        {
            case EMESSAGETYPE.LM_APP_CONNECT when Read<LMAppConnectMessage>(message) is { IsRequest: true } card:
                Seat(card);
                break;
            case EMESSAGETYPE.LM_APP_HOST when Read<LMHostRequestMessage>(message) is { IsRequest: true } request:
                AnswerReady(request);
                break;
        }
    }

    protected override void OnPlayerEntered(NetworkPlayer player)
    {
        Send(new SetHostDisplayNameMessage(Utils.GetPlayerDisplayName()));
        // The flag lets the lobby be created once for each full room; ReopenLobby clears it, so a
        // replacement who fills the room again triggers a new message.
        if (m_LobbyCreated || PlayersPresent != SharedScreen.Devices)
            return;

        M.Log(Channel, "all players have joined, creating the lobby...");
        m_LobbyCreated = true;
        Send(new LMCreateLobbyMessage(EMatchmakingSyncLM.Connect));
    }

    /// <summary>
    /// Only the leaver's seat is freed, but the remaining player loses the ready state too and must
    /// confirm again. The lobby reopens even when the leaver had no seat.
    /// </summary>
    protected override void OnPlayerLeft(NetworkPlayer player)
    {
        if (SharedScreen.SeatOf(m_ConnectedPlayers, player.UserId) is >= 0 and var seat)
            m_ConnectedPlayers[seat] = null;
        ReopenLobby();
    }

    private void ReopenLobby()
    {
        // Stopped first, or the countdown would still open the arena selection with a player
        // missing.
        m_HandOver?.Stop();
        m_HandOver = null;
        m_HostOwner = null;
        m_LobbyCreated = false;
        foreach (var view in m_PlayerControllers)
            view.SetPlayerReadyState(false);
        ShowSeats();
    }

    private void _CreateRoom()
    {
        // The count carries over from one call to the next, so failures reported later through
        // OnRoomResult use up the same attempts. With 1 left, the test passes and leaves 0, and
        // the next test ends the loop.
        while (m_RoomAttemptsLeft-- > 0 && Session.IsConnectedAndReady())
        {
            m_LobbyCode = RoomCode.Draw();
            // True means that the outcome will arrive in OnRoomResult; false moves straight on to
            // another code.
            if (Session.CreateRoom(m_LobbyCode, OnRoomResult, SharedScreen.Devices))
                return;
        }

        EndWith("PopUp/Text/RoomNotCreated");
    }

    private void OnRoomResult(int result)
    {
        // The result can arrive after the screen was covered or ended, and must then neither draw
        // a new code nor publish the room.
        if (!TakesMessages || IsOver)
            return;

        if (result == NorvaneMultiplayer.RoomFailed)
        {
            _CreateRoom();
        }
        else if (result == NorvaneMultiplayer.RoomJoined)
        {
            Session.MakeRoomPublic(wasVisible: false);
            // The code is shown only now, since a drawn code may still fail and be replaced.
            m_LobbyCodeLabel.Text = m_LobbyCode;
            M.Log(Channel, $"Room created with code: {m_LobbyCode}");
        }
    }

    private void Seat(LMAppConnectMessage announcement)
    {
        // A player who announces again keeps the same seat and only renews the card. A newcomer
        // gets the first free seat; with both taken, IndexOf gives -1 and the announcement is
        // dropped.
        var seat = SharedScreen.SeatOf(m_ConnectedPlayers, announcement.PlayerId);
        if (seat < 0)
            seat = Array.IndexOf(m_ConnectedPlayers, null);

        // The announcement may have waited in the queue for longer than its sender stayed.
        var isPresent = Session.GetPlayer(announcement.PlayerId ?? "") is { IsInactive: false };
        if (seat < 0 || !isPresent || PeerCards.From(announcement, seat) is not { } newcomer)
        {
            Drop(announcement, "it cannot be seated");
            return;
        }

        m_ConnectedPlayers[seat] = newcomer;
        ShowSeats();
        // All cards go out again, not just the new one, so that the newcomer also learns who was
        // seated before.
        foreach (var (index, card) in m_ConnectedPlayers.Index())
        {
            if (card is not null)
                SendCard(card, index);
        }
    }

    private void SendCard(OpponentInfo card, int seat)
    {
        M.Log("LMConnectApp", $"{card.Id} connected with idx: {seat}. my id: {LocalUserId}");
        Send(new LMAppConnectMessage(
            isRequest: false,
            card.Id,
            card.Commander,
            card.DisplayName,
            card.Stars,
            card.DataAvatar.Id,
            card.DataAvatar.Url,
            arenas: null,
            commanders: null,
            (int)m_MenuArgs.SelectedGameMode,
            seat));
    }

    private void AnswerReady(LMHostRequestMessage request)
    {
        var seat = SharedScreen.SeatOf(m_ConnectedPlayers, request.PlayerId);
        if (seat < 0)
        {
            Drop(request, "its sender has no seat");
            return;
        }

        // Applied before the answer is put together, because m_HostOwner and AreAllReady must
        // already include this request. If seat 0 is ready and seat 1 now asks, the answer says
        // AllReady. The call may also reorder the seats, so the answer relies on the player's id
        // and not on the seat.
        OnPlayerLobbyReadyStateChanged(seat, request.IsReady, request.IsHost);
        Send(new LMHostRequestMessage(
            isRequest: false,
            request.PlayerId,
            connectAsHost: m_HostOwner == request.PlayerId,
            request.IsReady,
            AreAllReady ? SharedScreen.AllReady : SharedScreen.Accepted,
            Session.GetLocalPlayer().DisplayName,
            User.stars));
    }

    private void _GoToArenaSelection(OpponentInfo first, OpponentInfo second)
    {
        M.Log("LMConnectAppMenu", "All players ready, entering Arena Selection");

        // When nobody claims the screen, the controllers take the first seat for its owner, and the screen must lead on with them.
        m_MenuArgs.LMHostOwnerId = m_HostOwner ?? first.Id;
        m_MenuArgs.PlayersInfo = SharedScreen.OwnerFirst(first, second, m_HostOwner, User.DisplayName ?? "", User.stars);
        // The seats take over the final order, so the display and a later search by id agree with
        // PlayersInfo.
        m_ConnectedPlayers = [.. m_MenuArgs.PlayersInfo];
        ShowSeats(areFinal: true);
        // Leaves the settled seats in view for two seconds. If a player leaves in that time,
        // ReopenLobby stops the routine.
        m_HandOver = After(HandOverSeconds, () =>
        {
            WithdrawPopups();
            ArenaSelectionMenu.Show(m_MenuArgs);
        });
    }

    /// <summary>The seats take their colours only once it is settled who plays first.</summary>
    private void ShowSeats(bool areFinal = false)
    {
        foreach (var (seat, card) in m_ConnectedPlayers.Index())
        {
            // A free seat counts as rank 0, so its badge is reset and not left with the last
            // player's rank.
            var (badge, rank) = (m_PlayerBadges[seat], card?.Rank ?? 0);
            var colours = !areFinal ? CompanionAppBadge.Neutral : seat == 0 ? CompanionAppBadge.Player1 : CompanionAppBadge.Player2;
            m_PlayerControllers[seat].SetPlayerInfo(card);
            badge.SetLabel(rank);
            badge.SetBadge(rank, adjustScale: false, colours);
            badge.Node.Require<FadeGroup>().Alpha = card is null ? EmptySeatAlpha : 1;
        }
    }
}
