/*
 * Checks how EmbeddedServer instances behave when the port they want is already taken, and how
 * they load settings. Each test starts servers through Start, which gives them the same data
 * folder and warning queue, then awaits Settled before looking at the state. Taking over a port
 * happens later, so AwaitHosting polls for it, and OpenRoom proves that the room service behind an
 * address works.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Norvane.Server.Tests;

/// <summary>Several games, and other programs, wanting one port.</summary>
public sealed class EmbeddedServerTests : IDisposable
{
    private readonly DirectoryInfo m_Data = Directory.CreateTempSubdirectory("norvane-server-");
    /// <summary>
    /// Servers may report from other threads, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> m_Warnings = new();
    private readonly ReservedPort m_Port = new();

    public void Dispose()
    {
        m_Port.Dispose();
        m_Data.Delete(recursive: true);
    }

    [Fact]
    public async Task ASecondGameSharesTheFirstOnesServerAndTakesOverFromIt()
    {
        using var first = Start(m_Port.Address);
        // The first server has to settle before the second starts, or it would be open which of
        // them hosts.
        await first.Settled;
        using var second = Start(m_Port.Address);
        await second.Settled;
        Assert.Equal((EmbeddedServer.EState.Hosting, EmbeddedServer.EState.Sharing), (first.State, second.State));

        using var caller = new BackendCaller(second.Url);
        await caller.Login(Secrets.New());
        await caller.Write("user_save", "kept");
        using var before = await OpenRoom(second.Url);
        // Ends the hosting server while a room is open on it. The using declaration disposes it
        // again at the end, so Dispose has to bear a second call.
        first.Dispose();
        await before.Ended.WaitAsync(TimeSpan.FromSeconds(60));
        AwaitHosting(second);

        // The caller still uses the token from before the takeover, so both its session and its
        // data must have outlived the first server.
        Assert.Equal("kept", (await caller.Read("user_save"))["user_save"]);
        using var after = await OpenRoom(second.Url);
        Assert.Empty(m_Warnings);
    }

    [Fact]
    public async Task APortHeldByAnotherProgramIsReportedOnceAndTakenWhenItIsFree()
    {
        using var stranger = new TcpListener(m_Port.Address);
        stranger.Start();
        using var server = Start(m_Port.Address);
        // Plays the other program: each connection gets a valid HTTP reply that is not this
        // server's, until Settled completes first and the pattern no longer matches.
        while (await Task.WhenAny(stranger.AcceptSocketAsync(), server.Settled) is Task<Socket> accepted)
        {
            using var probe = await accepted;
            await probe.SendAsync("HTTP/1.1 200 OK\r\nContent-Length: 2\r\n\r\nhi"u8.ToArray());
        }

        await server.FirstBlock;
        Assert.Equal((EmbeddedServer.EState.Blocked, null), (server.State, server.TrustedUrl));

        stranger.Stop();
        AwaitHosting(server);
        Assert.Equal(server.Url, server.TrustedUrl);
        // Exactly one warning is allowed for the whole time that the port was held.
        Assert.StartsWith($"Port {m_Port.Address.Port} is held by another program.", Assert.Single(m_Warnings));
    }

    [Fact]
    public async Task SettingsComeFromTheDataFolderAndBadOnesAreExplained()
    {
        var file = Path.Combine(m_Data.FullName, ServerSettings.FileName);
        File.WriteAllText(file, """{ "ConsentAge": 13, "TitleData": { "motd": "Ahoy" }, "Limits": { "RoomAttempts": { "Burst": 5 } } }""");
        var settings = ServerSettings.Load(m_Data.FullName);
        Assert.Equal((13, "Ahoy"), (settings.ConsentAge, settings.TitleData["motd"]));
        // Giving only Burst leaves the rest of RoomAttempts at its defaults.
        Assert.Equal(new ServerLimits().RoomAttempts with { Burst = 5 }, settings.Limits.RoomAttempts);

        File.WriteAllText(file, """{ "ConsentAge": "old" }""");
        // Bad settings do not keep the server from settling; they leave one warning that names the
        // setting.
        using var server = Start(new IPEndPoint(IPAddress.Loopback, 0));
        await server.Settled;
        Assert.Contains("ConsentAge", Assert.Single(m_Warnings));
    }

    /// <summary>Greets the server at that address and opens a room there, which only a working room service does.</summary>
    private static async Task<RoomLink> OpenRoom(string url)
    {
        var link = new RoomLink(Routes.On(url, Routes.Rooms)!);
        link.Send(new RoomRequest.Hello(Secrets.New(), "8", null, ""));
        link.Send(new RoomRequest.Create("room", FakeClient.Duel, RoomProperties.None));
        // The round trip is awaited before the queue is drained, because the loop below stops at
        // the first empty receive and would miss later notices.
        await link.RoundTrip().WaitAsync(TimeSpan.FromSeconds(60));

        List<RoomNotice> notices = [];
        while (link.TryReceive(out var notice))
            notices.Add(notice);
        Assert.Equal([typeof(RoomNotice.Welcome), typeof(RoomNotice.Entered)], notices.Select(notice => notice.GetType()));
        return link;
    }

    /// <summary>
    /// Blocks the calling thread until the server hosts, and fails after 60 seconds.
    /// </summary>
    private static void AwaitHosting(EmbeddedServer server) =>
        Assert.True(SpinWait.SpinUntil(() => server.State == EmbeddedServer.EState.Hosting, TimeSpan.FromSeconds(60)));

    private EmbeddedServer Start(IPEndPoint listen) => new(listen, m_Data.FullName, m_Warnings.Enqueue);
}
