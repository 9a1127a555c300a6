using System.CommandLine;
using System.Diagnostics;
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
    private const double LongestMedianMs = 8;
    private const double LongestP99Ms = 16;
    private const double MostIdleBytes = 4096;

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

        // The game does this behind its splash.
        SpriteShelf.Fill().Wait();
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
        var played = MatchMoment.All.Select(moment => (moment.Name, Frames: Play(moment))).ToList();
        foreach (var (name, frames) in played.Where(_ => each))
        {
            Report.Figure($"frame.{name}.median_ms", Median(frames));
            Report.Figure($"frame.{name}.p99_ms", P99(frames));
        }

        var busiest = played.MaxBy(sequence => Median(sequence.Frames)).Frames;
        limits.AtMost("frame.median_ms", Median(busiest), LongestMedianMs);
        limits.AtMost("frame.p99_ms", P99(busiest), LongestP99Ms);
        Report.Figure("frame.all_p99_ms", P99(played.SelectMany(sequence => sequence.Frames)));
        Report.Figure("frame.worst_ms", played.Max(sequence => sequence.Frames.Max()));
        MeasureIdle(limits);
        MeasureFloor();
        return limits.Verdict();
    }

    /// <summary>
    /// One pass, starting with none of the sequence's sprites rasterised, so that the frames which first show them count too.
    /// </summary>
    private List<double> Play(MatchMoment moment)
    {
        using var host = CreateHost();
        var match = (moment.Cause is null ? moment : moment with { Cause = Prepared }).Begin(host);
        Frame(host);

        List<double> frames = [];
        while (!FeedbackController.Instance.IsFinished())
            frames.Add(Frame(host));

        // The last frame of a match opens the results, which are no part of it.
        return match.Game.m_Ended ? frames[..^1] : frames;

        void Prepared(MatchPlayer player)
        {
            Pepper(player);
            Frame(host);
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

    private double Frame(TestHost host)
    {
        var start = Stopwatch.GetTimestamp();
        host.Step();
        host.Renderer.Draw(m_Surface.Canvas, Width, Height);
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
