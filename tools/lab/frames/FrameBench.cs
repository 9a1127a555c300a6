using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;
using Norvane.Data;
using Norvane.Desktop;
using Norvane.Harness;
using Norvane.UI;
using Norvane.UI.MenuSystem;
using Norvane.View;
using Orl.GDPR;
using Orl.Storage;
using SkiaSharp;

namespace Norvane.Lab;

/// <summary>
/// Plays every sequence of a match on boards full of pegs, stepping and drawing each frame on the processor at the game's pace, from
/// the frame of the deployment's Ready to the results, and reports the worst of them.
/// </summary>
internal sealed class FrameBench : IDisposable
{
    internal const int Width = 1920;
    internal const int Height = 1080;
    private const int IdleFrames = 240;
    private const int SettlingFrames = 30;

    // The game draws sixty frames a second and sleeps between them, which is when its spare cores catch up.
    private const double FrameSeconds = 1.0 / 60;

    // The deployment screen shows the arena and the fleet for some seconds before the player is ready; the bench shows it for one.
    private const int DeploymentFrames = 60;

    // As many frames as the human's turn is left quiet before it counts as begun.
    private const int QuietFrames = 4;

    // A minute at sixty frames a second, many times the longest sequence.
    private const int MostSequenceFrames = 3600;
    private const double MostIdleBytes = 4096;

    // The results come in over their first second, rays, confetti and rows, and those frames are timed too.
    private const int ResultsFrames = 60;

    // Each raster that a frame makes without its having been foreseen is a frame that may stall; what a match shows is foreseen and
    // made ahead, on a spare core. Foreseen ones that a frame made or waited for, since the spare core had not come round to them, are
    // only reported: they come with the machine's load (3 on a coin toss and 1 on a hit at a load of 85 to 130), not with the code.
    // Here is what a sequence still rasterises on its frames without foresight, and why; every other makes none, so that a single
    // raster more on any frame of a shot or of the opening fails.
    private static readonly Dictionary<string, int> s_RastersAllowed = new()
    {
        // The mine ability's glyph in gold, 64 pixels across, well under a millisecond.
        ["mine"] = 1,

        // The sonar's sparkle, rings and sweep in the colour of what it counts, which only the moment decides: about 3 ms in all.
        ["sonar"] = 4,
        ["sonar-taken"] = 4,

        // The results' confetti and rays, which the results bring as they open: the rays, 1150 pixels across, about 6 ms. And on the
        // frame that opens the results, 14 small pictures of the match's controls as it ends, none over 144 pixels: the abilities'
        // buttons greyed, the enemy fleet's icons, the energy, the eye, the pause and the target; on a shared screen 18.
        ["victory"] = 16,
        ["shared-screen-victory"] = 20,
    };

    // Methods that the drawing thread compiles on a timed frame: a method's first call costs it a compilation, 0.1 to 0.3 ms each, and
    // the warm-up compiles behind the splash the engine's, the game's and the drawing library's code and the generic instantiations
    // that it names, so that none of it falls on a frame. What is left is what no reading of the code finds, such as a generic method
    // that an iterator calls on itself or an array's methods as a list of a value type: 20 to 24 on the first match after launch and
    // 24 to 28 in a short run, beside loads of 60 to 150. Before the warm-up compiled instantiations and the interfaces' methods that
    // preparing alone passed over, short runs compiled 396 to 398, and without the warm-up's compilation 1,518, the first match
    // 1,086 of them.
    private const int MostCompiledOnFrames = 60;

    // What the drawing thread allocates on the timed frames of one match, from the Ready to the results, in megabytes: 3.4 to 5.0
    // in every sequence of a full run, the Ready's own set-up about 3 of it; the most of a short run read 4.67 to 4.96 at rest and
    // beside loads of up to 230. What the collector meets on frames follows from this and
    // from the nursery that the runtime sizes by the processor's cache (16 MB with a cache of 32 MB), and from how long the frames
    // last, which the load decides: so what the frames allocate is judged, and the collections that they meet are reported.
    private const double MostAllocatedMegabytes = 7;

    // What the drawing thread allocates on its busiest frame of a match, in megabytes: what a frame builds, which the code alone
    // decides, where the frame's time is the machine's too. The match screen is built a part on each frame after the Ready, and its
    // largest part read 0.77 to 0.80 in every sequence of a short run beside a load of 170; the whole screen built on
    // the Ready's frame read 2.98 to 3.07 there, and its time only 2.3 to 3.4 times the p99 at loads of 110 to 200.
    private const double MostAllocatedMegabytesInAFrame = 1.5;

    // The pixels that a frame's graphics cover, translucent ones included, in millions; the median over every timed frame of the
    // run: 8.03 in every short run and 8.15 in a full one, the busiest frames 14 (a window holds 2.07 million). Ten more fills of the
    // window on every frame, opaque or translucent, read 28.8; the limit leaves room for about two windows more.
    private const double MostMedianMegapixels = 12;

    // And on the busiest frame: the results' rays over the board, 13.98 in every short run and 14.02 in a full one. The coin toss,
    // the sinking and the air strike play over the match screen, which they hide, so fills added to the match screen alone leave the
    // median as it was: ten there read 34.7 here. The limit leaves room for about three windows more.
    private const double MostMegapixelsInAFrame = 20;

