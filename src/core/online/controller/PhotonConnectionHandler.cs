/*
 * Relays the shared room client's connection events and guards the calls that open or close the
 * connection. The constructor hooks the client's events to virtual methods, which raise this
 * class's own events, so an override that skips the base call silences them.
 */
using Orl.Debugging;
using Orl.Network.Rooms;
using static Orl.Network.IMultiplayerController;

namespace Orl.Network.Photon;

/// <summary>The controller's dealings with the room client's connection.</summary>
public partial class PhotonConnectionHandler
{
    public PhotonConnectionHandler()
    {
        Client.Connected += OnConnected;
        Client.ReachedMatchmaking += OnConnectedToMaster;
        Client.Disconnected += OnDisconnected;
    }

    public event Action? OnConnectedEvent;
    public event Action? OnConnectedToMasterEvent;
    public event Action<int, string>? OnDisconnectedEvent;

    protected RoomClient Client { get; } = RoomClient.Current;

    public virtual void OnConnected()
    {
        M.Log("PhotonConnectionHandler", $"Connected to Photon. Region: {GetRegion()}");
        OnConnectedEvent?.Invoke();
    }

    public virtual void OnConnectedToMaster() => OnConnectedToMasterEvent?.Invoke();

    /// <summary>
    /// Subscribers get the cause twice, as its number and as its name.
    /// </summary>
    public virtual void OnDisconnected(EDisconnectCause cause) => OnDisconnectedEvent?.Invoke((int)cause, cause.ToString());

    /// <summary>
    /// False can also mean that the connection is already ready. The check is virtual, so a
    /// subclass's stricter idea of ready decides whether the client is asked.
    /// </summary>
    public virtual bool Connect() => !IsConnectedAndReady() && Client.Connect();

    /// <summary>The client keeps its credentials, version and region, so connecting again resumes the same player.</summary>
    public virtual bool Reconnect() => !IsConnectedAndReady() && Client.Connect();

    public virtual string? GetRegion() => Client.Region;

    public virtual void SetRegion(string regionCode) => Client.FixedRegion = regionCode;

    public virtual void Disconnect()
    {
        if (IsConnectedAndReady())
            Client.Disconnect();
    }

    public virtual bool IsConnectedAndReady() => Client.IsReady;
}
