/*
 * Talks to a real server over raw web sockets, in SignalR's JSON protocol, to send what the
 * ordinary client would not: broken records, silence, and a refusal to read. `Open` connects and
 * shakes hands, `Invocation` wraps a request, and `JoinWithoutReading` seats a member that then
 * does nothing. Beside it, `Host` keeps a well-behaved `RoomLink` in a room, whose notices show
 * how the server treated the other. One 60-second token, started with the test, bounds the socket
 * calls and the waits in `Next`.
 */
using System.Diagnostics;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Norvane.Server.Tests;

/// <summary>What the server does with sockets that do not behave like our client.</summary>
public sealed class RoomSocketTests : IDisposable
{
    /// <summary>
    /// The protocol ends each JSON record with this character, so one must follow whatever is sent.
    /// </summary>
    private const char RecordEnd = '\u001e';

    private readonly TestServer m_Server = new();
    private readonly CancellationTokenSource m_Patience = new(TimeSpan.FromSeconds(60));

    public void Dispose()
    {
        m_Server.Dispose();
        m_Patience.Dispose();
    }

    [Fact]
    public async Task MalformedOrOversizedInputClosesThatConnectionOnly()
    {
        using var bystander = await Host("room");
        // Each input fails at a different depth: the JSON itself, the message type, the method
        // name, the argument, the kind of request, its fields, and lastly its size.
        string[] inputs =
        [
            "not json",
            """{"type":99}""",
            """{"type":1,"target":"Nothing","arguments":[]}""",
            Invocation("null"),
            Invocation("""{"is":"unknown"}"""),
            Invocation("""{"is":"join","name":null}"""),
            Invocation("""{"is":"create"}"""),
            Invocation($$"""{"is":"raise","code":1,"payload":"{{new string('A', 400_000)}}"}"""),
        ];

        foreach (var input in inputs)
        {
            // A new socket for each input, because the server closes the one before.
            using var socket = await Open();
            await Send(socket, input);
            var answer = await ReadToEnd(socket);
            // Type 7 is the protocol's close message, here with an error. The server is expected
            // to say why before it hangs up.
            Assert.Contains("\"type\":7,\"error\"", answer);
        }

        // The answer shows that the server still serves the bystander after all eight failures.
        await bystander.RoundTrip();
        Assert.False(bystander.Ended.IsCompleted);
    }

    [Fact]
    public async Task AMemberWhoFallsSilentIsDroppedByTheHeartbeatWithinTenSeconds()
    {
        using var host = await Host("room");
        // Starts before the connection is made, so the measured time also includes joining and is
        // a little longer than the silence itself.
        var silence = Stopwatch.StartNew();
        using var silent = await JoinWithoutReading("room");

        Assert.True((await Next<RoomNotice.MemberLeft>(host)).KeepsSeat);
        Assert.InRange(silence.Elapsed, RoomProtocol.SilenceTimeout, TimeSpan.FromSeconds(10));
        Assert.False(host.Ended.IsCompleted);
    }

    [Fact]
    public async Task AMemberWhoDoesNotReadIsDroppedAndHoldsNobodyUp()
    {
        using var host = await Host("room");
        using var deaf = await JoinWithoutReading("room");
        // Takes the entry off the queue, so that the next notice the host sees can be the
        // departure.
        await Next<RoomNotice.MemberEntered>(host);

        RoomNotice? notice;
        // The host hears nothing of its own events, so the loop runs until the server drops the
        // deaf member. The ping after each large event proves that the host is still answered
        // meanwhile.
        while (!host.TryReceive(out notice))
        {
            host.Send(new RoomRequest.Raise(1, new byte[RoomProtocol.MaxPayloadBytes]));
            await host.RoundTrip();
            Assert.False(host.Ended.IsCompleted);
        }

        Assert.IsType<RoomNotice.MemberLeft>(notice);
    }

    private static RoomRequest.Hello Hello() => new(Secrets.New(), "8", null, "");

    private static string Invocation(string argument) => $$"""{"type":1,"target":"Request","arguments":[{{argument}}]}""";

    /// <summary>
    /// Returns once the room exists, so that a join sent afterwards can find it.
    /// </summary>
    private async Task<RoomLink> Host(string room)
    {
        var link = new RoomLink(Routes.On(m_Server.Url, Routes.Rooms)!);
        link.Send(Hello());
        link.Send(new RoomRequest.Create(room, FakeClient.Duel, RoomProperties.None));
        await Next<RoomNotice.Entered>(link);
        return link;
    }

    /// <summary>
    /// Throws away notices of other kinds on the way, so tests must ask for them in the order they
    /// arrive.
    /// </summary>
    private async Task<T> Next<T>(RoomLink link) where T : RoomNotice
    {
        while (true)
        {
            if (!link.TryReceive(out var notice))
                await Task.Delay(10, m_Patience.Token);
            else if (notice is T wanted)
                return wanted;
        }
    }

    private async Task<ClientWebSocket> Open()
    {
        var socket = new ClientWebSocket();
        socket.Options.Proxy = null;
        // The replacement also turns "https" into "wss". The handshake must be the first record on
        // the socket.
        await socket.ConnectAsync(new Uri(m_Server.Url.Replace("http", "ws") + Routes.Rooms), m_Patience.Token);
        await Send(socket, """{"protocol":"json","version":1}""");
        return socket;
    }

    private async Task<ClientWebSocket> JoinWithoutReading(string room)
    {
        var socket = await Open();
        // Type 6 is a ping. SignalR starts timing a client's silence at its first ping, so without
        // this one the heartbeat would not drop the member.
        await Send(socket, """{"type":6}""");
        // Serialized as the base type, so that the "is" field that tells requests apart is
        // written.
        foreach (var request in new RoomRequest[] { Hello(), new RoomRequest.Join(room) })
            await Send(socket, Invocation(JsonSerializer.Serialize(request, ProtocolJson.Default.RoomRequest)));
        return socket;
    }

    private Task Send(ClientWebSocket socket, string record) =>
        socket.SendAsync(Encoding.UTF8.GetBytes(record + RecordEnd), WebSocketMessageType.Text, endOfMessage: true, m_Patience.Token);

    private async Task<string> ReadToEnd(ClientWebSocket socket)
    {
        var text = new StringBuilder();
        var buffer = new byte[4096];
        // Collects text until the server's close frame, so it returns only if the server ends the
        // connection.
        while (await socket.ReceiveAsync(buffer, m_Patience.Token) is { MessageType: not WebSocketMessageType.Close } part)
            text.Append(Encoding.UTF8.GetString(buffer, 0, part.Count));
        return text.ToString();
    }
}
