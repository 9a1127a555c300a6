using System.CommandLine;
using System.Diagnostics;
using Norvane.Desktop;
using Norvane.Harness;
using Orl.GDPR;
using Orl.Storage;

namespace Norvane.Lab;

/// <summary>
/// Plays a few of the frame bench's match moments in the game's own window and frame loop, timing each frame as the window shows it,
/// from one present to the next, plays the same moments on the frame bench's offscreen path, and fails where the two disagree.
/// </summary>
internal static class WindowBench
{
    // The opening alone, first, then a shot, and the end of a match with its results.
    private static readonly string[] s_Moments = ["coin-toss", "hit", "victory"];

    // The game time that each of the frame bench's frames steps.
    private const double OffscreenFrameSeconds = 1.0 / 60;

    // The drawing thread's own time, which the load lengthens little and alike for both, since they play at once. The window adds
    // reading its events and handing its picture to the display. Over the same loads the medians read 1.005 to 1.15 apart, and the
    // p99s 1.01 to 1.27 up to a load of 60 and up to 1.47 beyond it, where a few of the slowest frames of either path are the
    // machine's; on the shared script the medians read 1.001 to 1.141 and the p99s 1.03 to 1.12 at loads of 2 to 16. Four more
    // milliseconds of the window's own on each frame read 1.91 for the medians.
    private const double MostMedianApart = 1.5;
    private const double MostP99Apart = 2;

    // One frame against one frame: code that neither path ran before, and the Ready's full collection over both paths' heap, fall on
    // the path that gets there first. Both play the bench's script, which presses the Ready on an untimed frame and releases it on
    // the first timed one, so its set-up falls on each path's opening frame: the openings read 1.08 to 1.97 apart and the worst
    // frames 1.002 to 1.39 at loads of 2 to 16 (1.19 to 2.32 and 1.14 to 1.57 at loads of 9 to 154 when the window kept a copy of
    // the staging), and 4.05 to 6.05 with the set-up off the bench's opening frame.
    private const double MostFrameApart = 3;

    public static Command Create()
    {
        var presents = new Option<string?>("--presents") { Description = "A file for the time of day of every present, to the microsecond." };
        var command = new Command("window", "Plays moments of a match in the game's window and offscreen, and compares their frames.")
        {
            presents,
        };
        command.SetAction(arguments => Run(arguments.GetValue(presents)));
        return command;
    }

