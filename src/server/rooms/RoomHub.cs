/*
 * Creates a HubChannel and a Peer for each new connection, hands that peer's requests to the
 * service, and reports when the connection ends.
 */
using Microsoft.AspNetCore.SignalR;

namespace Norvane.Server;

/// <summary>Joins WebSocket connections to the <see cref="RoomService"/>.</summary>
internal sealed class RoomHub(RoomService rooms, ServerSettings settings, ILogger<RoomHub> log) : Hub
{
    private Peer Peer
    {
        // SignalR makes a new hub object for each call, so the peer lives in the connection's
        // Items. OnConnectedAsync has to store it before anything reads it.
        get => (Peer)Context.Items[typeof(Peer)]!;
        set => Context.Items[typeof(Peer)] = value;
    }

    public override Task OnConnectedAsync()
    {
        var channel = new HubChannel(Context, Clients.Caller, settings.Limits.BacklogBytes, log);
        Peer = rooms.Connect(channel, Context.GetHttpContext()?.Connection.RemoteIpAddress);
        return Task.CompletedTask;
    }

    public override Task OnDisconnectedAsync(Exception? exception)
    {
        rooms.Disconnect(Peer);
        return Task.CompletedTask;
    }

    [HubMethodName(RoomProtocol.RequestMethod)]
    public void Request(RoomRequest request) => rooms.Handle(Peer, request);
}