    // The rule that a player feels: no frame stands out from the rest, the Ready's and the results' first included, by its time by the
    // clock less what the machine added to it (Sample.OwnMs): the wait for a core, the time that the virtual machine's host took the
    // core from the running thread, another thread's collection, the spare core's late rasters, and the compiling, which the count
    // above judges. One round is played, the first match the first after launch. With the opening spread over frames no frame
    // stands out: five short runs at rest read 1.17 to 1.28, the worst frame 19 to 22 ms against a p99 of 15 to 18, and twenty-five
    // beside loops of builds at loads of 56 to 139 read 1.11 to 1.67. Before the taken time was left out and the pages kept,
    // about one run in five beside a load had a frame that waited 60 to 105 ms off its core with no collection, compiling or late
    // raster on it: traced, on the runtime's own condition variable and mutex, never on a lock of the engine's, and once asleep on
    // the disk in the text shaper's code, a page that the builds beside had pushed out of memory (see Residence). The system keeps no
    // time of such waits for the thread, so a moment with a frame over the limit is played again in a launch of its own, and fails
    // only where it stands out there too: the machine's waits fall by chance, the code's come back. A stall stands out by far, at
    // rest or beside a load, since leaving out the machine's time shortens neither a sleep nor work: 200 ms asleep on every Ready
    // frame read 13.7 at rest and 10.0 beside a load of 75, and a loop of 200 ms there 8.0 beside 87; 150 ms asleep on the results'
    // first frame read 9.4 at rest and 7.4 beside 78, and 150 ms of the thread's own work there 7.9 beside 110.
    private const double MostWorstOverP99 = 3.5;

    // What the engine adds to the drawing library's own time, both at the game's pace: 0.96 at rest and 1.04 with a build beside last
    // time, and 0.74 to 1.12 in runs at rest and beside loads of up to 230 now. It guards the engine's own overhead, which no count
    // sees.
    private const double MostMedianOverReplay = 1.3;

    // What the match's drawing costs against a backdrop copied whole, both at the game's pace: 3.4 to 5.5 in runs at rest and beside
    // loads of up to 230, and 6.8 once with five other benches beside it. It guards the drawing library's cost as a whole; ten more
    // fills of the window a frame read only 5.6 to 7.5 beside a load, so the count of covered pixels judges those.
    private const double MostMedianOverFloor = 8;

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
    private Sample m_Last = Sample.None;
    private int m_BlockingCollections;

    public static Command Create()
    {
        var each = new Option<bool>("--each") { Description = "Also prints the figures of every sequence." };
        var quick = new Option<bool>("--quick") { Description = $"Plays only {string.Join(", ", s_Quick)}, with fewer passes." };
        var again = new Option<string?>("--again")
        {
            Description = "Plays only the named moment, as the first match, and reports its worst frames.",
        };
        var command = new Command("frame", "Draws the busiest moments of a match at 1920 x 1080 without a graphics card.")
        {
            each, quick, again,
        };
        command.SetAction(arguments =>
        {
            using var bench = new FrameBench();
            return arguments.GetValue(again) is { } moment
                ? bench.PlayAgain(moment)
                : bench.Run(arguments.GetValue(each), arguments.GetValue(quick));
        });
        return command;
    }

    /// <summary>Warms up what the desktop warms up before its first frame, once in this process for every game that a bench starts.</summary>
    internal static void WarmUpFirstFrame() => _ = s_FirstFrame.Value;

    public void Dispose() => m_Surface.Dispose();