    private static int Run(string? presentsFile)
    {
        Report.Figure("window.pages_kept_in_memory", Residence.KeepTouchedPages() ? 1 : 0);
        var limits = new Limits();
        using var presents = presentsFile is null ? null : new StreamWriter(presentsFile);
        var moments = s_Moments.Select(MatchMoment.Named).ToArray();

        // Both paths play at once, so that they meet the same load and the same compiled code: the first match of a process runs code
        // that the runtime has not yet optimised, which would slow whichever came first.
        FrameBench.Pass[] passes = [];
        Exception? failure = null;
        var beside = new Thread(PlayOffscreen) { IsBackground = true };
        beside.Start();
        var shown = moments.Select(moment => PlayInWindow(moment, presents)).ToArray();
        beside.Join();
        if (failure is not null)
            throw new InvalidOperationException("The offscreen path failed.", failure);

        var played = moments.Select((moment, i) => (Moment: moment, Window: shown[i], Offscreen: passes[i])).ToList();
        foreach (var (moment, window, offscreen) in played)
        {
            var name = $"window.{moment.Name}";
            var cpu = window.Frames.Select(frame => frame.CpuMs).ToList();
            var offscreenCpu = offscreen.Samples.Select(sample => sample.CpuMs).ToList();
            Report.Figure($"{name}.frames", window.Frames.Count);
            Report.Figure($"{name}.offscreen_frames", offscreen.Samples.Count);
            Report.Figure($"{name}.median_ms", Report.Median(window.Frames.Select(frame => frame.Ms)));
            Report.Figure($"{name}.p99_ms", Report.P99(window.Frames.Select(frame => frame.Ms)));
            Report.Figure($"{name}.worst_ms", window.Frames.Max(frame => frame.Ms));
            Report.Figure($"{name}.opening_ms", window.Frames[0].Ms);
            Report.Figure($"{name}.median_cpu_ms", Report.Median(cpu));
            Report.Figure($"{name}.offscreen_median_cpu_ms", Report.Median(offscreenCpu));
            Report.Figure($"{name}.p99_cpu_ms", Report.P99(cpu));
            Report.Figure($"{name}.offscreen_p99_cpu_ms", Report.P99(offscreenCpu));
            Report.Figure($"{name}.worst_cpu_ms", cpu.Max());
            Report.Figure($"{name}.offscreen_worst_cpu_ms", offscreenCpu.Max());
            Report.Figure($"{name}.opening_cpu_ms", cpu[0]);
            Report.Figure($"{name}.offscreen_opening_cpu_ms", offscreenCpu[0]);
            Report.Figure($"{name}.offscreen_opening_compiling_ms", offscreen.Samples[0].CompilingMs);
            limits.AtMost($"{name}.frames_not_shown_once", window.Frames.Count(frame => frame.Steps != 1), 0);
            // How far apart the two paths' game time runs in a moment, counted in the window's own frames: the window steps by the
            // clock and the bench by sixtieths of a second, and each of a sequence's chained steps ends on the first frame past its
            // end, up to a frame later in one path than in the other. The gap is counted in the frame that a step's end falls in,
            // the window's frames' mean weighted by their length (a long frame is the likelier to hold an end), and never less than
            // a sixtieth: at rest, where every frame is a sixtieth, that is the count of frames apart, 1 to 5.2 at loads of 2 to
            // 16. Beside loads it grows by far more than a frame a step, the window ahead each time: 2.2 to 11.4 at loads of 120 to
            // 200, and in five runs side by side at loads of 75 to 90, 15 to 18 for the opening, 17 to 29 for a hit and 32 to 59
            // for the victory, the window 2.3 to 2.6 s of game time ahead there. Some of what the sequences wait for is timed by
            // the clock, which the window steps through in game time and the bench, falling behind its pace, in fewer sixtieths; so
            // the gap is the machine's as much as the code's, and it is reported, not judged. That the window shows each step once
            // is judged, and so are its times against the bench's.
            var windowSeconds = window.Frames.Sum(frame => frame.GameSeconds);
            var frameSeconds = Math.Max(
                window.Frames.Sum(frame => frame.GameSeconds * frame.GameSeconds) / windowSeconds, OffscreenFrameSeconds);
            var secondsApart = windowSeconds - (offscreen.Samples.Count * OffscreenFrameSeconds);
            Report.Figure($"{name}.median_frame_game_ms", Report.Median(window.Frames.Select(frame => frame.GameSeconds)) * 1e3);
            Report.Figure($"{name}.crossing_frame_game_ms", frameSeconds * 1e3);
            Report.Figure($"{name}.game_ms_apart", secondsApart * 1e3);
            Report.Figure($"{name}.frames_apart", Math.Abs(secondsApart) / frameSeconds);
        }

        // The first match of a process compiles what its opening runs, on whichever path gets there first, so its times are no
        // measure of agreement.
        var judged = played.Skip(1).ToList();
        List<double> windowAll = [.. judged.SelectMany(moment => moment.Window.Frames.Select(frame => frame.CpuMs))];
        List<double> offscreenAll = [.. judged.SelectMany(moment => moment.Offscreen.Samples.Select(sample => sample.CpuMs))];
        // The worst frames of either path, named, with the collections that they met.
        foreach (var (moment, window, offscreen) in judged)
        {
            var (worstWindow, worstWindowAt) = window.Frames.Select((frame, i) => (frame, i)).MaxBy(frame => frame.frame.CpuMs);
            var (worstOffscreen, worstOffscreenAt) =
                offscreen.Samples.Select((sample, i) => (sample, i)).MaxBy(frame => frame.sample.CpuMs);
            Console.WriteLine(
                $"window.worst: {moment.Name}: the window's {worstWindowAt} on a core {worstWindow.CpuMs:0.0} ms, " +
                $"{worstWindow.Collections} collections, {worstWindow.PausedMs:0.0} ms held; offscreen {worstOffscreenAt} on a core " +
                $"{worstOffscreen.CpuMs:0.0} ms, " +
                $"{worstOffscreen.Collections} collections, {worstOffscreen.PausedMs:0.0} ms held");
        }

        limits.AtMost("window.median_apart", Apart(Report.Median(windowAll), Report.Median(offscreenAll)), MostMedianApart);
        limits.AtMost("window.p99_apart", Apart(Report.P99(windowAll), Report.P99(offscreenAll)), MostP99Apart);
        limits.AtMost("window.worst_apart", Apart(windowAll.Max(), offscreenAll.Max()), MostFrameApart);
        limits.AtMost("window.opening_apart",
            judged.Max(moment => Apart(moment.Window.Frames[0].CpuMs, moment.Offscreen.Samples[0].CpuMs)), MostFrameApart);
        return limits.Verdict();

        void PlayOffscreen()
        {
            try
            {
                using var bench = new FrameBench();
                passes = [.. moments.Select(moment => bench.Play(moment, bench.Frame))];
            }
            catch (Exception exception)
            {
                failure = exception;
            }
        }
    }

