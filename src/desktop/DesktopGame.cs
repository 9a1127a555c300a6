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
        // WIRE: start the embedded server unless options.Server is set (lead)
        string serverAddress = options.Server?.ToString() ?? $"http://{options.Listen}";
        using var engine = new Engine(new EngineOptions
        {
            DataDirectory = options.DataDirectory,
            Host = window ?? (IHost)new HeadlessHost(),
            Seed = options.Seed,
            Settings = name => name == "SERVER_URL" ? serverAddress : Environment.GetEnvironmentVariable(name),
        });

        using Engine.Scope scope = engine.Enter();
        window?.Attach(engine);
        Launcher.Start(options.Launch);
        return FrameLoop.Run(engine, window, options.TimeScale);
    }
}
