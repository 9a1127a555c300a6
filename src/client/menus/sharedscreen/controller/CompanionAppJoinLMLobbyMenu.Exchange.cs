/*
 * Keeps a controller's picture of the shared-screen lobby and moves it on to arena selection.
 * Requests go out through _SendPlayerInfo and RequestReady, and the fields change only when
 * OnMessage receives the host's answers: roster cards fill m_PlayersInfo, ready answers set the
 * ready flags and the owner. Cards must arrive before ready answers, which are dropped for players
 * not on the roster. An answer with the AllReady code starts _GoToArenaSelection, after which
 * further messages are ignored.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

// The talk with the host. A controller only asks; everything that it believes, about itself too, comes from the host's answers.
public sealed partial class CompanionAppJoinLMLobbyMenu
{
    // A little longer than the host's own pause, so that its arena screen is there to hear the first request.
    private const float HandOverSeconds = 2.5f;
    /// <summary>
    /// Sent for the mode and the seat, which a controller does not decide; it learns both from the
    /// host's roster card.
    /// </summary>
    private const int NoValue = -1;

    /// <summary>
    /// Indexed by seat; an entry is null until the host has sent that seat's card.
    /// </summary>
    private OpponentInfo?[] m_PlayersInfo = new OpponentInfo?[SharedScreen.Seats];
    private EGameMode m_GameMode;
    private string m_HostDisplayName = "";
    private int m_HostStars;
    private bool m_Ready;
    private bool m_OppReady;
    private bool m_IsHandingOver;

    /// <summary>The controller that plays as the screen's owner, while one claims to.</summary>
    private string? m_HostId;

    private bool IsHostOwner => m_HostId == LocalUserId;

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        // During the hand-over the menu arguments are already filled in, so a late message must
        // not change the state behind them.
        if (m_IsHandingOver)
            return;

        switch (code)
        {
            case EMESSAGETYPE.LM_SET_HOST_DISPLAY_NAME when Read<SetHostDisplayNameMessage>(message) is { } host:
                m_HostDisplayName = PeerCards.Bounded(host.HostDisplayName);
                break;
            case EMESSAGETYPE.LM_APP_CONNECT when Read<LMAppConnectMessage>(message) is { IsRequest: false } card:
                OnRosterCard(card);
                break;
            case EMESSAGETYPE.LM_UPDATE_SYNC_STATE when Read<LMCreateLobbyMessage>(message) is { } lobby:
                M.Log(Channel, $"lobby created, state: {lobby.State}");
                // A newly announced lobby clears readiness and ownership, while roster cards
                // already received stay.
                m_Ready = m_OppReady = false;
                m_HostId = null;
                _ChangeState(JoinState.Connected);
                break;
            case EMESSAGETYPE.LM_APP_HOST when Read<LMHostRequestMessage>(message) is { IsRequest: false } answer:
                OnReadyAnswer(answer);
                break;
        }
    }

    private static void _SendPlayerInfo() => Send(new LMAppConnectMessage(
        isRequest: true,
        LocalUserId,
        User.equipedCommanderId,
        PlayerDisplayName,
        User.stars,
        avatarId: "",
        avatarUrl: "",
        arenas: null,
        commanders: null,
        gameMode: NoValue,
        idx: NoValue));

    /// <summary>
    /// Changes nothing locally: m_Ready follows only when OnReadyAnswer gets the host's reply.
    /// </summary>
    private static void RequestReady(bool isReady, bool claimHost) =>
        Send(new LMHostRequestMessage(isRequest: true, LocalUserId, claimHost, isReady, SharedScreen.Request, "", 0));

    /// <summary>
    /// Clearing m_IsHandingOver matters as much as the rest, since OnMessage stays deaf while it is
    /// set.
    /// </summary>
    private void ForgetRoom()
    {
        m_PlayersInfo = new OpponentInfo?[SharedScreen.Seats];
        (m_HostId, m_HostDisplayName, m_HostStars) = (null, "", 0);
        m_Ready = m_OppReady = m_IsHandingOver = false;
    }

    private void OnRosterCard(LMAppConnectMessage entry)
    {
        // The seat comes from the network and is used as an index below, so only 0 and 1 may pass;
        // a 2 would run off the array.
        if (entry.PlayerIdx is < 0 or >= SharedScreen.Seats
            || (EGameMode)entry.GameMode is not (EGameMode.Classic or EGameMode.Commanders)
            || PeerCards.From(entry, entry.PlayerIdx) is not { } card)
        {
            Drop(entry, "it names no seat, mode or commander of ours");
            return;
        }

        m_PlayersInfo[entry.PlayerIdx] = card;
        m_GameMode = (EGameMode)entry.GameMode;
    }

    private void OnReadyAnswer(LMHostRequestMessage answer)
    {
        if (SharedScreen.SeatOf(m_PlayersInfo, answer.PlayerId) < 0)
        {
            Drop(answer, "it is about nobody on the roster");
            return;
        }

        M.Log(Channel, $"LobbyReadyCallback {answer.PlayerId} isReady: {answer.IsReady} isHost: {answer.IsHost} retCode: {answer.RetCode}");
        // An answer with IsHost makes its player the owner. One without it ends the ownership only
        // if that same player held it, so the other player's answer leaves the owner in place.
        if (answer.IsHost)
            (m_HostId, m_HostDisplayName, m_HostStars) = (answer.PlayerId, PeerCards.Bounded(answer.HostDisplayName), answer.HostStars);
        else if (m_HostId == answer.PlayerId)
            m_HostId = null;

        if (answer.PlayerId == LocalUserId)
            m_Ready = answer.IsReady;
        else
            m_OppReady = answer.IsReady;

        _ChangeState(m_Ready ? JoinState.Ready : JoinState.Connected);
        // Checked after the flags and the state are updated; other codes end here.
        if (answer.RetCode == SharedScreen.AllReady)
            _GoToArenaSelection();
    }

    private void _GoToArenaSelection()
    {
        // Needs both seats filled, by two different players, one of them this controller.
        // Otherwise no opponent could be worked out below, so the attempt ends with a popup.
        if (m_PlayersInfo is not [{ } first, { } second] || first.Id == second.Id || SharedScreen.SeatOf(m_PlayersInfo, LocalUserId) < 0)
        {
            M.LogWarning(Channel, "The host went on without seating both controllers.");
            EndWith("PopUp/Text/NotAvailable");
            return;
        }

        // If nobody claims ownership, the first card's player counts as owner. OwnerFirst still
        // receives the raw m_HostId, because null tells it to leave name and stars alone.
        var ownerId = m_HostId ?? first.Id;
        var cards = SharedScreen.OwnerFirst(first, second, m_HostId, m_HostDisplayName, Math.Max(m_HostStars, 0));
        // Looked up in the reordered cards, not in the roster. If the owner sits in roster seat 1,
        // that player's card moves to 0, so the owner's controller gets seat 0 and its opponent is
        // cards[1].
        var seat = SharedScreen.SeatOf(cards, LocalUserId);
        M.Log("CompanionJoin", $"switch: {ownerId == second.Id} hostId: {ownerId}");
        M.Log("CompanionJoin", $"m_HostStars: {m_HostStars} m_HostDisplayName: {m_HostDisplayName}");
        m_MenuArgs.HostId = m_MenuArgs.LMHostOwnerId = ownerId;
        m_MenuArgs.LMPlayerIndex = seat;
        m_MenuArgs.PlayersInfo = cards;
        m_MenuArgs.OpponentInfo = cards[1 - seat];
        m_MenuArgs.SelectedGameMode = m_GameMode;

        // Set before the wait begins, so that messages arriving in those 2.5 seconds are already
        // ignored.
        m_IsHandingOver = true;
        After(HandOverSeconds, () =>
        {
            WithdrawPopups();
            CompanionAppSelectArenaMenu.Show(m_MenuArgs);
        });
    }
}
