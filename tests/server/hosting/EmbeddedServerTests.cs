using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Norvane.Protocol;

namespace Norvane.Server.Tests;

/// <summary>Several games, and other programs, wanting one port.</summary>
public sealed class EmbeddedServerTests : IDisposable
{
    private readonly DirectoryInfo m_Data = Directory.CreateTempSubdirectory("norvane-server-");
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
        await first.Settled;
        using var second = Start(m_Port.Address);
        await second.Settled;
        Assert.Equal((EmbeddedServer.EState.Hosting, EmbeddedServer.EState.Sharing), (first.State, second.State));

        using var caller = new BackendCaller(second.Url);
        await caller.Login(Secrets.New());
        await caller.Write("user_save", "kept");
        first.Dispose();
        AwaitHosting(second);

        Assert.Equal("kept", (await caller.Read("user_save"))["user_save"]);
        Assert.Empty(m_Warnings);
    }

    [Fact]
    public async Task APortHeldByAnotherProgramIsReportedOnceAndTakenWhenItIsFree()
    {
        using var stranger = new TcpListener(m_Port.Address);
        stranger.Start();
        using var server = Start(m_Port.Address);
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
        Assert.StartsWith($"Port {m_Port.Address.Port} is held by another program.", Assert.Single(m_Warnings));
    }

    [Fact]
    public async Task SettingsComeFromTheDataFolderAndBadOnesAreExplained()
    {
        var file = Path.Combine(m_Data.FullName, ServerSettings.FileName);
        File.WriteAllText(file, """{ "ConsentAge": 13, "TitleData": { "motd": "Ahoy" }, "Limits": { "RoomAttempts": { "Burst": 5 } } }""");
        var settings = ServerSettings.Load(m_Data.FullName);
        Assert.Equal((13, "Ahoy"), (settings.ConsentAge, settings.TitleData["motd"]));
        Assert.Equal(new ServerLimits().RoomAttempts with { Burst = 5 }, settings.Limits.RoomAttempts);

        File.WriteAllText(file, """{ "ConsentAge": "old" }""");
        using var server = Start(new IPEndPoint(IPAddress.Loopback, 0));
        await server.Settled;
        Assert.Contains("ConsentAge", Assert.Single(m_Warnings));
    }

    private static void AwaitHosting(EmbeddedServer server) =>
        Assert.True(SpinWait.SpinUntil(() => server.State == EmbeddedServer.EState.Hosting, TimeSpan.FromSeconds(60)));

    private EmbeddedServer Start(IPEndPoint listen) => new(listen, m_Data.FullName, m_Warnings.Enqueue);
}
