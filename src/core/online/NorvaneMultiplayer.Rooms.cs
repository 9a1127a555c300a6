using Norvane.Protocol;
using Orl.Debugging;
using Orl.Network;
using static Orl.Network.IMultiplayerController;

namespace Norvane.Network;

// This half asks for rooms and looks after the one that the session is in.
public sealed partial class NorvaneMultiplayer
{
    /// <summary>A room request's callback gets this for a room that it opened, and then <see cref="RoomJoined"/>.</summary>
    public const int RoomCreated = 0;
    public const int RoomJoined = 1;
    public const int RoomFailed = 2;

    private const string MatchmakingChannel = "MultiplayerMatchmakingTask";
    private const byte PlayersInMatch = 2;
    private const int NewRoomPlayerTtl = 30_000;
    private const int NewRoomEmptyTtl = 5_000;
    private const int PublicRoomPlayerTtl = 5_000;
    private const int ClosedRoomPlayerTtl = -1;
    private const int SettledRoomEmptyTtl = 60_000;

    private NorvanePhotonMatchmakingHandler? m_MatchmakingHandler;
    private Action<int>? m_MatchmakingCallback;
    private ERequest m_Request;
    private bool m_RequestWasRefused;

    private enum ERequest
    {
        None,
        Pending,

        /// <summary>Still unanswered, but the player has since left or cancelled.</summary>
        Abandoned,
    }

    /// <summary>Joins a waiting room of the game mode, or opens one and waits in it.</summary>
    public void DoMatchmaking(int gameMode, Action<int>? callback)
    {
        m_MatchmakingCallback = callback;
        m_MatchmakingHandler?.SetGameMode(gameMode);
        var expected = new Dictionary<object, object> { [NorvanePhotonMatchmakingHandler.GAMEMODE_PROP_KEY] = gameMode };
        m_RequestWasRefused = !Track(Service.JoinRandomRoom(expected));
    }

    public void JoinGameCode(string gamecode, Action<int>? callback)
    {
        m_MatchmakingCallback = callback;
        m_RequestWasRefused = !Track(Service.JoinRoom(gamecode));
    }

    /// <summary>False when the request did not go out; the callback then stays silent.</summary>
    public bool CreateRoom(string? roomName, Action<int>? callback, byte maxPlayers)
    {
        m_MatchmakingCallback = callback;
        m_RequestWasRefused = false;
        return _CreateMatchmakingRoom(roomName, maxPlayers);
    }

    public void CancelMatchmaking()
    {
        M.Log(TrafficChannel, "cancel matchmaking");
        m_MatchmakingCallback = null;
        LeaveRoom();
    }

    /// <summary>Leaves the current room, or the one that an unanswered request is about to enter.</summary>
    public void LeaveRoom()
    {
        M.Log(TrafficChannel, "leave room");
        if (m_Request == ERequest.Pending)
            m_Request = ERequest.Abandoned;
        if (IsMaster() && Service.GetRoomPlayers().Length < PlayersInMatch)
            MakeRoomClosed();

        Service.LeaveRoom();
        m_QueuedEvents.Clear();
    }

    public void MakeRoomClosed()
    {
        if (ChangeRoom(isOpen: false, isVisible: false, ClosedRoomPlayerTtl))
            M.Log(Channel, "Room has been made private");
    }

    public void MakeRoomPublic(bool wasVisible)
    {
        if (ChangeRoom(isOpen: true, wasVisible, PublicRoomPlayerTtl))
            M.Log(Channel, $"Room has been made public. is visible: {wasVisible}");
    }

    public bool IsMaster() => m_Local || m_Client.LocalPlayer.IsMaster;

    public void RequestMasterClientSwap()
    {
        if (Array.Find(Controller.GetRoomPlayers(), player => player is { IsMasterClient: false, IsInactive: false, IsLocal: false })
            is not { } heir)
            return;

        Controller.SetMasterClient(heir);
        M.LogWarning(Channel, $"Master client swap requested, new master will be {heir.UserId}");
    }

    private bool ChangeRoom(bool isOpen, bool isVisible, int playerTtl) =>
        Controller.GetRoomOptions() is { } room
        && Controller.SetRoomOptions(new(room.PublishUserId, isOpen, isVisible, room.MaxPlayers, playerTtl, SettledRoomEmptyTtl));

    // A stranger in a leaver's seat would freeze the match. Whoever merely dropped out can still rejoin a closed room. The server
    // closes the room as well, and only the master may change its settings.
    private void CloseRoomOnceMatchBegins(byte code)
    {
        if (RoomProtocol.BeginsMatch(code) && IsMaster() && Service.GetRoomOptions() is { IsOpen: true } options)
        {
            options.IsOpen = false;
            Service.SetRoomOptions(options);
        }
    }

    private bool _CreateMatchmakingRoom(string? roomName, byte maxPlayers)
    {
        var options = new NetworkRoomOptions(
            publishUserId: true, isOpen: true, isVisible: true, maxPlayers, NewRoomPlayerTtl, NewRoomEmptyTtl);
        var wentOut = Track(Service.CreateRoom(roomName, options));
        if (!wentOut)
            M.LogError(MatchmakingChannel, "IMultiplayerController.CreateRoom returned false");
        return wentOut;
    }

    private bool Track(bool wentOut)
    {
        if (wentOut)
            m_Request = ERequest.Pending;
        return wentOut;
    }

    private void ReportRefusedRequest()
    {
        if (!m_RequestWasRefused)
            return;

        m_RequestWasRefused = false;
        m_MatchmakingCallback?.Invoke(RoomFailed);
    }

    /// <summary>Ends the request that was out; true when somebody still waits for its result.</summary>
    private bool FinishRequest()
    {
        var isWanted = m_Request != ERequest.Abandoned;
        m_Request = ERequest.None;
        return isWanted;
    }

    private void FailRequest()
    {
        if (FinishRequest())
            m_MatchmakingCallback?.Invoke(RoomFailed);
    }

    private void _OnMultiplayerCreatedRoomEvent() => OnRoomEntered(RoomCreated);

    private void _OnMultiplayerJoinedRoomEvent() => OnRoomEntered(RoomJoined);

    private void OnRoomEntered(int result)
    {
        m_QueuedEvents.Clear();
        if (FinishRequest())
            m_MatchmakingCallback?.Invoke(result);
        else
            LeaveRoom();
    }

    private void _OnMultiplayerJoinedRoomFailedEvent(EErrorCode code, string message)
    {
        M.Log(MatchmakingChannel, $"failed joining room: {code}, {message}");
        FailRequest();
    }

    private void _OnMultiplayerJoinRandomRoomFailedEvent(EErrorCode code, string message)
    {
        if (code != EErrorCode.NoRandomMatchFound)
        {
            M.LogError(MatchmakingChannel, $"Unhandled _OnMultiplayerJoinRandomRoomFailedEvent: {code}, {message}");
            FailRequest();
        }
        else if (m_Request == ERequest.Abandoned || !_CreateMatchmakingRoom(null, PlayersInMatch))
        {
            FailRequest();
        }
    }

    private void _OnMultiplayerCreateRoomFailedEvent(EErrorCode code, string message)
    {
        M.LogError(MatchmakingChannel, $"_OnMultiplayerCreateRoomFailedEvent: {code}, {message}");
        FailRequest();
    }
}
