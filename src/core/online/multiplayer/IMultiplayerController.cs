namespace Orl.Network;

/// <summary>Online play, whatever the service: connection, rooms, players and messages, all on the main thread.</summary>
public interface IMultiplayerController
{
    /// <summary>Why a room request failed.</summary>
    enum EErrorCode
    {
        Unknown,
        SlotError,
        JoinFailedWithRejoinerNotFound,
        JoinFailedFoundInactiveJoiner,
        JoinFailedFoundActiveJoiner,
        JoinFailedPeerAlreadyJoined,
        InvalidRegion,
        MaxCcuReached,
        GameDoesNotExist,
        NoRandomMatchFound,
        ServerFull,
        AlreadyMatched,
        GameClosed,
        GameFull,
        GameIdAlreadyExists,
    }

    /// <summary>Why the connection ended.</summary>
    enum EDisconnectCause
    {
        None,
        ExceptionOnConnect,
        DnsExceptionOnConnect,
        ServerAddressInvalid,
        Exception,
        ServerTimeout,
        ClientTimeout,
        DisconnectByServerLogic,
        DisconnectByServerReasonUnknown,
        InvalidAuthentication,
        CustomAuthenticationFailed,
        AuthenticationTicketExpired,
        MaxCcuReached,
        InvalidRegion,
        OperationNotAllowedInCurrentState,
        DisconnectByClientLogic,
        DisconnectByOperationLimit,
        DisconnectByDisconnectMessage,
    }

    event Action? OnConnectedEvent;
    event Action? OnConnectedToMasterEvent;
    event Action<EDisconnectCause, string>? OnDisconnectedEvent;
    event Action? OnCreatedRoomEvent;
    event Action<EErrorCode, string>? OnCreateRoomFailedEvent;
    event Action? OnJoinedRoomEvent;
    event Action<EErrorCode, string>? OnJoinRoomFailedEvent;
    event Action<EErrorCode, string>? OnJoinRandomFailedEvent;
    event Action? OnLeftRoomEvent;
    event Action<NetworkPlayer>? OnPlayerEnteredRoomEvent;
    event Action<NetworkPlayer>? OnPlayerLeftRoomEvent;
    event Action<NetworkPlayer>? OnMasterClientSwitchedEvent;
    event Action<NetworkMessage>? OnMessageReceivedEvent;

    /// <summary>Starts connecting; false when already connected and ready, or refused.</summary>
    bool Connect();

    /// <summary>Connects again after a loss, as the same player.</summary>
    bool Reconnect();

    void Disconnect();

    /// <summary>Connected and able to take room requests.</summary>
    bool IsConnectedAndReady();

    string? GetRegion();

    /// <summary>Chooses the region of the next connection.</summary>
    void SetRegion(string regionCode);

    /// <summary>Requests a room, which the service names when the name is null; false when refused at once.</summary>
    bool CreateRoom(string? name, NetworkRoomOptions options);

    bool JoinRoom(string name);

    bool JoinRandomRoom();

    /// <summary>Joins an open, visible room whose listed properties equal these.</summary>
    bool JoinRandomRoom(IDictionary<object, object> expectedProperties);

    /// <summary>Returns to a room that was left by a drop-out.</summary>
    bool RejoinRoom(string name);

    bool LeaveRoom();

    string? GetRoomName();

    bool IsInRoom();

    NetworkPlayer[] GetRoomPlayers();

    NetworkRoomOptions? GetRoomOptions();

    /// <summary>Applies everything but <see cref="NetworkRoomOptions.PublishUserId"/>; false outside a room.</summary>
    bool SetRoomOptions(NetworkRoomOptions options);

    bool SetMasterClient(NetworkPlayer player);

    void SetRoomProperty(object key, object? value);

    /// <summary>Adds the key to, or removes it from, the properties listed for matchmaking.</summary>
    void MakeRoomPropertyPublic(object key, bool makePublic);

    IDictionary<object, object>? GetRoomProperties();

    /// <summary>Sends reliably and in order to the other room members.</summary>
    bool SendMessage(NetworkMessage message);

    /// <summary>Sends to these actors only.</summary>
    bool SendMessage(NetworkMessage message, int[] receivers);

    NetworkPlayer? GetLocalPlayer();

    NetworkPlayer? GetPlayer(string playerId);

    EErrorCode ParseErrorCode(short code);

    EDisconnectCause ParseDisconnectCause(int cause);

    /// <summary>The service's shared clock in seconds.</summary>
    double GetSyncedTime();
}
