using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using Norvane.Server;
using Orl.Network;
using Orl.Network.Backend;
using Orl.Network.Rooms;

namespace Norvane.Harness;

/// <summary>
/// A real server on a free loopback port, and the hosts that play on it. The network keeps real time while the hosts' clocks race,
/// so <see cref="Step"/> waits after each frame until nothing is in flight: to the games, the network takes one frame.
/// </summary>
public sealed class TestServer : IDisposable
{
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(60);

    private readonly ServerSettings m_Settings = new() { Limits = Unhurried() };
    private readonly List<TestHost> m_Hosts = [];
    private readonly ConcurrentQueue<string> m_Warnings = new();
    private readonly SkippingTime m_Time = new();
    private readonly ReservedPort m_Port = new();
    private GameServer? m_Server;
    private bool m_HasNews;

    public TestServer(Action<ServerSettings>? configure = null)
    {
        configure?.Invoke(m_Settings);
        Start();
    }

    public string Url => $"http://{m_Port.Address}";

    /// <summary>
    /// Whether room requests reach the server only in <see cref="Settle"/>, host after host. Then no thread's timing decides who hears
    /// what first, and a run repeats exactly; but a host that is stepped by itself gets no answers.
    /// </summary>
    public bool IsInLockstep { get; init; }

    public string DataDirectory { get; } = Directory.CreateTempSubdirectory("norvane-server-").FullName;

    public RoomService Rooms => m_Server?.Rooms ?? throw new InvalidOperationException("The server is stopped.");

    /// <summary>The warnings and errors that the server has logged.</summary>
    public IEnumerable<string> Warnings => m_Warnings;

    /// <summary>Points a host at this server, and has it stepped and waited for from now on. Add it before its game connects.</summary>
    public TestHost Add(TestHost host)
    {
        host.Settings[ServerAddress.Setting] = Url;
        host.Stepping += () => AwaitErrands(host);
        m_Hosts.Add(host);
        return host;
    }

    /// <summary>Ends a host's game and waits until the server has seen it go, so that its player can come back on another.</summary>
    public void Remove(TestHost host)
    {
        host.Dispose();
        Settle();
    }

    /// <summary>Starts the server again after <see cref="Stop"/>, with the same address and accounts.</summary>
    public void Start() => m_Server = Wait(() => GameServer.Start(Url, DataDirectory, m_Settings, m_Warnings.Enqueue, m_Time));

    /// <summary>Takes the server away. Every host notices in its next frame.</summary>
    public void Stop()
    {
        if (m_Server is not { } server)
            return;

        m_Server = null;
        Wait(Task.Run(() => server.DisposeAsync().AsTask()));
        Wait(Task.WhenAll(Links().Select(link => link.Ended)));
    }

    /// <summary>Breaks one host's connection. It and the rest of its room notice in their next frame, and it may reconnect.</summary>
    public void Cut(TestHost host)
    {
        Settle();
        var client = ClientOf(host);
        if (client.Link is not { } link || !Rooms.IsOnline(client.LocalPlayer.UserId))
            return;

        Rooms.Cut(client.LocalPlayer.UserId);
        Wait(link.Ended);
        m_HasNews = true;
        Settle();
    }

    /// <summary>Moves the server's own clock on, which is what kept seats, empty rooms and sessions run out by.</summary>
    public void Skip(TimeSpan time)
    {
        Settle();
        m_Time.Skipped += time;
        Rooms.Expire();
        m_HasNews = true;
        Settle();
    }

    /// <summary>Waits until everything sent so far has arrived, so that each host sees it in its next frame.</summary>
    public void Settle()
    {
        foreach (var host in m_Hosts)
        {
            var client = ClientOf(host);
            var isGone = host.Engine.IsDisposed || client.Link is not { Ended.IsCompleted: false };
            if (isGone && m_Server?.Rooms.IsOnline(client.LocalPlayer.UserId) == true)
            {
                WaitUntil(() => !Rooms.IsOnline(client.LocalPlayer.UserId));
                m_HasNews = true;
            }

            if (!host.Engine.IsDisposed)
                AwaitErrands(host);
        }

        // The server may have seen a game end already, with the news still on its way to the others.
        m_HasNews |= m_Hosts.RemoveAll(host => host.Engine.IsDisposed) > 0;
        if (!m_HasNews && Links().All(link => link.IsQuiet))
            return;

        // After the first round the server has dealt with every request; after the second, all that followed from them is here.
        m_HasNews = false;
        foreach (var link in Links().Where(link => !link.IsQuiet))
            Wait(link.RoundTrip());
        Wait(Task.WhenAll(Links().Select(link => link.RoundTrip())));
    }

    /// <summary>Steps every live host, frame by frame.</summary>
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Settle();
            foreach (var host in m_Hosts)
                host.Step();
        }
    }

    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / TestHost.FrameTime));

    /// <summary>Steps until <paramref name="condition"/> holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "") =>
        Patience.Repeat(() => Step(), TestHost.FrameTime, condition, seconds, what);

    public void Dispose()
    {
        Stop();
        m_Port.Dispose();
        Directory.Delete(DataDirectory, recursive: true);
    }

    /// <summary>Limits that games on a racing clock, all from one address, do not meet.</summary>
    private static ServerLimits Unhurried()
    {
        var endless = new Server.Rate(double.MaxValue, 0);
        return new ServerLimits { RoomAttempts = endless, RoomRequests = endless, WebRequests = endless, NewAccounts = endless };
    }

    /// <summary>Waits for what a host does on other threads. The game limits that in its own time, which would outrun the answer.</summary>
    private void AwaitErrands(TestHost host)
    {
        if (host.Engine.HasBackgroundWork)
            WaitUntil(() => !host.Engine.HasBackgroundWork);
        Wait(Local<BackendClient>(host).Idle);
        if (ClientOf(host).Link is not { } link)
            return;

        link.HoldsRequests = IsInLockstep;
        if (!link.IsOpen)
            WaitUntil(() => link.IsOpen || link.Ended.IsCompleted);
    }

    private IEnumerable<RoomLink> Links() => m_Hosts.Select(host => ClientOf(host).Link).OfType<RoomLink>();

    private static RoomClient ClientOf(TestHost host) => Local<RoomClient>(host);

    private static T Local<T>(TestHost host) where T : class, new()
    {
        using var scope = host.Enter();
        return Engine.Local<T>();
    }

    // On the thread pool, because a continuation that came back to an engine would wait for a frame that never comes.
    private static T Wait<T>(Func<Task<T>> work) => Task.Run(work).WaitAsync(s_Patience).GetAwaiter().GetResult();

    private static void Wait(Task work) => work.WaitAsync(s_Patience).GetAwaiter().GetResult();

    private static void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!SpinWait.SpinUntil(condition, s_Patience))
            throw new TimeoutException($"Still not true after a minute: {what}");
    }

    private sealed class SkippingTime : TimeProvider
    {
        public TimeSpan Skipped { get; set; }

        public override DateTimeOffset GetUtcNow() => base.GetUtcNow() + Skipped;

        public override long GetTimestamp() => base.GetTimestamp() + (long)(Skipped.TotalSeconds * TimestampFrequency);
    }
}
