using System.Diagnostics;
using System.Runtime;
using Orl.GDPR;

namespace Norvane;

/// <summary>Starts the game in the current engine. Every host, with a window or without, comes in here.</summary>
public static class Launcher
{
    // Should a warm-up go wrong, the game still starts, as it would without one.
    private static readonly TimeSpan s_LongestHold = TimeSpan.FromSeconds(10);

    /// <summary>The options that the current engine's game was started with.</summary>
    public static LaunchOptions Options => Engine.Local<State>().Options;

    /// <summary>Whether what was to be done behind the splash is done, or has been waited for long enough.</summary>
    public static bool IsDoneBehindSplash => Engine.Local<State>() is var state
        && (state.BehindSplash.TrueForAll(static work => work.IsCompleted) || state.Held.Elapsed > s_LongestHold);

    /// <summary>
    /// Keeps the splash up until <paramref name="work"/> is done, so that the screens after it do not share their frames with it. The
    /// splash has seconds to spare, and a player in a match would otherwise pay for what is not ready.
    /// </summary>
    public static void WaitBehindSplash(Task work)
    {
        var state = Engine.Local<State>();
        state.BehindSplash.Add(work);
        state.Held.Start();
    }

    public static void Start(LaunchOptions options)
    {
        // A full collection that stops every thread would stop a frame with it, for tens of milliseconds on a heap of this size. In
        // this mode the collector makes do with short ones and collects the oldest objects beside the game, unless memory runs low.
        GCSettings.LatencyMode = GCLatencyMode.SustainedLowLatency;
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

        public List<Task> BehindSplash { get; } = [];

        public Stopwatch Held { get; } = new();
    }
}
