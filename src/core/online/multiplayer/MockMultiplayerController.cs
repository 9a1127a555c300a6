/*
 * Answers each call with a constant or a fresh empty collection and keeps no state, so no order of
 * calls matters and nothing done through one method shows in another. A caller learns of a refusal
 * from the false result alone, since no failure or disconnect event follows it. Code that waits
 * for an event after a request must therefore check that result first.
 */
using static Orl.Network.IMultiplayerController;

namespace Orl.Network;

/// <summary>The controller of a session without networking: it refuses everything and reports nothing.</summary>
public sealed class MockMultiplayerController : IMultiplayerController
{
    /// <summary>
    /// The empty accessors throw each handler away, so subscribing keeps no listener alive and
    /// unsubscribing is never needed. The other events here work the same way.
    /// </summary>
    public event Action? OnConnectedEvent { add { } remove { } }
    public event Action? OnConnectedToMasterEvent { add { } remove { } }
    public event Action<EDisconnectCause, string>? OnDisconnectedEvent { add { } remove { } }
    public event Action? OnCreatedRoomEvent { add { } remove { } }
    public event Action<EErrorCode, string>? OnCreateRoomFailedEvent { add { } remove { } }
    public event Action? OnJoinedRoomEvent { add { } remove { } }
    public event Action<EErrorCode, string>? OnJoinRoomFailedEvent { add { } remove { } }
    public event Action<EErrorCode, string>? OnJoinRandomFailedEvent { add { } remove { } }
    public event Action? OnLeftRoomEvent { add { } remove { } }
    public event Action<NetworkPlayer>? OnPlayerEnteredRoomEvent { add { } remove { } }
    public event Action<NetworkPlayer>? OnPlayerLeftRoomEvent { add { } remove { } }
    public event Action<NetworkPlayer>? OnMasterClientSwitchedEvent { add { } remove { } }
    public event Action<NetworkMessage>? OnMessageReceivedEvent { add { } remove { } }

    public bool Connect() => false;

    public bool Reconnect() => false;

    public void Disconnect() { }

    public bool IsConnectedAndReady() => false;

    public string? GetRegion() => null;

    public void SetRegion(string regionCode) { }

    public bool CreateRoom(string? name, NetworkRoomOptions options) => false;

    public bool JoinRoom(string name) => false;

    public bool JoinRandomRoom() => false;

    public bool JoinRandomRoom(IDictionary<object, object> expectedProperties) => false;

    public bool RejoinRoom(string name) => false;

    public bool LeaveRoom() => false;

    public string? GetRoomName() => null;

    public bool IsInRoom() => false;

    /// <summary>
    /// Empty rather than null, so callers can loop over the players without a check.
    /// </summary>
    public NetworkPlayer[] GetRoomPlayers() => new NetworkPlayer[0];

    public NetworkRoomOptions? GetRoomOptions() => null;

    public bool SetRoomOptions(NetworkRoomOptions options) => false;

    public bool SetMasterClient(NetworkPlayer player) => false;

    public void SetRoomProperty(object key, object? value) { }

    public void MakeRoomPropertyPublic(object key, bool makePublic) { }

    /// <summary>
    /// The interface permits null here, but this gives a new dictionary on each call, so whatever a
    /// caller writes into it is lost.
    /// </summary>
    public IDictionary<object, object>? GetRoomProperties() => new Dictionary<object, object>();

    public bool SendMessage(NetworkMessage message) => false;

    public bool SendMessage(NetworkMessage message, int[] receivers) => false;

    public NetworkPlayer? GetLocalPlayer() => null;

    public NetworkPlayer? GetPlayer(string playerId) => null;

    /// <summary>
    /// The code is ignored: 0 and 32767 both give Unknown.
    /// </summary>
    public EErrorCode ParseErrorCode(short code) => EErrorCode.Unknown;

    public EDisconnectCause ParseDisconnectCause(int cause) => EDisconnectCause.None;

    /// <summary>
    /// The clock stands still, so a time span measured with it comes out as 0 and a wait for a
    /// later time does not end.
    /// </summary>
    public double GetSyncedTime() => 0;

    /// <summary>
    /// Not part of the interface, so it can be reached only through this type.
    /// </summary>
    public List<NetworkMessage> FlushReceivedMessages() => [];
}
