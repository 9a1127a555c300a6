using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Norvane.Harness;
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Norvane.Lab;

/// <summary>Fills a server with two-player rooms over the game's own connections, and times one message a second through each.</summary>
internal sealed class ServerBench(Uri address)
{
    private const int WarmUpSeconds = 10;
    private const int RoomsOpenedAtOnce = 32;
    private const long UncollectedBytes = 512 * 1024 * 1024;
    private const double Megabyte = 1024 * 1024;
    private const double LongestMedianMs = 2;
    private const double LongestP99Ms = 100;
    private const double LargestResidentMb = 600;

    // About one shot's action chain.
    private const int PayloadBytes = 300;

    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);
    private static readonly RoomSettings s_Duel =
        new(PublishUserId: true, IsOpen: true, IsVisible: false, 2, PlayerTtl: 0, EmptyRoomTtl: 0);

    private readonly ConcurrentQueue<double> m_Milliseconds = new();

    public static Command Create()
    {
        var rooms = new Option<int>("--rooms") { DefaultValueFactory = _ => 5000 };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 20 };
        var command = new Command("server", "Relays messages through a server in a process of its own.") { rooms, seconds };
        command.SetAction(options => Run(options.GetValue(rooms), options.GetValue(seconds)));
        return command;
    }

    private static int Run(int rooms, int seconds)
    {
        var data = Directory.CreateTempSubdirectory("norvane-bench-");
        try
        {
            // Every player here has the same address.
            var players = rooms * 2;
            using var server = new ServerProcess(
                data.FullName,
                ("Limits:ConnectionsPerClient", players),
                ("Limits:RoomsPerClient", rooms),
                ("Limits:RoomAttempts:Burst", players));
            var bench = new ServerBench(Routes.On(server.Url, Routes.Rooms)!);

            var pairs = new RoomLink[rooms][];
            var pace = new ParallelOptions { MaxDegreeOfParallelism = RoomsOpenedAtOnce };
            Parallel.ForAsync(0, rooms, pace, async (room, _) => pairs[room] = await bench.OpenRoom($"{room}")).GetAwaiter().GetResult();

            var lost = bench.Relay(pairs, WarmUpSeconds);

            // Real players do not share one heap, so pauses of this process's collector are kept out of the server's figures.
            GC.TryStartNoGCRegion(UncollectedBytes);
            lost += bench.Relay(pairs, seconds);

            var limits = new Limits();
            Report.Figure("server.players", pairs.Sum(pair => pair.Count(link => !link.Ended.IsCompleted)));
            limits.AtMost("server.lost", lost, 0);
            limits.AtMost("server.p50_ms", Report.Percentile(bench.m_Milliseconds, 0.5), LongestMedianMs);
            limits.AtMost("server.p99_ms", Report.Percentile(bench.m_Milliseconds, 0.99), LongestP99Ms);
            limits.AtMost("server.rss_mb", server.PeakMemoryBytes / Megabyte, LargestResidentMb);
            return limits.Verdict();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private async Task<RoomLink[]> OpenRoom(string name) =>
        [await Enter(new RoomRequest.Create(name, s_Duel, RoomProperties.None)), await Enter(new RoomRequest.Join(name))];

    private async Task<RoomLink> Enter(RoomRequest request)
    {
        var link = new RoomLink(address, Receive);
        link.Send(new RoomRequest.Hello(Secrets.New(), "bench", Region: null, "Sailor"));
        link.Send(request);
        await link.RoundTrip().WaitAsync(s_Patience);
        return link.Ended.IsCompleted ? throw new IOException($"A player could not connect: {await link.Ended}") : link;
    }

    /// <summary>Has the two players of every room take turns, spread evenly over each second; answers with the number lost.</summary>
    private int Relay(RoomLink[][] pairs, int seconds)
    {
        m_Milliseconds.Clear();
        var messages = pairs.Length * seconds;
        var watch = Stopwatch.StartNew();
        for (var sent = 0; sent < messages; sent++)
        {
            while (watch.Elapsed.TotalSeconds * pairs.Length < sent)
                Thread.Sleep(1);

            var payload = new byte[PayloadBytes];
            BitConverter.TryWriteBytes(payload, Stopwatch.GetTimestamp());
            (var second, var room) = Math.DivRem(sent, pairs.Length);
            pairs[room][second % 2].Send(new RoomRequest.Raise(0, payload));
        }

        SpinWait.SpinUntil(() => m_Milliseconds.Count == messages, s_Patience);
        return messages - m_Milliseconds.Count;
    }

    private void Receive(RoomNotice notice)
    {
        if (notice is RoomNotice.Event relayed)
            m_Milliseconds.Enqueue(Stopwatch.GetElapsedTime(BitConverter.ToInt64(relayed.Payload)).TotalMilliseconds);
    }
}
