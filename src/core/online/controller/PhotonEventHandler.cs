/*
 * Carries messages over the shared room client: SendEvent raises a message's code and payload, and
 * OnEvent wraps what arrives, with its converted sender, for subscribers.
 */
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Orl.Network.Photon;

/// <summary>Turns messages into room events and back.</summary>
public class PhotonEventHandler
{
    private readonly RoomClient m_Client = RoomClient.Current;

    public PhotonEventHandler() => m_Client.EventReceived += OnEvent;

    public event Action<NetworkMessage>? OnMessageReceivedEvent;

    public virtual bool SendEvent(NetworkMessage message) => m_Client.Raise(message.Code, message.Message);

    public virtual bool SendEvent(NetworkMessage message, int[] recipients) => m_Client.Raise(message.Code, message.Message, recipients);

    public virtual void OnEvent(RoomEvent received)
    {
        // Higher codes are dropped before a message is built; MaxEventCode itself still passes.
        if (received.Code > RoomProtocol.MaxEventCode)
            return;

        var sender = PhotonRoomHandler.PhotonPlayerToNetworkPlayer(received.Sender);
        OnMessageReceivedEvent?.Invoke(new NetworkMessage(received.Code, received.Payload) { Sender = sender });
    }
}
