/*
 * Answers questions about the current room from the client's live state and raises events when
 * members or the master change. RoomMember objects stay inside: they are converted to
 * NetworkPlayer on the way out, and a NetworkPlayer coming in is matched back to its member by
 * user id through Find. Outside a room, the queries give an empty array or null.
 */
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Orl.Network.Photon;

/// <summary>The controller's view of the current room: its players, its options and its master.</summary>
public class PhotonRoomHandler
{
    private readonly RoomClient m_Client = RoomClient.Current;

    public PhotonRoomHandler()
    {
        m_Client.MemberEntered += OnPlayerEnteredRoom;
        m_Client.MemberLeft += OnPlayerLeftRoom;
        m_Client.MasterSwitched += OnMasterClientSwitched;
        m_Client.PropertiesChanged += OnRoomPropertiesUpdate;
        m_Client.MemberRenamed += OnPlayerPropertiesUpdate;
    }

    public event Action<NetworkPlayer>? OnPlayerEnteredRoomEvent;
    public event Action<NetworkPlayer>? OnPlayerLeftRoomEvent;
    public event Action<NetworkPlayer>? OnMasterClientSwitchedEvent;

    public static NetworkPlayer PhotonPlayerToNetworkPlayer(RoomMember player) =>
        new(player.Actor, player.IsLocal, player.UserId, player.Nickname, player.IsMaster, player.IsInactive);

    public virtual void OnPlayerEnteredRoom(RoomMember player) => OnPlayerEnteredRoomEvent?.Invoke(PhotonPlayerToNetworkPlayer(player));

    public virtual void OnPlayerLeftRoom(RoomMember player) => OnPlayerLeftRoomEvent?.Invoke(PhotonPlayerToNetworkPlayer(player));

    public virtual void OnMasterClientSwitched(RoomMember master) =>
        OnMasterClientSwitchedEvent?.Invoke(PhotonPlayerToNetworkPlayer(master));

    /// <summary>
    /// Subscribed in the constructor but raises no event; a subclass can override it to react to
    /// property changes.
    /// </summary>
    public virtual void OnRoomPropertiesUpdate(RoomProperties properties) { }

    public virtual void OnPlayerPropertiesUpdate(RoomMember player) { }

    public NetworkPlayer[] GetRoomPlayers() => [.. m_Client.Room?.Members.Select(PhotonPlayerToNetworkPlayer) ?? []];

    public NetworkPlayer? GetPlayer(string playerId) => Find(playerId) is { } player ? PhotonPlayerToNetworkPlayer(player) : null;

    public NetworkRoomOptions? GetRoomOptions() =>
        m_Client.Room is { } room ? PhotonMatchMakingHandler._PhotonRoomOptionsToNetworkRoomOptions(room.Settings) : null;

    /// <summary>
    /// Makes no room check of its own, so the result is whatever the client answers.
    /// </summary>
    public bool SetRoomOptions(NetworkRoomOptions options) =>
        m_Client.Configure(PhotonMatchMakingHandler._NetworkRoomOptionsToPhotonRoomOptions(options));

    /// <summary>
    /// The client needs its own RoomMember, so the player is looked up again by user id. The result
    /// is false if there is no room or that player is no longer in it.
    /// </summary>
    public bool SetMasterClient(NetworkPlayer player) => Find(player.UserId) is { } member && m_Client.SetMaster(member);

    /// <summary>
    /// Null both outside a room and when no member has the id; if several share it, the first in
    /// member order is taken.
    /// </summary>
    private RoomMember? Find(string userId) => m_Client.Room?.Members.FirstOrDefault(member => member.UserId == userId);
}
