using Orl.GDPR;

namespace Norvane;

/// <summary>Starts the game in the current engine. Every host, with a window or without, comes in here.</summary>
public static class Launcher
{
    /// <summary>The options that the current engine's game was started with.</summary>
    public static LaunchOptions Options => Engine.Local<State>().Options;

    public static void Start(LaunchOptions options)
    {
        Engine.Local<State>().Options = options;
        ClientAssets.Register();
        Engine.Current.Scenes.Load(nameof(SplashScreen), new GDPRPopupController().Fill(), new SplashScreen());
        if (options.Debug)
            new DebugTools().Under(Engine.Current.Scenes.Persistent);
        if (options.QaPlan is { } plan)
            Probo.CreateRunner(plan, options.QaDevice).Under(Engine.Current.Scenes.Persistent);
    }

    private sealed class State
    {
        public LaunchOptions Options { get; set; } = new();
    }
}
