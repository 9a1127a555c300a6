/*
 * Takes one game from its options to its exit code. Run claims a profile folder and opens the
 * window, then Play builds the server and the engine and drives the frame loop. The using
 * declarations release in reverse order: the engine before the server, and both before the window
 * and the profile.
 */
using Norvane.Server;
using Orl.Network;

namespace Norvane.Desktop;

/// <summary>One run of the game on this machine: its window, its engine and its embedded server.</summary>
internal static class DesktopGame
{
    private const int NoDisplayExitCode = 3;

    public static int Run(DesktopOptions options)
    {
        if (!options.Headless)
            WarmUp.ForFirstFrame();

        try
        {
            using var profile = ProfileFolder.Claim(options.DataDirectory);
            // Player 2 gets the title Norvane (2).
            var title = profile.Player == 1 ? "Norvane" : $"Norvane ({profile.Player})";
            using var window = options.Headless ? null : new GameWindow(title, options.Size);
            return Play(options, profile, window);
        }
        catch (NoDisplayException failure)
        {
            // The profile has already been released here, as the try block's using declarations
            // end first.
            Console.Error.WriteLine($"Norvane cannot open a window: {failure.Message}");
            return NoDisplayExitCode;
        }
    }

    private static int Play(DesktopOptions options, ProfileFolder profile, GameWindow? window)
    {
        // With a server given, this is null and the steps on it below are skipped.
        using var server = options.Server is null
            ? new EmbeddedServer(options.Listen, DataFolders.ServerIn(options.DataDirectory), Console.Error.WriteLine)
            : null;
        using var engine = new Engine(new EngineOptions
        {
            DataDirectory = profile.Location,
            Host = window ?? (IHost)new HeadlessHost(),
            Seed = options.Seed,
            Settings = name =>
                name == ServerAddress.Setting ? options.Server?.ToString() ?? server?.TrustedUrl : Environment.GetEnvironmentVariable(name),
        });

        // On a fast clock the game would need its server before that is up.
        if (options.TimeScale > 1)
            server?.Settled.Wait();

        using var scope = engine.Enter();
        profile.Announce();
        Launcher.Start(options.Launch);
        ContentCheck.Start();
        server?.FirstBlock.ContinueWith(
            _ => Notices.Post(ENotice.ServerBlocked, $"{options.Listen}"), TaskScheduler.FromCurrentSynchronizationContext());
        window?.Attach(engine);
        if (window is not null)
            WarmUp.ForLaterScreens();
        if (QaRunner.Current is not { } qaRun)
            return FrameLoop.Run(engine, window, () => options.TimeScale);

        // The scale is asked for again before each frame, so a QA run can switch to real time and
        // back.
        var exitCode = FrameLoop.Run(engine, window, () => qaRun.NeedsRealTime ? 1 : options.TimeScale);
        // The using declaration disposes the engine again on return, so Dispose must bear a second
        // call.
        engine.Dispose();
        // A failed plan replaces only a 0; another code, such as 130 after an interrupt, is kept.
        return exitCode == 0 && !qaRun.Passed ? QaRunner.FailureExitCode : exitCode;
    }
}
