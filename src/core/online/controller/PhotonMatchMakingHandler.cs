/*
 * Passes requests to enter or leave a room to the shared RoomClient and turns the client's reports
 * into events. A request to create, join or rejoin first goes through _CanJoinOrCreateRoom; if
 * that refuses, the result is false and the client is not called, otherwise the result is the
 * client's own answer. The outcome comes later, through the On... methods that the constructor
 * subscribes. The two static converters also serve PhotonRoomHandler, which reads and changes the
 * options of a room already entered.
 */
using Norvane.Protocol;
using Orl.Debugging;
using Orl.Network.Rooms;

namespace Orl.Network.Photon;

/// <summary>The controller's way into and out of rooms.</summary>
public partial class PhotonMatchMakingHandler
{
    private const string Channel = "PhotonMatchmakingHandler";

    /// <summary>
    /// The client's events hold delegates to virtual methods, so an override in a subclass receives
    /// the report. An override that doesn't call its base method also stops the matching event,
    /// since the base body is what raises it.
    /// </summary>
    public PhotonMatchMakingHandler()
    {
        Client.RoomCreated += OnCreatedRoom;
        Client.CreateFailed += OnCreateRoomFailed;
        Client.RoomJoined += OnJoinedRoom;
        Client.JoinFailed += OnJoinRoomFailed;
        Client.JoinRandomFailed += OnJoinRandomFailed;
        Client.RoomLeft += OnLeftRoom;
    }

    public event Action? OnCreatedRoomEvent;
    public event Action? OnJoinedRoomEvent;
    public event Action? OnLeftRoomEvent;
    public event Action<short, string>? OnCreateRoomFailedEvent;
    public event Action<short, string>? OnJoinRoomFailedEvent;
    public event Action<short, string>? OnJoinRandomFailedEvent;

    protected RoomClient Client { get; } = RoomClient.Current;

    /// <summary>
    /// Values are passed by position, in the same order as in the reverse method below. A new
    /// option has to go into both, or it is lost between SetRoomOptions and GetRoomOptions.
    /// </summary>
    public static RoomSettings _NetworkRoomOptionsToPhotonRoomOptions(NetworkRoomOptions options) =>
        new(options.PublishUserId, options.IsOpen, options.IsVisible, options.MaxPlayers, options.PlayerTtl, options.EmptyRoomTtl);

    public static NetworkRoomOptions _PhotonRoomOptionsToNetworkRoomOptions(RoomSettings settings) =>
        new(settings.PublishUserId, settings.IsOpen, settings.IsVisible, settings.MaxPlayers, settings.PlayerTtl, settings.EmptyRoomTtl);

    public virtual void OnCreatedRoom() => OnCreatedRoomEvent?.Invoke();

    public virtual void OnCreateRoomFailed(short code, string message) => OnCreateRoomFailedEvent?.Invoke(code, message);

    public virtual void OnJoinedRoom() => OnJoinedRoomEvent?.Invoke();

    public virtual void OnJoinRoomFailed(short code, string message) => OnJoinRoomFailedEvent?.Invoke(code, message);

    public virtual void OnJoinRandomFailed(short code, string message) => OnJoinRandomFailedEvent?.Invoke(code, message);

    public virtual void OnLeftRoom() => OnLeftRoomEvent?.Invoke();

    public bool CreateRoom(string? name, NetworkRoomOptions options) => _CanJoinOrCreateRoom() && _CreatePhotonRoom(name, options);

    public bool JoinRoom(string name) => _CanJoinOrCreateRoom() && _JoinPhotonRoom(name);

    public bool RejoinRoom(string name) => _CanJoinOrCreateRoom() && Client.RejoinRoom(name);

    public virtual bool JoinRandomRoom() => _CanJoinOrCreateRoom() && _JoinRandomPhotonRoom();

    public virtual bool JoinRandomRoom(IDictionary<object, object> expectedProperties) =>
        _CanJoinOrCreateRoom() && _JoinRandomPhotonRoom(expectedProperties);

    /// <summary>
    /// There is no state check here, because _CanJoinOrCreateRoom refuses the InRoom state, the
    /// very one in which leaving makes sense.
    /// </summary>
    public virtual bool LeaveRoom() => Client.LeaveRoom();

    public bool IsInRoom() => Client.Room is not null;

    public string? GetRoomName()
    {
        if (Client.Room is null)
            M.LogError(Channel, "GetRoomName: Not in room - returning null");
        return Client.Room?.Name;
    }

    /// <summary>
    /// Matchmaking is the one state that gives no obstacle. In Joining, for example, the text "was
    /// already joining" is logged and false returned, so the &amp;&amp; in the caller stops before
    /// the client is asked.
    /// </summary>
    protected virtual bool _CanJoinOrCreateRoom()
    {
        var obstacle = Client.State switch
        {
            RoomClient.EState.Matchmaking => null,
            RoomClient.EState.InRoom => "_CanJoinOrCreateRoom: was already in room",
            RoomClient.EState.Joining => "_CanJoinOrCreateRoom: was already joining",
            _ => "_CanJoinOrCreateRoom: Photon was not connected and ready",
        };

        if (obstacle is not null)
            M.LogError(Channel, obstacle);
        return obstacle is null;
    }

    protected virtual bool _CreatePhotonRoom(string? name, NetworkRoomOptions options) =>
        Client.CreateRoom(name, _NetworkRoomOptionsToPhotonRoomOptions(options), RoomProperties.None);

    protected virtual bool _JoinPhotonRoom(string name) => Client.JoinRoom(name);

    protected virtual bool _JoinRandomPhotonRoom() => Client.JoinRandomRoom([]);

    protected virtual bool _JoinRandomPhotonRoom(IDictionary<object, object> expectedProperties) =>
        Client.JoinRandomRoom(expectedProperties.ToDictionaryType<Dictionary<object, object>>());
}