    /// <summary>Starts the game as the desktop does, with its warm-up, and waits behind the splash until the warm-up is done.</summary>
    private static TestHost CreateHost()
    {
        WarmUpFirstFrame();
        var host = new TestHost();
        using var scope = host.Launch().Enter();
        PersistentStorage.SetInt(GDPRController.ConsentKey, 1);
        GDPRPopupController.Instance?.SetDone(done: true, save: false);
        // On a busy machine the warm-up outlasts the splash's longest hold, and what it had yet to compile would fall on the frames.
        var warmedUp = WarmUp.ForLaterScreens();
        host.Await(() => warmedUp.IsCompleted && host.Scene.Name == MainScene.Name);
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
        Report.Figure("frame.pages_kept_in_memory", Residence.KeepTouchedPages() ? 1 : 0);
        var limits = new Limits();
        var moments = quick ? [.. s_Quick.Select(MatchMoment.Named)] : MatchMoment.All;

        // One round, the first match the first after launch: what it compiles on its frames is what a player meets, so no second
        // round may stand in for it.
        List<(MatchMoment Moment, Pass Pass)> played = [.. moments.Select(moment => (moment, Play(moment, Frame)))];
        foreach (var (moment, pass) in played.Where(_ => each))
        {
            var name = $"frame.{moment.Name}";
            Report.Figure($"{name}.opening_ms", pass.Samples[0].WallMs);
            Report.Figure($"{name}.opening_cpu_ms", pass.Samples[0].CpuMs);
            Report.Figure($"{name}.opening_run_delay_ms", pass.Samples[0].RunDelayMs);
            Report.Figure($"{name}.opening_own_ms", pass.Samples[0].OwnMs);
            Report.Figure($"{name}.opening_compiling_ms", pass.Samples[0].CompilingMs);
            Report.Figure($"{name}.opening_collections", pass.Samples[0].Collections);
            Report.Figure($"{name}.opening_allocated_mb", pass.Samples[0].Allocated / 1e6);
            Report.Figure($"{name}.first_cpu_ms", pass.Samples[pass.First].CpuMs);
            Report.Figure($"{name}.first_rasters", pass.Samples[pass.First].Unforeseen);
            if (pass.Results is { } results)
            {
                Report.Figure($"{name}.results_cpu_ms", pass.Samples[results].CpuMs);
                Report.Figure($"{name}.results_own_ms", pass.Samples[results].OwnMs);
                Report.Figure($"{name}.results_rasters", pass.Samples[results].Unforeseen);
            }

            Report.Figure($"{name}.median_ms", Report.Median(pass.Sequence.Select(sample => sample.WallMs)));
            Report.Figure($"{name}.p99_cpu_ms", Report.P99(pass.Sequence.Select(sample => sample.CpuMs)));
            Report.Figure($"{name}.worst_cpu_ms", pass.Samples.Max(sample => sample.CpuMs));
            Report.Figure($"{name}.p99_own_ms", Report.P99(pass.Sequence.Select(sample => sample.OwnMs)));
            Report.Figure($"{name}.worst_own_ms", pass.Samples.Max(sample => sample.OwnMs));
            Report.Figure($"{name}.late_rasters", pass.Samples.Sum(sample => sample.Late));
            Report.Figure($"{name}.compiled_methods", pass.Samples.Sum(sample => sample.Compiled));
            Report.Figure($"{name}.allocated_mb", pass.AllocatedMegabytes);
            var most = pass.Samples.Select((sample, index) => (sample.Allocated, index)).Max();
            Report.Figure($"{name}.most_allocated_frame", most.index);
            Report.Figure($"{name}.most_allocated_frame_mb", most.Allocated / 1e6);
            Report.Figure($"{name}.median_megapixels", Report.Median(pass.Samples.Select(sample => sample.Megapixels)));
            Report.Figure($"{name}.frames", pass.Samples.Count);
        }

        IEnumerable<Sample> all = [.. played.SelectMany(sequence => sequence.Pass.Samples)];
        var openings = played.Select(sequence => sequence.Pass.Samples[0]).ToList();
        var resultsFrames = played.Where(sequence => sequence.Pass.Results is not null)
            .Select(sequence => sequence.Pass.Samples[sequence.Pass.Results!.Value]).ToList();

        // The frame of the Ready sets the screen up, collects and draws; the first match's is the first after launch.
        Report.Figure("frame.opening_ms", openings.Max(sample => sample.WallMs));
        Report.Figure("frame.opening_cpu_ms", openings.Max(sample => sample.CpuMs));
        Report.Figure("frame.first_match_opening_cpu_ms", openings[0].CpuMs);
        Report.Figure("frame.first_match_opening_compiling_ms", openings[0].CompilingMs);
        Report.Figure("frame.first_match_compiled_methods", played[0].Pass.Samples.Sum(sample => sample.Compiled));
        Report.Figure("frame.opening_rasters", openings.Max(sample => sample.Unforeseen));
        Report.Figure("frame.results_opening_cpu_ms", resultsFrames.Count == 0 ? double.NaN : resultsFrames.Max(sample => sample.CpuMs));
        Report.Figure("frame.first_cpu_ms", played.Max(sequence => sequence.Pass.Samples[sequence.Pass.First].CpuMs));
        Report.Figure("frame.first_rasters", played.Sum(sequence => sequence.Pass.Samples[sequence.Pass.First].Unforeseen));
        Report.Figure("frame.prepared_in_frames", played.Max(sequence => sequence.Pass.PreparedIn));
        Report.Figure("frame.timed_frames", all.Count());

        // Times are compared only with others of the same run, since the machine's speed changes from one day to the next. What a
        // frame takes by the clock is reported, and so is the drawing thread's time on a core; what is judged is the frame's time by the
        // clock less what the machine added to it (see Sample.OwnMs), since on a machine that others share the clock runs on while the
        // thread waits for a core, and the worst frame would be the machine's and not the game's. The thread's time on a core alone
        // would miss a frame that the game stalls by sleeping or waiting, which the player sees all the same.
        Report.Figure("frame.all_p99_ms", Report.P99(all.Select(sample => sample.WallMs)));
        Report.Figure("frame.worst_ms", all.Max(sample => sample.WallMs));
        Report.Figure("frame.all_p99_cpu_ms", Report.P99(all.Select(sample => sample.CpuMs)));
        Report.Figure("frame.worst_cpu_ms", all.Max(sample => sample.CpuMs));
        var ownP99 = Report.P99(all.Select(sample => sample.OwnMs));
        var worstOwn = all.Max(sample => sample.OwnMs);
        Report.Figure("frame.all_p99_own_ms", ownP99);
        Report.Figure("frame.worst_own_ms", worstOwn);

        // The worst frames as judged, and what their time by the clock was made of.
        PrintWorst("frame.worst",
            played.SelectMany(sequence => sequence.Pass.Samples.Select((sample, index) => (sequence.Moment.Name, index, sample))));
        Report.Figure("frame.opening_own_ms", openings.Max(sample => sample.OwnMs));
        Report.Figure("frame.results_opening_own_ms", resultsFrames.Count == 0 ? double.NaN : resultsFrames.Max(sample => sample.OwnMs));

        // What frames spent waiting for a core, which the load decides and the judged time leaves out; what they spent off a core
        // otherwise, asleep or waiting on a lock, a task or the collector, which it keeps but for another thread's collection; what
        // the collector took of one, and how often it came; and the foreseen rasters that the spare core had not finished in time.
        // Reported, since on a busy machine all of them grow with the load.
        Report.Figure("frame.worst_run_delay_ms", all.Max(sample => sample.RunDelayMs));
        Report.Figure("frame.run_delay_ms", all.Sum(sample => sample.RunDelayMs));
        Report.Figure("frame.worst_wait_ms", all.Max(sample => sample.WaitMs));
        Report.Figure("frame.worst_held_ms", all.Max(sample => sample.HeldMs));
        Report.Figure("frame.worst_collection_ms", all.Max(sample => sample.PausedMs));
        Report.Figure("frame.collections_on_frames", all.Sum(sample => sample.Collections));
        Report.Figure("frame.late_rasters", all.Sum(sample => sample.Late));
        Report.Figure("frame.late_rasters_ms", all.Sum(sample => sample.LateMs));
        Report.Figure("frame.median_draws", Report.Median(all.Select(sample => (double)sample.Graphics)));
        Report.Figure("frame.worst_over_p99_first", worstOwn / ownP99);
        limits.AtMost("frame.worst_over_p99", JudgeWorst(played, ownP99) / ownP99, MostWorstOverP99);

        // Counts, which only the code changes.
        limits.AtMost(
            "frame.rasters_on_frames", all.Sum(sample => sample.Unforeseen), moments.Sum(moment => s_RastersAllowed.GetValueOrDefault(moment.Name)));
        foreach (var (moment, pass) in played)
        {
            limits.AtMost($"frame.{moment.Name}.rasters_on_frames", pass.Samples.Sum(sample => sample.Unforeseen),
                s_RastersAllowed.GetValueOrDefault(moment.Name));
        }

        limits.AtMost("frame.compiled_methods_on_frames", all.Sum(sample => sample.Compiled), MostCompiledOnFrames);
        limits.AtMost("frame.most_allocated_mb_in_a_match", played.Max(sequence => sequence.Pass.AllocatedMegabytes), MostAllocatedMegabytes);
        limits.AtMost("frame.most_allocated_mb_in_a_frame", all.Max(sample => sample.Allocated) / 1e6, MostAllocatedMegabytesInAFrame);
        limits.AtMost("frame.median_megapixels", Report.Median(all.Select(sample => sample.Megapixels)), MostMedianMegapixels);
        limits.AtMost("frame.most_megapixels_in_a_frame", all.Max(sample => sample.Megapixels), MostMegapixelsInAFrame);

        MeasureIdle(limits);
        MeasureEngineCost(limits, quick ? QuickReplayPasses : ReplayPasses);
        // Full collections that held every thread still on a timed frame, or between two. The game asks for none while it plays, but
        // on a busy machine the collector's background thread falls behind and the runtime blocks all the same (a run at a load of 150
        // met one), so they are reported. Without the mode that the game asks for, one comes too seldom for a run of the bench to be sure
        // to meet it, so the mode itself is read.
        Report.Figure("frame.blocking_collections", m_BlockingCollections);
        limits.AtLeast("frame.sustained_low_latency", GCSettings.LatencyMode == GCLatencyMode.SustainedLowLatency ? 1 : 0, 1);
        return limits.Verdict();
    }

