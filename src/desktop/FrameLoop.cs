using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Norvane.Desktop;

/// <summary>Steps an engine by the real clock until the game, the window or the system asks it to end.</summary>
public static class FrameLoop
{
    /// <summary>The pace that still holds when the display's vertical sync turns out not to wait, as for a hidden window.</summary>
    private static readonly TimeSpan s_ShortestFrame = TimeSpan.FromSeconds(1.0 / 250);

    /// <summary>After a stall the game goes on from where it was, rather than leaping ahead.</summary>
    private static readonly TimeSpan s_LongestFrame = TimeSpan.FromSeconds(1.0 / 15);

    /// <remarks><paramref name="timeScale"/> is asked before each frame for the steps of game time to take in it.</remarks>
    /// <returns>The exit code.</returns>
    public static int Run(Engine engine, GameWindow? window, Func<int>? timeScale = null)
    {
        using PosixSignalRegistration interrupt = QuitOn(PosixSignal.SIGINT, engine), terminate = QuitOn(PosixSignal.SIGTERM, engine);

        var clock = Stopwatch.StartNew();
        TimeSpan last = -FrameTime(engine), due = TimeSpan.Zero;
        while (engine.ExitCode is null)
        {
            var frameTime = FrameTime(engine);
            var stepsPerFrame = timeScale?.Invoke() ?? 1;
            var now = clock.Elapsed;
            var passed = window is null || stepsPerFrame > 1 ? frameTime : Min(now - last, s_LongestFrame);
            last = now;

            window?.ReadEvents();
            for (var i = 0; i < stepsPerFrame && engine.ExitCode is null; i++)
                engine.Step((float)passed.TotalSeconds);
            var synced = window?.Draw() ?? false;

            due = Max(due + (synced ? s_ShortestFrame : frameTime), now);
            Thread.Sleep(Max(due - clock.Elapsed, TimeSpan.Zero));
        }

        return engine.ExitCode.Value;
    }

    /// <summary>Ends the game in good order, so that it saves.</summary>
    private static PosixSignalRegistration QuitOn(PosixSignal signal, Engine engine) => PosixSignalRegistration.Create(signal, context =>
    {
        const int Interrupted = 130;
        context.Cancel = true;
        engine.Post(() => engine.Quit(Interrupted));
    });

    private static TimeSpan FrameTime(Engine engine) => TimeSpan.FromSeconds(1.0 / Math.Max(engine.TargetFrameRate, 1));

    private static TimeSpan Min(TimeSpan a, TimeSpan b) => a < b ? a : b;

    private static TimeSpan Max(TimeSpan a, TimeSpan b) => a > b ? a : b;
}
