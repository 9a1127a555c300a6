/*
 * Joins four handlers into one IMultiplayerController. Calls go down to the handler in charge, and
 * the handlers' events come back up through the lambdas subscribed in the constructor, where
 * numeric error codes and disconnect causes become the interface's enums. The local player, the
 * synced time and the room properties bypass the handlers and use the room client directly. The
 * property methods first ask RoomFor for the current room, which logs an error and gives null when
 * there is none.
 */
using Norvane.Protocol;
using Orl.Debugging;
using Orl.Network.Rooms;
using static Orl.Network.IMultiplayerController;

namespace Orl.Network.Photon;

/// <summary>Online play over the room service, made of one handler for each side of its client.</summary>
public sealed class PhotonMultiplayerController : IMultiplayerController
{
    private const string Channel = "PhotonMultiplayerController";

    /// <summary>
    /// Comes from the same static property that the match-making and room handlers read, so that
    /// the property methods here and the handlers work on one connection.
    /// </summary>
    private readonly RoomClient m_Client = RoomClient.Current;
    private readonly PhotonConnectionHandler m_ConnectionHandler;
    private readonly PhotonMatchMakingHandler m_MatchMakingHandler;
    private readonly PhotonRoomHandler m_RoomHandler;
    private readonly PhotonEventHandler m_EventHandler;

    public PhotonMultiplayerController(
        PhotonConnectionHandler connection, PhotonMatchMakingHandler matchMaking, PhotonRoomHandler room, PhotonEventHandler events)
    {
        m_ConnectionHandler = connection;
        m_MatchMakingHandler = matchMaking;
        m_RoomHandler = room;
        m_EventHandler = events;

        // Each lambda reads this class's event when the handler raises its own, so listeners added
        // after construction are reached too. Handing over the event's delegate itself would pass
        // on its value at this moment, which is null.
        connection.OnConnectedEvent += () => OnConnectedEvent?.Invoke();
        connection.OnDisconnectedEvent += (cause, reason) => OnDisconnectedEvent?.Invoke(ParseDisconnectCause(cause), reason);
        connection.OnConnectedToMasterEvent += () => OnConnectedToMasterEvent?.Invoke();
        matchMaking.OnCreatedRoomEvent += () => OnCreatedRoomEvent?.Invoke();
        matchMaking.OnJoinedRoomEvent += () => OnJoinedRoomEvent?.Invoke();
        matchMaking.OnLeftRoomEvent += () => OnLeftRoomEvent?.Invoke();
        // The argument is evaluated only if the event has a listener. Without one, ParseErrorCode
        // does not run and an unknown code is not logged.
        matchMaking.OnCreateRoomFailedEvent += (code, message) => OnCreateRoomFailedEvent?.Invoke(ParseErrorCode(code), message);
        matchMaking.OnJoinRandomFailedEvent += (code, message) => OnJoinRandomFailedEvent?.Invoke(ParseErrorCode(code), message);
        matchMaking.OnJoinRoomFailedEvent += (code, message) => OnJoinRoomFailedEvent?.Invoke(ParseErrorCode(code), message);
        room.OnPlayerEnteredRoomEvent += player => OnPlayerEnteredRoomEvent?.Invoke(player);
        room.OnPlayerLeftRoomEvent += player => OnPlayerLeftRoomEvent?.Invoke(player);
        room.OnMasterClientSwitchedEvent += player => OnMasterClientSwitchedEvent?.Invoke(player);
        events.OnMessageReceivedEvent += message => OnMessageReceivedEvent?.Invoke(message);
    }

    public event Action? OnConnectedEvent;
    public event Action? OnConnectedToMasterEvent;
    public event Action<EDisconnectCause, string>? OnDisconnectedEvent;
    public event Action? OnCreatedRoomEvent;
    public event Action<EErrorCode, string>? OnCreateRoomFailedEvent;
    public event Action? OnJoinedRoomEvent;
    public event Action<EErrorCode, string>? OnJoinRoomFailedEvent;
    public event Action<EErrorCode, string>? OnJoinRandomFailedEvent;
    public event Action? OnLeftRoomEvent;
    public event Action<NetworkPlayer>? OnPlayerEnteredRoomEvent;
    public event Action<NetworkPlayer>? OnPlayerLeftRoomEvent;
    public event Action<NetworkPlayer>? OnMasterClientSwitchedEvent;
    public event Action<NetworkMessage>? OnMessageReceivedEvent;

    public bool Connect() => m_ConnectionHandler.Connect();
    public bool Reconnect() => m_ConnectionHandler.Reconnect();
    public void Disconnect() => m_ConnectionHandler.Disconnect();
    public bool IsConnectedAndReady() => m_ConnectionHandler.IsConnectedAndReady();
    public string? GetRegion() => m_ConnectionHandler.GetRegion();
    public void SetRegion(string regionCode) => m_ConnectionHandler.SetRegion(regionCode);

    public bool CreateRoom(string? name, NetworkRoomOptions options) => m_MatchMakingHandler.CreateRoom(name, options);
    public bool JoinRoom(string name) => m_MatchMakingHandler.JoinRoom(name);
    public bool JoinRandomRoom() => m_MatchMakingHandler.JoinRandomRoom();
    public bool JoinRandomRoom(IDictionary<object, object> expectedProperties) => m_MatchMakingHandler.JoinRandomRoom(expectedProperties);
    public bool RejoinRoom(string name) => m_MatchMakingHandler.RejoinRoom(name);
    public bool LeaveRoom() => m_MatchMakingHandler.LeaveRoom();
    public string? GetRoomName() => m_MatchMakingHandler.GetRoomName();
    public bool IsInRoom() => m_MatchMakingHandler.IsInRoom();

