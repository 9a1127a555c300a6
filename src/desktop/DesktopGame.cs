using Norvane.Server;

namespace Norvane.Desktop;

/// <summary>One run of the game on this machine: its window, its engine and its embedded server.</summary>
internal static class DesktopGame
{
    private const int NoDisplayExitCode = 3;

    public static int Run(DesktopOptions options)
    {
        try
        {
            using GameWindow? window = options.Headless ? null : new GameWindow("Norvane", options.Size);
            return Play(options, window);
        }
        catch (NoDisplayException failure)
        {
            Console.Error.WriteLine($"Norvane cannot open a window: {failure.Message}");
            return NoDisplayExitCode;
        }
    }

    private static int Play(DesktopOptions options, GameWindow? window)
    {
        using var server = options.Server is null
            ? new EmbeddedServer(options.Listen, Path.Combine(options.DataDirectory, "server"), Console.Error.WriteLine)
            : null;
        var serverAddress = server?.Url ?? options.Server?.ToString();
        using var engine = new Engine(new EngineOptions
        {
            DataDirectory = options.DataDirectory,
            Host = window ?? (IHost)new HeadlessHost(),
            Seed = options.Seed,
            Settings = name => name == "SERVER_URL" ? serverAddress : Environment.GetEnvironmentVariable(name),
        });

        // On a fast clock the game would need its server before that is up.
        if (options.TimeScale > 1)
            server?.Settled.Wait();

        using Engine.Scope scope = engine.Enter();
        Launcher.Start(options.Launch);
        window?.Attach(engine);
        if (QaRunner.Current is not { } qaRun)
            return FrameLoop.Run(engine, window, () => options.TimeScale);

        var exitCode = FrameLoop.Run(engine, window, () => qaRun.NeedsRealTime ? 1 : options.TimeScale);
        engine.Dispose();
        return exitCode == 0 && !qaRun.Passed ? QaRunner.FailureExitCode : exitCode;
    }
}