    /// <summary>How many times the larger of two times is the smaller.</summary>
    private static double Apart(double a, double b) => Math.Max(a, b) / Math.Min(a, b);

    /// <summary>
    /// One match of the moment in a game of its own, started as the frame bench starts it but hosted by a window and stepped by the
    /// desktop's frame loop, which plays the frame bench's own script: what the bench does between two frames is done between two
    /// presents, so that it falls in the frame that follows, as the game's own Ready falls in the frame that it makes.
    /// </summary>
    private static Shown PlayInWindow(MatchMoment moment, StreamWriter? presents)
    {
        FrameBench.WarmUpFirstFrame();
        var window = new GameWindow("Norvane", new Resolution(FrameBench.Width, FrameBench.Height));
        var host = new TestHost(configure: options => options with { Host = window });
        try
        {
            Task warmedUp;
            using (host.Launch().Enter())
            {
                PersistentStorage.SetInt(GDPRController.ConsentKey, 1);
                GDPRPopupController.Instance?.SetDone(done: true, save: false);
                warmedUp = WarmUp.ForLaterScreens();
            }

            window.Attach(host.Engine);
            var shown = new Shown();
            using var script = Opened(host, warmedUp, FrameBench.Script(host, moment, new FrameBench.Progress(), then => then())).GetEnumerator();
            var timed = false;
            var (last, lastCpu, lastStep, lastTime) = (Stopwatch.GetTimestamp(), FrameBench.ThreadClock.Milliseconds, 0L, 0.0);
            var (lastCollections, lastPaused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
            var (wallStart, clockStart) = (DateTime.Now, Stopwatch.GetTimestamp());
            window.Presented += timestamp =>
            {
                var (cpu, step, time) = (FrameBench.ThreadClock.Milliseconds, Clock.Frame, (double)Clock.Time);
                var (collections, paused) = (GC.CollectionCount(0), GC.GetTotalPauseDuration());
                presents?.WriteLine($"{wallStart + Stopwatch.GetElapsedTime(clockStart, timestamp):HH:mm:ss.ffffff} {(timed ? moment.Name : "untimed")}");
                if (timed)
                {
                    shown.Frames.Add(new Shown.Frame(
                        Stopwatch.GetElapsedTime(last, timestamp).TotalMilliseconds, cpu - lastCpu, (int)(step - lastStep), time - lastTime,
                        collections - lastCollections, (paused - lastPaused).TotalMilliseconds));
                }

                (lastCollections, lastPaused) = (collections, paused);

                (last, lastCpu, lastStep, lastTime) = (timestamp, cpu, step, time);
                if (script.MoveNext())
                    timed = script.Current;
                else
                    host.Engine.Quit();
            };
            FrameLoop.Run(host.Engine, window);
            return shown;
        }
        finally
        {
            window.Dispose();
            host.Dispose();
        }
    }

    /// <summary>
    /// Waits untimed behind the splash for the warm-up, the main menu and three frames more, as the frame bench's host does before its
    /// script, and then plays <paramref name="script"/>.
    /// </summary>
    private static IEnumerable<bool> Opened(TestHost host, Task warmedUp, IEnumerable<bool> script)
    {
        while (!warmedUp.IsCompleted || host.Scene.Name != MainScene.Name)
            yield return false;
        for (var i = 0; i < 3; i++)
            yield return false;

        host.Engine.Logs.MinimumLevel = LogLevel.Warning;
        foreach (var timed in script)
            yield return timed;
    }

    /// <summary>The timed frames of one match in the window, the Ready's first.</summary>
    private sealed class Shown
    {
        public List<Frame> Frames { get; } = [];

        /// <summary>One frame, from the present before it to its own.</summary>
        /// <param name="Ms">By the clock.</param>
        /// <param name="CpuMs">By the drawing thread's own clock.</param>
        /// <param name="Steps">How often the engine stepped in it.</param>
        /// <param name="GameSeconds">How much game time those steps took.</param>
        /// <param name="Collections">How many nursery collections fell in it, by whatever thread.</param>
        /// <param name="PausedMs">How long the collector held every thread still.</param>
        public sealed record Frame(double Ms, double CpuMs, int Steps, double GameSeconds, int Collections, double PausedMs);
    }
}