    public NetworkPlayer[] GetRoomPlayers() => m_RoomHandler.GetRoomPlayers();
    public NetworkPlayer? GetPlayer(string playerId) => m_RoomHandler.GetPlayer(playerId);
    public NetworkRoomOptions? GetRoomOptions() => m_RoomHandler.GetRoomOptions();
    public bool SetRoomOptions(NetworkRoomOptions options) => m_RoomHandler.SetRoomOptions(options);
    public bool SetMasterClient(NetworkPlayer player) => m_RoomHandler.SetMasterClient(player);

    public bool SendMessage(NetworkMessage message) => m_EventHandler.SendEvent(message);
    public bool SendMessage(NetworkMessage message, int[] receivers) => m_EventHandler.SendEvent(message, receivers);

    /// <summary>
    /// Needs no room, as the client itself holds the local member. Each call builds a new
    /// NetworkPlayer from the member's present values, so ask again after a change of name or
    /// master.
    /// </summary>
    public NetworkPlayer GetLocalPlayer() => PhotonRoomHandler.PhotonPlayerToNetworkPlayer(m_Client.LocalPlayer);

    public double GetSyncedTime() => m_Client.ServerTime;

    /// <summary>
    /// The key becomes text, so 7 and "7" name the same property. Outside a room the call logs an
    /// error and sets nothing.
    /// </summary>
    public void SetRoomProperty(object key, object? value)
    {
        if (RoomFor(nameof(SetRoomProperty)) is not null)
            m_Client.SetProperty($"{key}", value);
    }

    public void MakeRoomPropertyPublic(object key, bool makePublic)
    {
        // Must be formed just as in SetRoomProperty, or the listed name would not match the
        // property that was set.
        var name = $"{key}";
        // The client takes the whole list of public names, so the new list is built from the
        // current one, and sent only if it would differ. With a listed, making b public sends a
        // and b; doing so again finds b there already and sends nothing; making b private then
        // sends a alone.
        if (RoomFor(nameof(MakeRoomPropertyPublic))?.Properties.Listed is { } listed && listed.Contains(name) != makePublic)
            m_Client.ListProperties(makePublic ? [.. listed, name] : [.. listed.Except([name])]);
    }

    /// <summary>
    /// Gives null outside a room, after logging, and otherwise a new dictionary, so adding or
    /// removing entries in it does not alter the room. SetRoomProperty turns its keys into text, so
    /// a property set with the number 7 is found here under "7".
    /// </summary>
    public IDictionary<object, object>? GetRoomProperties() =>
        RoomFor(nameof(GetRoomProperties))?.Properties.Values.ToDictionary(pair => (object)pair.Key, pair => pair.Value.ToObject());

    /// <summary>
    /// Translates by name, since the two enums are separate lists: NoSuchRoom, for instance,
    /// becomes GameDoesNotExist. Casting a number that ERoomError does not define does not throw;
    /// it falls through to Unknown.
    /// </summary>
    public EErrorCode ParseErrorCode(short code)
    {
        var known = (ERoomError)code switch
        {
            ERoomError.NoSeat => EErrorCode.SlotError,
            ERoomError.AlreadyActive => EErrorCode.JoinFailedFoundActiveJoiner,
            ERoomError.NoSeatKept => EErrorCode.JoinFailedWithRejoinerNotFound,
            ERoomError.SeatIsKept => EErrorCode.JoinFailedFoundInactiveJoiner,
            ERoomError.AlreadyInRoom => EErrorCode.JoinFailedPeerAlreadyJoined,
            ERoomError.UnknownRegion => EErrorCode.InvalidRegion,
            ERoomError.TooManyPlayers => EErrorCode.MaxCcuReached,
            ERoomError.NoSuchRoom => EErrorCode.GameDoesNotExist,
            ERoomError.NoMatch => EErrorCode.NoRandomMatchFound,
            ERoomError.TooManyRooms => EErrorCode.ServerFull,
            ERoomError.AlreadyMatched => EErrorCode.AlreadyMatched,
            ERoomError.RoomClosed => EErrorCode.GameClosed,
            ERoomError.RoomFull => EErrorCode.GameFull,
            ERoomError.NameTaken => EErrorCode.GameIdAlreadyExists,
            _ => EErrorCode.Unknown,
        };

        // Unknown comes from the default arm alone, so this marks a code with no arm of its own.
        // The log keeps the raw number, which the returned value no longer shows.
        if (known == EErrorCode.Unknown)
            M.LogError(Channel, $"Error code unhandled! Code {code}");
        return known;
    }

    /// <summary>
    /// Unlike error codes, causes are matched by number, so the members of EDisconnectCause must
    /// keep the values that the connection handler reports. A number the enum does not define
    /// becomes None, without a log entry.
    /// </summary>
    public EDisconnectCause ParseDisconnectCause(int cause) =>
        Enum.IsDefined((EDisconnectCause)cause) ? (EDisconnectCause)cause : EDisconnectCause.None;

    /// <summary>
    /// Callers pass their own name with nameof, so the log tells which operation was tried outside
    /// a room.
    /// </summary>
    private JoinedRoom? RoomFor(string operation)
    {
        if (m_Client.Room is null)
            M.LogError(Channel, $"{operation}: not in room");
        return m_Client.Room;
    }
}
