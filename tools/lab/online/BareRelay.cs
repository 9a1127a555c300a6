using System.Collections.Concurrent;
using System.Diagnostics;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Http.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Norvane.Protocol;

namespace Norvane.Lab;

/// <summary>
/// The least that a relay can do, on the same hub library and wire as the server: it seats two connections by a room's name and
/// forwards each event to the other. It greets nobody, checks nothing and keeps no limits, so that the server's cost is its ratio.
/// </summary>
internal sealed class BareRelay(ConcurrentDictionary<string, string?[]> rooms) : Hub
{
    public const string Option = "--relay";

    private Place? Seat
    {
        get => Context.Items.TryGetValue(typeof(Place), out var place) ? (Place?)place : null;
        set => Context.Items[typeof(Place)] = value;
    }

    /// <summary>Serves until the process is killed, after printing its address as the last word of the first line.</summary>
    public static int Serve()
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.WebHost.UseUrls("http://127.0.0.1:0");
        builder.Logging.SetMinimumLevel(Microsoft.Extensions.Logging.LogLevel.Warning);
        builder.Services.AddSingleton(new ConcurrentDictionary<string, string?[]>());
        builder.Services.AddSignalR(hub =>
            {
                // The game's client gives up a server that is silent for longer than this.
                hub.KeepAliveInterval = RoomProtocol.HeartbeatInterval;
                hub.ClientTimeoutInterval = RoomProtocol.SilenceTimeout;
                hub.MaximumReceiveMessageSize = RoomProtocol.MaxPayloadBytes * 2;
            })
            .AddJsonProtocol(json => json.PayloadSerializerOptions = ProtocolJson.Default.Options);

        var app = builder.Build();
        app.MapHub<BareRelay>(Routes.Rooms, connections => connections.Transports = HttpTransportType.WebSockets);
        app.StartAsync().GetAwaiter().GetResult();
        Console.WriteLine($"Relaying on {app.Urls.First()}");
        app.WaitForShutdownAsync().GetAwaiter().GetResult();
        return 0;
    }

    /// <summary>The relay in a process of its own, as the server is; disposing kills it.</summary>
    public static Process Start(out Uri address)
    {
        var program = Path.Combine(AppContext.BaseDirectory, typeof(BareRelay).Assembly.GetName().Name!);
        var relay = Process.Start(new ProcessStartInfo(program, ["bench", "server", Option]) { RedirectStandardOutput = true })!;
        var url = relay.StandardOutput.ReadLine()?.Split(' ')[^1] ?? throw new InvalidOperationException("The relay did not start.");
        address = Routes.On(url, Routes.Rooms)!;
        return relay;
    }

    [HubMethodName(RoomProtocol.RequestMethod)]
    public Task Request(RoomRequest request)
    {
        switch (request)
        {
            case RoomRequest.Ping:
                return Clients.Caller.SendAsync(RoomProtocol.NoticeMethod, new RoomNotice.Pong());
            case RoomRequest.Create { Name: { } name }:
                Seat = new Place(name, 0);
                rooms[name] = [Context.ConnectionId, null];
                return Task.CompletedTask;
            case RoomRequest.Join join when rooms.TryGetValue(join.Name, out var seats):
                Seat = new Place(join.Name, 1);
                seats[1] = Context.ConnectionId;
                return Task.CompletedTask;
            case RoomRequest.Raise raise when Seat is { } place && rooms[place.Room][1 - place.Index] is { } other:
                return Clients.Client(other).SendAsync(RoomProtocol.NoticeMethod, new RoomNotice.Event(1, raise.Code, raise.Payload));
            default:
                return Task.CompletedTask;
        }
    }

    private sealed record Place(string Room, int Index);
}
