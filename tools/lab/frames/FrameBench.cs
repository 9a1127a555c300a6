using System.CommandLine;
using System.Diagnostics;
using Norvane.Desktop;
using Norvane.Harness;
using Norvane.UI;
using Norvane.View;
using SkiaSharp;

namespace Norvane.Lab;

/// <summary>
/// Plays every sequence of a match on boards full of pegs, stepping and drawing each frame on the processor, and reports the worst of them.
/// </summary>
internal sealed class FrameBench : IDisposable
{
    private const int Width = 1920;
    private const int Height = 1080;
    private const int IdleFrames = 240;
    private const int SettlingFrames = 30;

    // A minute at sixty frames a second, many times the longest sequence.
    private const int MostSequenceFrames = 3600;
    private const double MostIdleBytes = 4096;
    private const int MostRastersInSequences = 30;
    private const double MostWorstOverP99 = 1.5;
    private const double MostMedianOverReplay = 1.3;

    // The engine's cost is judged on one sequence every time, which shows the board, the banners and a shot's effects, and on the
    // median of several passes, since a machine that others share slows some passes down.
    private const string ReplayedSequence = "air-strike";
    private const int ReplayPasses = 5;

    private static readonly Lazy<Task> s_WarmedUp = new(() => Task.Run(static () =>
    {
        WarmUp.ReadPicture();
        WarmUp.LayOutText();
        WarmUp.CompileAll();
    }));

    private readonly SKSurface m_Surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888, SKAlphaType.Premul));

    public static Command Create()
    {
        var each = new Option<bool>("--each") { Description = "Also prints the figures of every sequence." };
        var command = new Command("frame", "Draws the busiest moments of a match at 1920 x 1080 without a graphics card.") { each };
        command.SetAction(arguments =>
        {
            using var bench = new FrameBench();
            return bench.Run(arguments.GetValue(each));
        });
        return command;
    }

    public void Dispose() => m_Surface.Dispose();

    private static double Median(IEnumerable<double> samples) => Report.Percentile(samples, 0.5);

    private static double P99(IEnumerable<double> samples) => Report.Percentile(samples, 0.99);

    private static TestHost CreateHost()
    {
        var host = new TestHost();

        // The game does these behind its splash and its first screens.
        SpriteShelf.Fill().Wait();
        s_WarmedUp.Value.Wait();
        host.WithMainScene().Step(3);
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

    private int Run(bool each)
    {
        var limits = new Limits();
        var played = MatchMoment.All.Select(moment => (Moment: moment, Pass: Play(moment, Frame))).ToList();
        foreach (var (moment, (frames, rasters)) in played.Where(_ => each))
        {
            Report.Figure($"frame.{moment.Name}.median_ms", Median(frames));
            Report.Figure($"frame.{moment.Name}.p99_ms", P99(frames));
            Report.Figure($"frame.{moment.Name}.worst_ms", frames.Max());
            Report.Figure($"frame.{moment.Name}.rasters", rasters);
        }

        // Times are compared only with others of the same run, since the machine's speed changes from one day to the next.
        var allP99 = P99(played.SelectMany(sequence => sequence.Pass.Frames));
        Report.Figure("frame.all_p99_ms", allP99);
        limits.AtMost("frame.worst_ms", played.Max(sequence => sequence.Pass.Frames.Max()), MostWorstOverP99 * allP99);

        // Each is made on a frame that shows it, and such frames are the slowest.
        limits.AtMost("frame.rasters_in_sequences", played.Sum(sequence => sequence.Pass.Rasters), MostRastersInSequences);
        MeasureIdle(limits);
        MeasureFloor();
        MeasureEngineCost(limits);
        return limits.Verdict();
    }

    /// <summary>
    /// One pass, starting with none of the sequence's sprites rasterised, so that the frames which first show them count too.
    /// </summary>
    /// <param name="frame">Steps and draws one frame, and answers how long that took.</param>
    /// <returns>The time of each frame, and how many rasters those frames made.</returns>
    private static (List<double> Frames, int Rasters) Play(MatchMoment moment, Func<TestHost, double> frame)
    {
        using var host = CreateHost();
        var match = (moment.Cause is null ? moment : moment with { Cause = Prepared }).Begin(host);
        frame(host);

        // The engines of the sequences before are garbage, which a game that plays one match at a time would never have to collect.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        List<double> frames = [];
        List<int> rasters = [];
        while (!FeedbackController.Instance.IsFinished())
        {
            if (frames.Count == MostSequenceFrames)
                throw new TimeoutException($"The {moment.Name} sequence is still playing after {frames.Count} frames.");
            var before = host.Renderer.RastersMade;
            frames.Add(frame(host));
            rasters.Add(host.Renderer.RastersMade - before);
        }

        // The last frame of a match opens the results, which are no part of it.
        var measured = match.Game.m_Ended ? frames.Count - 1 : frames.Count;
        return (frames[..measured], rasters[..measured].Sum());

        void Prepared(MatchPlayer player)
        {
            Pepper(player);
            frame(host);
            moment.Cause!(player);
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

    private void MeasureFloor()
    {
        using var host = new TestHost().WithFoundation(logInfo: false);
        Kit.Backdrop(ResourceManager.LoadArenaBackgroundTexture("Montevideo", "Montevideo", ContextTag.InGame)).Under(host.Scene);
        Report.Figure("frame.floor_ms", Median([.. Enumerable.Range(0, IdleFrames).Select(_ => Frame(host))]));
    }

    /// <summary>
    /// Plays the same sequence several times, each time once as a match draws it and once recorded as pictures of the drawing library's
    /// own, which the library alone then draws. What a frame takes beyond that is the engine's cost.
    /// </summary>
    private void MeasureEngineCost(Limits limits)
    {
        var moment = MatchMoment.Named(ReplayedSequence);
        List<(double Frame, double Replay)> passes = [];
        for (var pass = 0; pass < ReplayPasses; pass++)
            passes.Add((Median(Play(moment, Frame).Frames), MeasureReplay(moment)));

        Report.Figure("frame.median_ms", Median(passes.Select(pass => pass.Frame)));
        Report.Figure("frame.replay_ms", Median(passes.Select(pass => pass.Replay)));
        limits.AtMost("frame.median_over_replay", Median(passes.Select(pass => pass.Frame / pass.Replay)), MostMedianOverReplay);
    }

    /// <summary>Plays a sequence, records each frame, and answers the median time that the drawing library alone takes to draw them.</summary>
    private double MeasureReplay(MatchMoment moment)
    {
        List<SKPicture> pictures = [];
        try
        {
            Play(moment, host =>
            {
                host.Step();
                using var recorder = new SKPictureRecorder();
                host.Renderer.Draw(recorder.BeginRecording(SKRect.Create(Width, Height)), Width, Height);
                pictures.Add(recorder.EndRecording());
                return 0;
            });

            return Median([.. pictures.Select(Replay)]);
        }
        finally
        {
            pictures.ForEach(static picture => picture.Dispose());
        }
    }

    private double Replay(SKPicture picture)
    {
        var start = Stopwatch.GetTimestamp();
        m_Surface.Canvas.DrawPicture(picture);
        m_Surface.Flush();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    private double Frame(TestHost host)
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        host.Renderer.Draw(m_Surface.Canvas, Width, Height);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