    /// <summary>
    /// The worst frame's own time, as judged: a moment with a frame over the limit is played again in a launch of its own, as the
    /// first match after that launch, and counts the lesser of its two worst frames. A stall of the code's comes back each time that
    /// the moment is played; a wait of the machine's that the frame's time cannot leave out, such as the runtime's own on a core
    /// that the load holds, falls on a frame by chance and hardly ever on the same moment twice. Once a moment has stood out twice
    /// the run has failed, and the rest are not played again.
    /// </summary>
    private static double JudgeWorst(List<(MatchMoment Moment, Pass Pass)> played, double p99)
    {
        var judged = 0.0;
        var byWorst = played.Select(sequence => (sequence.Moment, Worst: sequence.Pass.Samples.Max(sample => sample.OwnMs)))
            .OrderByDescending(sequence => sequence.Worst);
        foreach (var (moment, first) in byWorst)
        {
            judged = Math.Max(judged, first <= MostWorstOverP99 * p99 ? first : Math.Min(first, PlayInNewLaunch(moment.Name)));
            if (!(judged <= MostWorstOverP99 * p99))
                break;
        }

        return judged;
    }

    /// <summary>Plays one moment in a new process of the lab's, as its first match, and answers its worst frame's own time.</summary>
    private static double PlayInNewLaunch(string moment)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, UseShellExecute = false };
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet")
            start.ArgumentList.Add(typeof(FrameBench).Assembly.Location);
        foreach (var argument in (string[])["bench", "frame", "--again", moment])
            start.ArgumentList.Add(argument);

        using var process = Process.Start(start) ?? throw new InvalidOperationException("The lab could not start again.");
        var worst = double.NaN;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            Console.WriteLine($"  again: {line}");
            if (line.StartsWith(AgainFigure + ": ", StringComparison.Ordinal))
                worst = double.Parse(line[(AgainFigure.Length + 2)..], CultureInfo.CurrentCulture);
        }

        process.WaitForExit();
        return worst;
    }

    private const string AgainFigure = "frame.again.worst_own_ms";

    /// <summary>Plays one moment as the first match after launch, and reports its worst frames.</summary>
    private int PlayAgain(string name)
    {
        Residence.KeepTouchedPages();
        var pass = Play(MatchMoment.Named(name), Frame);
        PrintWorst("frame.again.worst", pass.Samples.Select((sample, index) => (name, index, sample)));
        Report.Figure("frame.again.most_allocated_mb_in_a_frame", pass.Samples.Max(sample => sample.Allocated) / 1e6);
        Report.Figure(AgainFigure, pass.Samples.Max(sample => sample.OwnMs));
        return 0;
    }

    /// <summary>Prints the five worst frames by their own time, and what their time by the clock was made of.</summary>
    private static void PrintWorst(string name, IEnumerable<(string Moment, int Index, Sample Sample)> frames)
    {
        foreach (var (moment, index, sample) in frames.OrderByDescending(frame => frame.Sample.OwnMs).Take(5))
        {
            Console.WriteLine(
                $"{name}: {moment} {index}: own {sample.OwnMs:0.0} ms of {sample.WallMs:0.0}; on a core {sample.CpuMs:0.0}, " +
                $"waiting for one {sample.RunDelayMs:0.0}, off one {sample.WaitMs:0.0} ({sample.Waits} waits, {sample.PageReads} pages " +
                $"read), held {sample.HeldMs:0.0}, taken {sample.TakenMs:0.0}, compiling {sample.CompilingMs:0.0}, late rasters {sample.LateMs:0.0}");
        }
    }

    /// <summary>
    /// One match of one sequence in a game of its own, started as the game starts. Every frame from the deployment's Ready is timed:
    /// the Ready's own, the coin toss, the first turn's announcement, with a cause the sequence that it sets off, and where the match
    /// ends the results' first second.
    /// </summary>
    /// <param name="frame">Steps and draws one frame, and answers how long that took.</param>
    internal Pass Play(MatchMoment moment, Func<TestHost, double> frame)
    {
        using var host = CreateHost();
        var due = Stopwatch.GetTimestamp();
        List<Sample> samples = [];
        int? preparedIn = null;
        var progress = new Progress();
        foreach (var timed in Script(host, moment, progress, then => OnNextStep(host, then)))
        {
            if (!timed)
            {
                Paced();
                continue;
            }

            m_Last = Sample.None;
            var blocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            var wall = Paced();
            m_BlockingCollections += GC.GetGCMemoryInfo(GCKind.FullBlocking).Index == blocking ? 0 : 1;
            samples.Add(m_Last with { WallMs = wall });
            if (preparedIn is null && !host.Renderer.IsPreparing)
                preparedIn = samples.Count;
        }

        return new Pass(samples, progress.First, progress.FirstCall, progress.Results, preparedIn ?? samples.Count);

        double Paced()
        {
            var time = frame(host);
            WaitForNextFrame(ref due);
            return time;
        }
    }

    /// <summary>Runs <paramref name="then"/> as the host's next step begins, within that frame.</summary>
    private static void OnNextStep(TestHost host, Action then)
    {
        host.Stepping += Once;

        void Once()
        {
            host.Stepping -= Once;
            then();
        }
    }

    /// <summary>
    /// What one match of a moment does between two frames, from the main menu to the end of the sequence, a frame at a time, for
    /// whatever steps and draws those frames: the frame bench's paced loop and the game's window alike, so that both play the same.
    /// </summary>
    /// <param name="progress">Where the match has got to, kept as it goes.</param>
    /// <param name="onNextStep">Runs an action within the coming frame, before it steps.</param>
    /// <returns>For each frame to come, whether it is timed.</returns>
    internal static IEnumerable<bool> Script(TestHost host, MatchMoment moment, Progress progress, Action<Action> onNextStep)
    {
        foreach (var timed in Staging(host, moment, progress, onNextStep))
        {
            yield return timed;
            progress.Frames++;
            if (!timed)
                continue;
            progress.Timed++;
            using (host.Enter())
            {
                if (progress.Results is null && (ResultsMenu.Instance is not null || CompanionAppResultsMenu.Instance is not null))
                    progress.Results = progress.Timed - 1;
            }
        }
    }

    /// <summary>The script itself, without the counting of its frames.</summary>
    private static IEnumerable<bool> Staging(TestHost host, MatchMoment moment, Progress progress, Action<Action> onNextStep)
    {
        // Shows the deployment as a player sees it, and releases the Ready on the first timed frame, which thereby makes the frame of
        // the Ready. A shared screen's fleets are placed on the players' own devices: its match screen opens over the arena on that
        // frame, built over the frames that follow as the Ready builds it.
        Game game;
        if (moment.Terms.ClientType != EClientType.Standalone)
        {
            using (host.Enter())
                GameController.Instance.SetArenaBackground(moment.Terms.Arena, showAnimation: true, grayscale: false, ContextTag.InGame);
            for (var i = 0; i < DeploymentFrames; i++)
                yield return false;

            Game? opened = null;
            onNextStep(() => opened = moment.Terms.Start(host, overFrames: true).Game);
            yield return true;
            game = opened ?? throw new InvalidOperationException("The match screen did not open.");
        }
        else
        {
            game = moment.Terms.Deploy(host);
            for (var i = 0; i < DeploymentFrames || host.FindShown("ReadyButton")?.Get<Selectable>() is not { IsInteractable: true }; i++)
            {
                if (i == MostSequenceFrames)
                    throw new TimeoutException("The deployment's Ready cannot be clicked.");
                yield return false;
            }

            host.Engine.Input.MovePointer(host.FindShown("ReadyButton")!.WorldRect.Center);
            host.Engine.Input.SetButton(PointerButton.Primary, down: true);
            yield return false;
            host.Engine.Input.SetButton(PointerButton.Primary, down: false);
            for (var i = 0; progress.Timed == 0 || FleetDeploymentMenu.Instance is { IsOnTop: true }; i++)
            {
                if (i == MostSequenceFrames)
                    throw new TimeoutException("The deployment's Ready did not open the match.");
                yield return true;
            }
        }

        var quiet = 0;
        while (!game.m_Ended && quiet < QuietFrames)
        {
            yield return true;
            quiet = game.GetCurrentPlayer() == game.GetHumanPlayer() && FeedbackController.Instance.IsFinished() ? quiet + 1 : 0;
        }

        var match = new MatchPlayer(host, game);
        if (moment.Cause is { } cause)
        {
            // The bench's own staging, which no player sees: the boards filled at once, and energy for any ability.
            using (host.Enter())
            {
                MatchMoment.Arm(match);
                Pepper(match);
            }

            yield return false;
            using (host.Enter())
                cause(match);

            (progress.First, progress.FirstCall) = (progress.Timed, progress.Frames);
            do
                yield return true;
            while (!FeedbackController.Instance.IsFinished());
        }

        // The frame that opens the results, and those that bring them in.
        for (var after = 0; game.m_Ended && after < ResultsFrames + (progress.Results is null ? MostSequenceFrames : 0); after++)
        {
            if (progress.Results is not null && progress.Timed - progress.Results >= ResultsFrames)
                break;
            yield return true;
        }

        if (game.m_Ended && progress.Results is null)
            throw new TimeoutException($"The results of the {moment.Name} sequence have not opened.");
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
        Report.Figure("frame.idle_ms", Report.Median(frames));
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
        return Report.Median(AtPace(IdleFrames, _ =>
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
            results.Add((Report.Median(played.Sequence.Select(sample => sample.WallMs)), Report.Median(played.Sequence.Select(sample => sample.CpuMs)),
                MeasureReplay(moment), MeasureFloor()));
        }

        Report.Figure("frame.median_ms", Report.Median(results.Select(pass => pass.Frame)));
        Report.Figure("frame.replay_cpu_ms", Report.Median(results.Select(pass => pass.Replay)));
        Report.Figure("frame.median_cpu_ms", Report.Median(results.Select(pass => pass.FrameCpu)));
        Report.Figure("frame.floor_cpu_ms", Report.Median(results.Select(pass => pass.FloorCpu)));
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
            return Report.Median(AtPace(timed.Length, i => Replay(timed[i])));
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

    /// <summary>Steps and draws one frame, and keeps what the drawing thread spent on it in <see cref="m_Last"/>.</summary>
    internal double Frame(TestHost host)
    {
        var renderer = host.Renderer;
        var (start, cpu, delay, paused, collections) = (Stopwatch.GetTimestamp(), ThreadClock.Milliseconds,
            ThreadClock.RunDelayMilliseconds, GC.GetTotalPauseDuration(), GC.CollectionCount(0));
        var (compiled, compiling, allocated) = (JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompilationTime(currentThread: true), GC.GetAllocatedBytesForCurrentThread());
        var (unforeseen, late, lateTime, pixels, graphics) = (renderer.RastersUnforeseen, renderer.RastersLate,
            renderer.RastersLateTime, renderer.PixelsCovered, renderer.GraphicsDrawn);
        var switches = ThreadClock.Switches;
        host.Step();
        renderer.Draw(m_Surface.Canvas, Width, Height);
        var elapsed = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        var switched = ThreadClock.Switches;
        m_Last = new Sample(
            elapsed,
            ThreadClock.Milliseconds - cpu,
            ThreadClock.RunDelayMilliseconds - delay,
            (GC.GetTotalPauseDuration() - paused).TotalMilliseconds,
            GC.CollectionCount(0) - collections,
            JitInfo.GetCompiledMethodCount(currentThread: true) - compiled,
            (JitInfo.GetCompilationTime(currentThread: true) - compiling).TotalMilliseconds,
            GC.GetAllocatedBytesForCurrentThread() - allocated,
            renderer.RastersUnforeseen - unforeseen,
            renderer.RastersLate - late,
            (renderer.RastersLateTime - lateTime).TotalMilliseconds,
            renderer.PixelsCovered - pixels,
            renderer.GraphicsDrawn - graphics,
            switched.PageReads - switches.PageReads,
            switched.Waits - switches.Waits);
        return m_Last.WallMs;
    }

    /// <summary>The time that the current thread has spent running, and waiting for a core to run on, where the system tells.</summary>
    internal static class ThreadClock
    {
        private const int ThreadCpuClock = 3;

        // The calling thread's schedule, opened once on each thread that asks, since the path names the thread that opens it.
        [ThreadStatic]
        private static Schedule? s_Schedule;

        /// <summary>Not a number where the system does not tell, which fails any limit.</summary>
        public static double Milliseconds => OperatingSystem.IsLinux() && ReadClock(ThreadCpuClock, out var time) == 0
            ? (time.Seconds * 1e3) + (time.Nanoseconds / 1e6)
            : double.NaN;

        /// <summary>
        /// How long the thread has waited, ready to run, for a core that others held: the time that a busy machine adds to what the
        /// thread does, and that a sleep or a wait on a lock does not add to. Not a number where the system does not tell.
        /// </summary>
        public static double RunDelayMilliseconds => (s_Schedule ??= Schedule.Open()).ReadRunDelay() / 1e6;

        /// <summary>
        /// How often the thread has waited for a page read back from the disk, and how often it gave its core up of its own accord, to
        /// sleep or wait: zero where the system does not tell.
        /// </summary>
        public static (long PageReads, long Waits) Switches
        {
            get
            {
                if (!OperatingSystem.IsLinux() || ReadUsage(ThreadUsage, out var usage) != 0)
                    return (0, 0);
                return (usage.MajorFaults, usage.VoluntarySwitches);
            }
        }

        private const int ThreadUsage = 1;

        [DllImport("libc", EntryPoint = "clock_gettime")]
        private static extern int ReadClock(int clock, out TimeSpec time);

        [DllImport("libc", EntryPoint = "getrusage")]
        private static extern int ReadUsage(int who, out Usage usage);

        /// <summary>The system's account of a thread's use of the machine, of which only two counts are read.</summary>
        [StructLayout(LayoutKind.Sequential)]
        private readonly struct Usage
        {
            private readonly TimeSpec m_User, m_System;
            private readonly long m_MaxResident, m_Shared, m_Data, m_Stack, m_MinorFaults;
            public readonly long MajorFaults;
            private readonly long m_Swaps, m_BlocksIn, m_BlocksOut, m_Sent, m_Received, m_Signals;
            public readonly long VoluntarySwitches;
            private readonly long m_InvoluntarySwitches;
        }

        private readonly record struct TimeSpec(long Seconds, long Nanoseconds);

        /// <summary>
        /// The system's account of one thread's scheduling, three numbers on one line: nanoseconds on a core, nanoseconds waiting for
        /// one, and time slices. Read again from its start into a buffer of its own, so that a frame allocates nothing to read it.
        /// </summary>
        private sealed class Schedule(SafeFileHandle? handle)
        {
            private readonly byte[] m_Line = new byte[128];

            public static Schedule Open()
            {
                try
                {
                    return new Schedule(OperatingSystem.IsLinux() ? File.OpenHandle("/proc/thread-self/schedstat") : null);
                }
                catch (IOException)
                {
                    return new Schedule(null);
                }
                catch (UnauthorizedAccessException)
                {
                    return new Schedule(null);
                }
            }

            /// <summary>The second number, in nanoseconds, or not a number.</summary>
            public double ReadRunDelay()
            {
                if (handle is null)
                    return double.NaN;
                int length;
                try
                {
                    length = RandomAccess.Read(handle, m_Line, 0);
                }
                catch (IOException)
                {
                    return double.NaN;
                }

                var at = 0;
                while (at < length && m_Line[at] is >= (byte)'0' and <= (byte)'9')
                    at++;
                if (at == 0 || at >= length || m_Line[at] != ' ')
                    return double.NaN;
                at++;
                var (start, delay) = (at, 0L);
                for (; at < length && m_Line[at] is >= (byte)'0' and <= (byte)'9'; at++)
                    delay = (delay * 10) + (m_Line[at] - '0');
                return at > start ? delay : double.NaN;
            }
        }
    }

    /// <summary>What one frame took and did.</summary>
    /// <param name="WallMs">By the clock.</param>
    /// <param name="CpuMs">The time that the drawing thread itself ran, which other programs do not lengthen.</param>
    /// <param name="RunDelayMs">How long the drawing thread waited, ready, for a core that other programs held.</param>
    /// <param name="PausedMs">How long the collector held every thread still.</param>
    /// <param name="Collections">How many nursery collections fell in it, by whatever thread.</param>
    /// <param name="Compiled">How many methods the drawing thread compiled.</param>
    /// <param name="CompilingMs">How long it spent compiling them, by the clock.</param>
    /// <param name="Allocated">The bytes that the drawing thread allocated.</param>
    /// <param name="Unforeseen">The rasters that it made without their having been foreseen.</param>
    /// <param name="Late">The foreseen rasters that it made or waited for, the spare core having not yet made them.</param>
    /// <param name="LateMs">How long it spent making those or waiting for them, by the clock.</param>
    /// <param name="Pixels">The pixels that its graphics covered.</param>
    /// <param name="Graphics">How many graphics it drew.</param>
    /// <param name="PageReads">How often the drawing thread waited for a page read back from the disk.</param>
    /// <param name="Waits">How often it gave up its core to sleep or wait.</param>
    internal readonly record struct Sample(
        double WallMs, double CpuMs, double RunDelayMs, double PausedMs, int Collections, long Compiled, double CompilingMs, long Allocated,
        int Unforeseen, int Late, double LateMs, long Pixels, long Graphics, long PageReads, long Waits)
    {
        /// <summary>A frame that was not measured, whose times fail any limit.</summary>
        public static Sample None { get; } = new(double.NaN, double.NaN, double.NaN, double.NaN, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0);

        /// <summary>
        /// What the drawing thread spent neither on a core nor waiting for one: asleep, or waiting on a lock, a task, the disk or the
        /// collector.
        /// </summary>
        public double WaitMs => Math.Max(0, WallMs - CpuMs - RunDelayMs);

        /// <summary>
        /// The time off a core of a frame on which the drawing thread never gave its core up: neither a sleep nor a wait on a lock,
        /// a task, the disk or the collector, each of which gives it up. It is what the machine took from the running thread, the
        /// virtual machine's host running others on its core, which the system counts neither as the thread's time nor as its wait
        /// for a core: beside loads, up to 6 ms of a frame.
        /// </summary>
        public double TakenMs => Waits == 0 ? WaitMs : 0;

        /// <summary>
        /// The part of its waiting in which the collector held it still. With the workstation collector that the game runs, a
        /// collection that the drawing thread makes, the Ready's forced one included, is made on the drawing thread and so on its own
        /// clock, and stays in <see cref="OwnMs"/>; what is left here is mostly another thread's collection, whose coming and length
        /// the load and the other threads decide (and the wait for other threads to stop, which a busy machine lengthens).
        /// </summary>
        public double HeldMs => Math.Min(PausedMs, WaitMs);

        /// <summary>
        /// The frame as the drawing thread made it, whatever else the machine ran: its time by the clock, less the time that it waited
        /// for a core, which the load adds, and the time that the host took the core from it; less what it spent compiling, which the
        /// count of compiled methods judges; less the time that another thread's collection held it; and less the time that it spent
        /// on foreseen rasters that the spare core had not finished, which at rest the spare core makes ahead and which are reported
        /// as late. A sleep or a wait on a lock or a task stays in it in full, and so does work, whatever share of a core the load
        /// leaves it; so, too, do the runtime's own waits and a page read back from the disk, which a busy machine lengthens and which
        /// no clock kept for the thread measures. The compiler's time is by the clock, which a busy machine lengthens by the same wait
        /// for a core, so this errs low there.
        /// </summary>
        public double OwnMs => Math.Max(0, WallMs - RunDelayMs - TakenMs - CompilingMs - HeldMs - LateMs);

        public double Megapixels => Pixels / 1e6;
    }

    /// <summary>The timed frames of one match, the Ready's first.</summary>
    /// <param name="First">The first frame of the sequence: after its cause, or the Ready's.</param>
    /// <param name="FirstCall">How many frames were drawn before that one, timed or not.</param>
    /// <param name="Results">The frame that opened the results, in a match that ended.</param>
    /// <param name="PreparedIn">How many frames the spare core took to make what the match foresaw.</param>
    internal sealed record Pass(List<Sample> Samples, int First, int FirstCall, int? Results, int PreparedIn)
    {
        public List<Sample> Sequence => Samples[First..];

        public double AllocatedMegabytes => Samples.Sum(sample => sample.Allocated) / 1e6;
    }

    /// <summary>Where a match's script has got to, which it keeps as it goes.</summary>
    internal sealed class Progress
    {
        /// <summary>How many frames have been drawn, timed or not.</summary>
        public int Frames { get; set; }

        /// <summary>How many of them were timed.</summary>
        public int Timed { get; set; }

        /// <summary>The first timed frame of the sequence: after its cause, or the Ready's.</summary>
        public int First { get; set; }

        /// <summary>How many frames were drawn before that one, timed or not.</summary>
        public int FirstCall { get; set; }

        /// <summary>The timed frame that opened the results, in a match that ended.</summary>
        public int? Results { get; set; }
    }
}
