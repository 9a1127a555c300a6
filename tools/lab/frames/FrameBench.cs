using System.CommandLine;
using System.Diagnostics;
using System.Runtime;
using System.Runtime.InteropServices;
using Norvane.Desktop;
using Norvane.Harness;
using Norvane.UI;
using Norvane.View;
using Orl.GDPR;
using Orl.Storage;
using SkiaSharp;

namespace Norvane.Lab;

/// <summary>
/// Plays every sequence of a match on boards full of pegs, stepping and drawing each frame on the processor at the game's pace, from
/// the frame on which the match screen opens, and reports the worst of them.
/// </summary>
internal sealed class FrameBench : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int IdleFrames = 240;
    private const int SettlingFrames = 30;

    // The game draws sixty frames a second and sleeps between them, which is when its spare cores catch up.
    private const double FrameSeconds = 1.0 / 60;

    // The deployment screen shows the arena and what moves in it for some seconds before the player is ready; the bench shows one.
    private const int DeploymentFrames = 60;

    // As many frames as the human's turn is left quiet before it counts as begun.
    private const int QuietFrames = 4;

    // A minute at sixty frames a second, many times the longest sequence.
    private const int MostSequenceFrames = 3600;
    private const double MostIdleBytes = 4096;

    // Each raster that a frame makes itself is a frame that may stall, and so is each that it waits for; what a match shows is made
    // ahead, on a spare core, while the match loads. What is left are those that depend on the moment (a hull that sinks, the sonar's
    // changing colours, the results' rays and confetti) in some sequences; a raster made on every shot or on every opening would count
    // once in each of the sequences and pass this by far.
    private const int MostRastersOnFrames = 30;

    // What a sequence still rasterises on its frames, and why; every other makes none, so that a single raster more on any frame of a
    // shot or of the opening fails. A sequence's count holds whatever the machine's load, since the spare core is done with the match's
    // rasters within a second of its opening, long before the first turn.
    private static readonly Dictionary<string, int> s_RastersAllowed = new()
    {
        // The mine ability's glyph in gold, 64 pixels across, well under a millisecond.
        ["mine"] = 1,

        // The sonar's sparkle, rings and sweep in the colour of what it counts, which only the moment decides: about 3 ms in all.
        ["sonar"] = 4,
        ["sonar-taken"] = 4,

        // The results' confetti and rays, which the results bring as they open: the rays, 1150 pixels across, about 6 ms.
        ["victory"] = 2,
        ["shared-screen-victory"] = 2,
    };

    // A full collection that holds every thread still takes a frame's time or more on the game's heap; the game asks the collector for
    // none while it plays, and one on a timed frame, or between two, fails.
    private const int MostBlockingCollections = 0;

    // Any collection holds every thread still, a few milliseconds and up to a frame's time. A match's sequence makes 4 to 5 MB of
    // garbage, less than the nursery that the runtime sizes by the processor's cache (16 MB with a cache of 32 MB), which the
    // Ready leaves empty: no timed frame met one in three full runs at rest, two did in a fourth, and one or two beside a build, which
    // the limit allows; three did without that emptying in a short run.
    private const int MostCollectionsOnFrames = 2;

    // The rule that a player feels: no frame stands out from the rest, the opening one included. Every sequence is played in each of
    // two rounds and the round with the lower ratio counts: a stall that the game makes comes back in every round, while a frame that
    // the machine slowed, which even the thread's own clock shows on a shared host, hardly ever falls on the same ratio twice. At rest
    // the ratio read 1.23 to 1.44; one round at rest read 2.25, its worst frame 63 ms against a p99 of 28.
    private const double MostWorstOverP99 = 1.5;
    private const int Rounds = 2;

    // What the engine adds to the drawing library's own time, both at the game's pace: 0.96 at rest and 1.04 with a build beside.
    private const double MostMedianOverReplay = 1.3;

    // What the match's drawing costs against a backdrop copied whole, both at the game's pace: 4.3 at rest and 5.1 with a build
    // running beside it, where ten more full-screen fills a frame gave 8.0, and 6.8 with five other benches beside it. The replay
    // records those fills too, so only this sees them.
    private const double MostMedianOverFloor = 6.5;

    // The engine's cost is judged on one sequence every time, which shows the board, the banners and a shot's effects. Of several
    // passes the lowest ratio counts, since a machine that others share slows some passes down and hardly ever speeds one up.
    private const string ReplayedSequence = "air-strike";
    private const int ReplayPasses = 5;
    private const int QuickReplayPasses = 3;

    // A shorter run for every change: the opening, both outcomes of a shot, the longest sequence, the sinking and the results.
    private static readonly string[] s_Quick = ["coin-toss", "miss", "hit", "air-strike", "sinking", "victory"];

    private static readonly Lazy<bool> s_FirstFrame = new(static () =>
    {
        WarmUp.ForFirstFrame();
        return true;
    });

    private readonly SKSurface m_Surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
    private double m_LastCpuMs = double.NaN;
    private double m_LastPausedMs = double.NaN;
    private int m_LastCollections;
    private int m_BlockingCollections;
    private int m_CollectionsOnFrames;

    public static Command Create()
    {
        var each = new Option<bool>("--each") { Description = "Also prints the figures of every sequence." };
        var quick = new Option<bool>("--quick") { Description = $"Plays only {string.Join(", ", s_Quick)}, with fewer passes." };
        var command = new Command("frame", "Draws the busiest moments of a match at 1920 x 1080 without a graphics card.") { each, quick };
        command.SetAction(arguments =>
        {
            using var bench = new FrameBench();
            return bench.Run(arguments.GetValue(each), arguments.GetValue(quick));
        });
        return command;
    }

    public void Dispose() => m_Surface.Dispose();

    private static double Median(IEnumerable<double> samples) => Report.Percentile(samples, 0.5);

    private static double P99(IEnumerable<double> samples) => Report.Percentile(samples, 0.99);

    /// <summary>The worst frame of a round against the p99 of all its frames, by the drawing thread's own time.</summary>
    private static double WorstOverP99(List<(MatchMoment Moment, Pass Pass)> round) =>
        round.Max(sequence => sequence.Pass.Cpu.Max()) / P99(round.SelectMany(sequence => sequence.Pass.Cpu));

    /// <summary>Starts the game as the desktop does, with its warm-up, and waits where the game waits: behind the splash.</summary>
    private static TestHost CreateHost()
    {
        _ = s_FirstFrame.Value;
        var host = new TestHost();
        using var scope = host.Launch().Enter();
        PersistentStorage.SetInt(GDPRController.ConsentKey, 1);
        GDPRPopupController.Instance?.SetDone(done: true, save: false);
        WarmUp.ForLaterScreens();
        host.Await(() => host.Scene.Name == MainScene.Name);
        host.Step(3);
        host.Engine.Logs.MinimumLevel = LogLevel.Warning;
        return host;
    }

    /// <summary>Makes the boards look as they do late in a match.</summary>
    private static void Pepper(MatchPlayer match)
    {
        foreach (var player in match.Game.players)
        {
            var board = player.UIGridView!;
            foreach (var cell in player.grid.cellList.Where(cell => cell.ship is null && (cell.id.x + cell.id.y) % 2 == 0))
            {
                cell.Attack();
                var view = board.GetCellByCoordinate(cell.id)!;
                view.SetPeg((UIGridCellAttachment)board.attachmentFactory.CreateCellMissAttachment(cell.id));
                view.UpdateCellColour();
            }
        }
    }

    private int Run(bool each, bool quick)
    {
        var limits = new Limits();
        var moments = quick ? [.. s_Quick.Select(MatchMoment.Named)] : MatchMoment.All;
        var rounds = Enumerable.Range(0, Rounds).Select(_ => moments.Select(moment => (Moment: moment, Pass: Play(moment, Frame))).ToList())
            .ToList();
        var played = rounds[0];
        foreach (var (moment, pass) in played.Where(_ => each))
        {
            Report.Figure($"frame.{moment.Name}.opening_ms", pass.Frames[0]);
            Report.Figure($"frame.{moment.Name}.opening_rasters", pass.Rasters[0]);
            Report.Figure($"frame.{moment.Name}.first_ms", pass.Frames[pass.First]);
            Report.Figure($"frame.{moment.Name}.first_rasters", pass.Rasters[pass.First]);
            Report.Figure($"frame.{moment.Name}.median_ms", Median(pass.Sequence));
            Report.Figure($"frame.{moment.Name}.p99_ms", P99(pass.Sequence));
            Report.Figure($"frame.{moment.Name}.worst_ms", pass.Frames.Max());
            Report.Figure($"frame.{moment.Name}.worst_cpu_ms", pass.Cpu.Max());
            Report.Figure($"frame.{moment.Name}.rasters", pass.Rasters.Sum());
        }

        // What the frame of the Ready does to open the screen, which is no drawn frame of the match; reported, not judged.
        Report.Figure("frame.screen_setup_ms", Median(played.Select(sequence => sequence.Pass.SetupMs)));
        Report.Figure("frame.opening_ms", played.Max(sequence => sequence.Pass.Frames[0]));
        Report.Figure("frame.opening_rasters", played.Max(sequence => sequence.Pass.Rasters[0]));
        Report.Figure("frame.first_ms", played.Max(sequence => sequence.Pass.Frames[sequence.Pass.First]));
        Report.Figure("frame.first_rasters", played.Sum(sequence => sequence.Pass.Rasters[sequence.Pass.First]));
        Report.Figure("frame.prepared_in_frames", played.Max(sequence => sequence.Pass.PreparedIn));

        // Times are compared only with others of the same run, since the machine's speed changes from one day to the next. What a
        // frame takes by the clock is reported; what the drawing thread itself spent on it is judged, since on a machine that others
        // share the clock runs on while the thread waits for a core, and the worst frame would be the machine's and not the game's.
        var allP99 = P99(played.SelectMany(sequence => sequence.Pass.Frames));
        Report.Figure("frame.all_p99_ms", allP99);
        Report.Figure("frame.worst_ms", played.Max(sequence => sequence.Pass.Frames.Max()));
        var allCpuP99 = P99(played.SelectMany(sequence => sequence.Pass.Cpu));
        Report.Figure("frame.all_p99_cpu_ms", allCpuP99);
        Report.Figure("frame.opening_cpu_ms", played.Max(sequence => sequence.Pass.Cpu[0]));
        // What a frame spent waiting, for the disk, a lock or a core, and what the collector took of one; reported, since on a busy
        // machine both grow with the load.
        Report.Figure("frame.worst_wait_ms", played.Max(sequence => sequence.Pass.Frames.Zip(sequence.Pass.Cpu, (wall, cpu) => wall - cpu).Max()));
        Report.Figure("frame.worst_collection_ms", played.Max(sequence => sequence.Pass.Paused.Max()));
        Report.Figure("frame.worst_cpu_ms", played.Max(sequence => sequence.Pass.Cpu.Max()));
        limits.AtMost("frame.worst_over_p99", rounds.Min(WorstOverP99), MostWorstOverP99);

        // Counts are the same in every round, so the most of them counts.
        limits.AtMost("frame.rasters_on_frames", rounds.Max(round => round.Sum(sequence => sequence.Pass.Rasters.Sum())), MostRastersOnFrames);
        foreach (var (moment, index) in moments.Select((moment, index) => (moment, index)))
        {
            limits.AtMost($"frame.{moment.Name}.rasters_on_frames", rounds.Max(round => round[index].Pass.Rasters.Sum()),
                s_RastersAllowed.GetValueOrDefault(moment.Name));
        }

        MeasureIdle(limits);
        MeasureEngineCost(limits, quick ? QuickReplayPasses : ReplayPasses);
        limits.AtMost("frame.blocking_collections", m_BlockingCollections, MostBlockingCollections);
        // Without the mode that the game asks for, a full collection that stops every thread comes too seldom for a run of the bench
        // to be sure to meet one, so the mode itself is read.
        limits.AtLeast("frame.sustained_low_latency", GCSettings.LatencyMode == GCLatencyMode.SustainedLowLatency ? 1 : 0, 1);
        limits.AtMost("frame.collections_on_frames", m_CollectionsOnFrames, MostCollectionsOnFrames);
        return limits.Verdict();
    }

    /// <summary>
    /// One match of one sequence in a game of its own, started as the game starts. Every frame from the opening of the match screen
    /// is timed: the coin toss, the first turn's announcement, and with a cause the sequence that it sets off.
    /// </summary>
    /// <param name="frame">Steps and draws one frame, and answers how long that took.</param>
    private Pass Play(MatchMoment moment, Func<TestHost, double> frame)
    {
        using var host = CreateHost();
        var due = Stopwatch.GetTimestamp();
        var calls = 0;
        using (host.Enter())
            GameController.Instance.SetArenaBackground(moment.Terms.Arena, showAnimation: true, grayscale: false, ContextTag.InGame);
        for (var i = 0; i < DeploymentFrames; i++)
            Paced();

        var opening = Stopwatch.GetTimestamp();
        var match = moment.Terms.Start(host);
        var setupMs = Stopwatch.GetElapsedTime(opening).TotalMilliseconds;

        List<double> frames = [];
        List<double> cpu = [];
        List<double> paused = [];
        List<int> rasters = [];
        int? preparedIn = null;
        var (quiet, first, firstCall) = (0, 0, 0);
        while (!match.Game.m_Ended && quiet < QuietFrames)
        {
            Timed();
            quiet = match.IsOwnTurn && FeedbackController.Instance.IsFinished() ? quiet + 1 : 0;
        }

        if (moment.Cause is { } cause)
        {
            // The bench's own staging, which no player sees: the boards filled at once, and energy for any ability.
            using (host.Enter())
            {
                MatchMoment.Arm(match);
                Pepper(match);
            }

            Paced();
            using (host.Enter())
                cause(match);

            (first, firstCall) = (frames.Count, calls);
            do
            {
                if (frames.Count - first == MostSequenceFrames)
                    throw new TimeoutException($"The {moment.Name} sequence is still playing after {MostSequenceFrames} frames.");
                Timed();
            }
            while (!FeedbackController.Instance.IsFinished());
        }

        // The last frame of a match opens the results, which are no part of it.
        var measured = match.Game.m_Ended ? frames.Count - 1 : frames.Count;
        return new Pass(frames[..measured], cpu[..measured], paused[..measured], rasters[..measured], first, firstCall, setupMs)
        {
            PreparedIn = preparedIn ?? frames.Count,
        };

        void Timed()
        {
            var before = host.Renderer.RastersMadeByFrames;
            (m_LastCpuMs, m_LastPausedMs, m_LastCollections) = (double.NaN, double.NaN, 0);
            var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            frames.Add(Paced());
            m_BlockingCollections += GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == blocking ? 0 : 1;
            m_CollectionsOnFrames += m_LastCollections;
            cpu.Add(m_LastCpuMs);
            paused.Add(m_LastPausedMs);
            rasters.Add(host.Renderer.RastersMadeByFrames - before);
            if (preparedIn is null && !host.Renderer.IsPreparing)
                preparedIn = frames.Count;
        }

        double Paced()
        {
            var time = frame(host);
            calls++;
            WaitForNextFrame(ref due);
            return time;
        }
    }

    /// <summary>Sleeps until the next frame is due, as a game that draws sixty frames a second does between them.</summary>
    private static void WaitForNextFrame(ref long due)
    {
        due = Math.Max(due + (long)(FrameSeconds * Stopwatch.Frequency), Stopwatch.GetTimestamp());
        var left = Stopwatch.GetElapsedTime(Stopwatch.GetTimestamp(), due);
        if (left > TimeSpan.Zero)
            Thread.Sleep(left);
    }

    /// <summary>
    /// Times each of <paramref name="count"/> draws at the game's pace, so that what it is weighed against starts each frame from a
    /// sleep as the match's frames do, and not from caches that the previous draw left warm.
    /// </summary>
    /// <returns>The drawing thread's own time for each.</returns>
    private static IEnumerable<double> AtPace(int count, Action<int> draw)
    {
        var due = Stopwatch.GetTimestamp();
        for (var i = 0; i < count; i++)
        {
            var start = ThreadClock.Milliseconds;
            draw(i);
            yield return ThreadClock.Milliseconds - start;
            WaitForNextFrame(ref due);
        }
    }

    private void MeasureIdle(Limits limits)
    {
        using var host = CreateHost();
        Pepper(new ScreenMatch().Start(host).AwaitMove());
        for (var i = 0; i < SettlingFrames; i++)
            Frame(host);

        var frames = new double[IdleFrames];
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < frames.Length; i++)
            frames[i] = Frame(host);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Report.Figure("frame.idle_ms", Median(frames));
        limits.AtMost("frame.idle_alloc_bytes", allocated / IdleFrames, MostIdleBytes);
    }

    /// <summary>
    /// A fixed scene, an arena's backdrop copied whole onto the window by the drawing library alone, against which the match's drawing
    /// is weighed. The engine plays no part in it, so that what the engine draws more of shows against it.
    /// </summary>
    private double MeasureFloor()
    {
        using var host = new TestHost().WithFoundation(logInfo: false);
        var backdrop = ResourceManager.LoadArenaBackgroundTexture("Montevideo", "Montevideo", ContextTag.InGame)
            ?? throw new InvalidOperationException("The floor's backdrop is missing.");
        using var pixels = backdrop.Rasterize(Width, Height);
        using var straight = SKImage.FromBitmap(pixels);
        using var premultiplied = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));
        premultiplied.Canvas.DrawImage(straight, 0, 0, SKSamplingOptions.Default);
        using var image = premultiplied.Snapshot();
        return Median(AtPace(IdleFrames, _ =>
        {
            m_Surface.Canvas.Clear(SKColors.Black);
            m_Surface.Canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default);
            m_Surface.Flush();
        }));
    }

    /// <summary>
    /// Plays the same sequence several times, each time once as a match draws it and once recorded as pictures of the drawing library's
    /// own, which the library alone then draws, and draws the floor beside them. What a frame takes beyond the recording is the
    /// engine's cost; what it takes beyond the floor grows with what the match draws.
    /// </summary>
    private void MeasureEngineCost(Limits limits, int passes)
    {
        var moment = MatchMoment.Named(ReplayedSequence);
        List<(double Frame, double FrameCpu, double Replay, double FloorCpu)> results = [];
        for (var pass = 0; pass < passes; pass++)
        {
            var played = Play(moment, Frame);
            results.Add((Median(played.Sequence), Median(played.Cpu[played.First..]), MeasureReplay(moment), MeasureFloor()));
        }

        Report.Figure("frame.median_ms", Median(results.Select(pass => pass.Frame)));
        Report.Figure("frame.replay_cpu_ms", Median(results.Select(pass => pass.Replay)));
        Report.Figure("frame.median_cpu_ms", Median(results.Select(pass => pass.FrameCpu)));
        Report.Figure("frame.floor_cpu_ms", Median(results.Select(pass => pass.FloorCpu)));
        limits.AtMost("frame.median_over_replay", results.Min(pass => pass.FrameCpu / pass.Replay), MostMedianOverReplay);
        limits.AtMost("frame.median_over_floor", results.Min(pass => pass.FrameCpu / pass.FloorCpu), MostMedianOverFloor);
    }

    /// <summary>Plays a sequence, records each frame, and answers the median time that the drawing library alone takes to draw them.</summary>
    private double MeasureReplay(MatchMoment moment)
    {
        List<SKPicture> pictures = [];
        try
        {
            var pass = Play(moment, host =>
            {
                host.Step();
                using var recorder = new SKPictureRecorder();
                host.Renderer.Draw(recorder.BeginRecording(SKRect.Create(Width, Height)), Width, Height);
                pictures.Add(recorder.EndRecording());
                return 0;
            });

            SKPicture[] timed = [.. pictures.Skip(pass.FirstCall).Take(pass.Sequence.Count)];
            return Median(AtPace(timed.Length, i => Replay(timed[i])));
        }
        finally
        {
            pictures.ForEach(static picture => picture.Dispose());
        }
    }

    private void Replay(SKPicture picture)
    {
        m_Surface.Canvas.DrawPicture(picture);
        m_Surface.Flush();
    }

    private double Frame(TestHost host)
    {
        var (start, cpu, paused, collections) =
            (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds, GC.GetTotalPauseDuration(), GC.CollectionCount(0));
        host.Step();
        host.Renderer.Draw(m_Surface.Canvas, Width, Height);
        m_LastCpuMs = ThreadClock.Milliseconds - cpu;
        m_LastCollections = GC.CollectionCount(0) - collections;
        m_LastPausedMs = (GC.GetTotalPauseDuration() - paused).TotalMilliseconds;
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>The time that the current thread has spent running, where the system tells.</summary>
    private static class ThreadClock
    {
        private const int ThreadCpuClock = 3;

        /// <summary>Not a number where the system does not tell, which fails any limit.</summary>
        public static double Milliseconds => OperatingSystem.IsLinux() && ReadClock(ThreadCpuClock, out var time) == 0
            ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
            : double.NaN;

        [DllImport("libc", EntryPoint = "clock_gettime")]
        private static extern int ReadClock(int clock, out TimeSpec time);

        private readonly record struct TimeSpec(long Seconds, long Nanoseconds);
    }

    /// <summary>The timed frames of one match, the opening first, and the rasters that each made itself.</summary>
    /// <param name="Frames">How long each frame took.</param>
    /// <param name="First">The first frame of the sequence: after its cause, or the opening.</param>
    /// <param name="FirstCall">How many frames were drawn before that one, timed or not.</param>
    /// <param name="SetupMs">How long the screen took to open, before its first frame.</param>
    /// <param name="Cpu">The time that the drawing thread itself took over each frame, which other programs do not lengthen.</param>
    /// <param name="Paused">How long the collector held every thread still during each frame.</param>
    private sealed record Pass(
        List<double> Frames, List<double> Cpu, List<double> Paused, List<int> Rasters, int First, int FirstCall, double SetupMs)
    {
        /// <summary>How many frames the spare core took to make what the match foresaw.</summary>
        public required int PreparedIn { get; init; }

        public List<double> Sequence => Frames[First..];
    }
}
