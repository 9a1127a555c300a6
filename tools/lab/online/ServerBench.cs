/*
 * Loads a server with two-player rooms and judges the messages lost or repeated, the players still
 * connected, the delays and the memory. Run measures the server process first and then, unless
 * only counts are wanted, a bare relay, with a ServerBench for each. Measure opens the rooms,
 * relays once to warm up and once for the figures, and counts who is still connected. Relay
 * numbers and stamps the messages, and Receive, called by the links as notices come in, fills the
 * shared queue and arrival counts.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using System.Diagnostics;
using Norvane.Harness;
using Norvane.Protocol;
using Orl.Network.Rooms;

namespace Norvane.Lab;

/// <summary>
/// Fills a server with two-player rooms over the game's own connections, and times a steady stream of messages through each; then
/// does the same through a bare relay, whose figures are the floor that the server's are measured against.
/// </summary>
/// <remarks>Each message carries its number, so that one lost is told from one that came twice.</remarks>
internal sealed class ServerBench(Uri address, int perSecond)
{
    private const double Megabyte = 1024 * 1024;
    private const double LongestMedianMs = 2;
    private const double LongestP99Ms = 100;
    private const double LargestResidentMb = 600;
    private const int RoomsOpenedAtOnce = 32;
    private const long UncollectedBytes = 512 * 1024 * 1024;

    // About one shot's action chain.
    private const int PayloadBytes = 300;

    /// <summary>
    /// Bounds each wait for round trips; when it runs out, WaitAsync throws and the bench ends with
    /// an error instead of hanging.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(30);
    private static readonly RoomSettings s_Duel =
        new(PublishUserId: true, IsOpen: true, IsVisible: false, 2, PlayerTtl: 0, EmptyRoomTtl: 0);

    /// <summary>
    /// Links may report at the same time, so delays go into a concurrent queue and the counts are
    /// changed with Interlocked.
    /// </summary>
    private readonly ConcurrentQueue<double> m_Milliseconds = new();
    /// <summary>
    /// Arrivals by message number: 0 means lost, 1 is right, more means repeated. Each Relay starts
    /// a new array, as its numbers begin at 0 again.
    /// </summary>
    private int[] m_Arrivals = [];
    /// <summary>
    /// Not reset between the two relays, so repeats during the warm-up count as well.
    /// </summary>
    private int m_Repeated;

    public static Command Create()
    {
        var rooms = new Option<int>("--rooms") { DefaultValueFactory = _ => 5000 };
        var seconds = new Option<int>("--seconds") { DefaultValueFactory = _ => 20 };
        var warmUp = new Option<int>("--warm-up") { Description = "Seconds relayed before the timed ones.", DefaultValueFactory = _ => 10 };
        var perSecond = new Option<int>("--per-second") { Description = "Messages through a room a second.", DefaultValueFactory = _ => 1 };
        var counts = new Option<bool>("--counts-only")
        {
            Description = "Judges only what load cannot change, messages lost or repeated and players dropped, and skips the bare relay.",
        };
        var relay = new Option<bool>(BareRelay.Option) { Hidden = true };
        var command = new Command("server", "Relays messages through a server, and through a bare relay, each in a process of its own.")
        {
            rooms, seconds, warmUp, perSecond, counts, relay,
        };
        // The hidden option turns this same program into the bare relay, which is how
        // BareRelay.Start gets it into a process of its own.
        command.SetAction(options => options.GetValue(relay)
            ? BareRelay.Serve()
            : Run(
                options.GetValue(rooms), options.GetValue(seconds), options.GetValue(warmUp), options.GetValue(perSecond),
                options.GetValue(counts)));
        return command;
    }

    private static int Run(int rooms, int seconds, int warmUp, int perSecond, bool countsOnly)
    {
        var data = Directory.CreateTempSubdirectory("norvane-bench-");
        try
        {
            // Every player here has the same address.
            var players = rooms * 2;
            var limits = new Limits();
            // The limits are raised to just what this load needs. The server is stopped at the end
            // of this block, before the relay starts, so the two never compete for the machine.
            using (var server = new ServerProcess(
                       data.FullName,
                       ("Limits:ConnectionsPerClient", players),
                       ("Limits:RoomsPerClient", rooms),
                       ("Limits:RoomAttempts:Burst", players)))
            {
                var bench = new ServerBench(Routes.On(server.Url, Routes.Rooms)!, perSecond);
                var lost = bench.Measure(rooms, seconds, warmUp, out var present);
                // No more than all players can be present, so this asks that not one was dropped.
                limits.AtLeast("server.players", present, players);
                limits.AtMost("server.lost", lost, 0);
                limits.AtMost("server.repeated", bench.m_Repeated, 0);
                // Relay empties the queue when it starts, so only the timed messages are in it,
                // not the warm-up's.
                var p50 = Report.Percentile(bench.m_Milliseconds, 0.5);
                var p99 = Report.Percentile(bench.m_Milliseconds, 0.99);
                // A peak over the server's whole life, opening the rooms and warming up included.
                var rss = server.PeakMemoryBytes / Megabyte;
                // Delays and memory depend on how busy the machine is, so here they are printed
                // without being judged.
                if (countsOnly)
                {
                    Report.Figure("server.p50_ms", p50);
                    Report.Figure("server.p99_ms", p99);
                    Report.Figure("server.rss_mb", rss);
                    return limits.Verdict();
                }

                limits.AtMost("server.p50_ms", p50, LongestMedianMs);
                limits.AtMost("server.p99_ms", p99, LongestP99Ms);
                limits.AtMost("server.rss_mb", rss, LargestResidentMb);
            }

            using var relay = BareRelay.Start(out var address);
            try
            {
                var floor = new ServerBench(address, perSecond);
                // Of the relay's figures only the loss is judged, since a floor measured with
                // messages missing would be no fair comparison.
                limits.AtMost("server.floor_lost", floor.Measure(rooms, seconds, warmUp, out var present), 0);
                Report.Figure("server.floor_players", present);
                Report.Figure("server.floor_p50_ms", Report.Percentile(floor.m_Milliseconds, 0.5));
                Report.Figure("server.floor_p99_ms", Report.Percentile(floor.m_Milliseconds, 0.99));
            }
            finally
            {
                // Disposing a Process only lets go of its handle, so the relay has to be killed or
                // it would go on serving.
                relay.Kill();
                relay.WaitForExit();
            }

            return limits.Verdict();
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Opens the rooms, warms up and times the relaying; answers with the messages lost.</summary>
    private int Measure(int rooms, int seconds, int warmUp, out int present)
    {
        var pairs = new RoomLink[rooms][];
        var pace = new ParallelOptions { MaxDegreeOfParallelism = RoomsOpenedAtOnce };
        // Each room writes only to its own slot, so the array needs no lock. At most 32 rooms are
        // being opened at a time, which spares the server a rush of thousands of connections.
        Parallel.ForAsync(0, rooms, pace, async (room, _) => pairs[room] = await OpenRoom($"{room}")).GetAwaiter().GetResult();
        try
        {
            // What the warm-up loses counts too, although its delays are thrown away.
            var lost = Relay(pairs, warmUp);

            // Real players do not share one heap, so pauses of this process's collector are kept out of the figures.
            var isUncollected = GC.TryStartNoGCRegion(UncollectedBytes);
            lost += Relay(pairs, seconds);
            // The runtime leaves the region by itself once more than the reserved memory is
            // allocated, and ending it then would throw; hence the second look at the mode.
            if (isUncollected && System.Runtime.GCSettings.LatencyMode == System.Runtime.GCLatencyMode.NoGCRegion)
                GC.EndNoGCRegion();

            // Counted before the links are disposed below, as that ends them all.
            present = pairs.Sum(pair => pair.Count(link => !link.Ended.IsCompleted));
            return lost;
        }
        finally
        {
            foreach (var link in pairs.SelectMany(pair => pair))
                link.Dispose();
        }
    }

    /// <summary>
    /// The elements are awaited in order, so the creator's round trip is over before the second
    /// player asks to join a room that must exist by then.
    /// </summary>
    private async Task<RoomLink[]> OpenRoom(string name) =>
        [await Enter(new RoomRequest.Create(name, s_Duel, RoomProperties.None)), await Enter(new RoomRequest.Join(name))];

    /// <summary>
    /// The greeting goes out ahead of the request, and the round trip shows that the other side has
    /// got past both. A link that has ended by then was turned away or dropped, and the error
    /// carries what it ended with.
    /// </summary>
    private async Task<RoomLink> Enter(RoomRequest request)
    {
        var link = new RoomLink(address, Receive);
        link.Send(new RoomRequest.Hello(Secrets.New(), "bench", Region: null, "Sailor"));
        link.Send(request);
        await link.RoundTrip().WaitAsync(s_Patience);
        return link.Ended.IsCompleted ? throw new IOException($"A player could not connect: {await link.Ended}") : link;
    }

    /// <summary>Has the two players of every room take turns, spread evenly over time; answers with the number lost.</summary>
    private int Relay(RoomLink[][] pairs, int seconds)
    {
        m_Milliseconds.Clear();
        // With the default 5000 rooms, 20 seconds and one message a second, this comes to 100,000
        // messages.
        var messages = pairs.Length * seconds * perSecond;
        m_Arrivals = new int[messages];
        var watch = Stopwatch.StartNew();
        for (var sent = 0; sent < messages; sent++)
        {
            // Message n is due after n / (rooms * perSecond) seconds: with 5000 rooms, number
            // 10,000 after two seconds. A sender that has fallen behind does not sleep until it
            // has caught up.
            while (watch.Elapsed.TotalSeconds * pairs.Length * perSecond < sent)
                Thread.Sleep(1);

            var payload = new byte[PayloadBytes];
            // The first 8 bytes hold the time of sending and the next 4 the number, the layout
            // that Receive reads; the rest stays zero. Both times come from this process's own
            // clock, so they can be subtracted.
            BitConverter.TryWriteBytes(payload, Stopwatch.GetTimestamp());
            BitConverter.TryWriteBytes(payload.AsSpan(sizeof(long)), sent);
            (var turn, var room) = Math.DivRem(sent, pairs.Length);
            // With 5000 rooms, message 5003 has turn 1 and room 3, so the second player of that
            // room sends it.
            pairs[room][turn % 2].Send(new RoomRequest.Raise(0, payload));
        }

        // Once every sender's ping is answered, its messages are queued for the peer ahead of the peer's own answer.
        RoomLink[] links = [.. pairs.SelectMany(pair => pair)];
        // The first round gets the messages into their peers' queues, and the second is answered
        // behind them. After one round alone, a message still under way could pass for lost.
        for (var round = 0; round < 2; round++)
            Task.WhenAll(links.Select(link => link.RoundTrip())).WaitAsync(s_Patience).GetAwaiter().GetResult();
        return m_Arrivals.Count(arrivals => arrivals == 0);
    }

    /// <summary>
    /// Other notices, such as the answers to pings, carry no message and are skipped.
    /// </summary>
    private void Receive(RoomNotice notice)
    {
        if (notice is not RoomNotice.Event relayed)
            return;

        m_Milliseconds.Enqueue(Stopwatch.GetElapsedTime(BitConverter.ToInt64(relayed.Payload)).TotalMilliseconds);
        var number = BitConverter.ToInt32(relayed.Payload, sizeof(long));
        // The cast makes a negative number too large, so one comparison guards both ends of the
        // array. A number out of range counts as repeated, and so does each arrival after the
        // first: three arrivals make two repeats.
        if ((uint)number >= (uint)m_Arrivals.Length || Interlocked.Increment(ref m_Arrivals[number]) > 1)
            Interlocked.Increment(ref m_Repeated);
    }
}
