using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Norvane.Harness;

/// <summary>
/// Steps one engine on a virtual clock, with no window. The engine is the thread's current one from construction to disposal;
/// with several hosts, the latest is, and <see cref="Enter"/> chooses another. An error in the log fails the step that wrote it,
/// and so does a warning that a text or a resource is missing.
/// </summary>
public sealed partial class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60;

    /// <summary>Where the wall clock starts, so that what shows a date or a time of day shows the same in every run.</summary>
    public static readonly DateTimeOffset WallClockStart = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    private static readonly string[] s_MissingContent = ["Missing localization key", "Resource not found", "did not contain asset"];

    private readonly List<LogEntry> m_Log = [];
    private readonly List<LogEntry> m_UnexpectedErrors = [];
    private readonly List<string> m_ExpectedErrors = [];
    private readonly Engine.Scope m_Scope;
    private readonly bool m_OwnsDataDirectory;

    /// <param name="seed">Fixes all randomness.</param>
    /// <param name="dataDirectory">A folder that outlives the host; without one, the host has an empty folder of its own.</param>
    /// <param name="configure">Changes any other option.</param>
    public TestHost(int seed = 1, string? dataDirectory = null, Func<EngineOptions, EngineOptions>? configure = null)
    {
        m_OwnsDataDirectory = dataDirectory is null;
        var options = new EngineOptions
        {
            DataDirectory = dataDirectory ?? Directory.CreateTempSubdirectory("norvane-").FullName,
            Host = Platform,
            Seed = seed,
            WallClockStart = WallClockStart,
            Settings = name => Settings.GetValueOrDefault(name),
            LogOutput = static _ => { },
        };
        Engine = new Engine(configure?.Invoke(options) ?? options);
        Engine.Logs.Written += Record;
        m_Scope = Engine.Enter();
    }

    /// <summary>Raised before every frame, whoever asked for it.</summary>
    public event Action? Stepping;

    public Engine Engine { get; }

    public HeadlessHost Platform { get; } = new();

    /// <summary>The installation's settings; the environment plays no part.</summary>
    public Dictionary<string, string> Settings { get; } = [];

    /// <summary>Where to put the nodes under test.</summary>
    public Node Scene => Engine.Scenes.Current;

    public IReadOnlyList<LogEntry> Log => m_Log;

    public Engine.Scope Enter() => Engine.Enter();

    public bool Logged(string text, LogLevel? level = null) =>
        m_Log.Exists(entry => entry.Message.Contains(text) && (level ?? entry.Level) == entry.Level);

    public void ClearLog() => m_Log.Clear();

    /// <summary>Lets errors that contain <paramref name="text"/> pass, also those written since the last step.</summary>
    public void AllowError(string text = "")
    {
        m_ExpectedErrors.Add(text);
        m_UnexpectedErrors.RemoveAll(entry => entry.Message.Contains(text));
    }

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Leap(FrameTime);
    }

    /// <summary>Steps one frame of any length.</summary>
    public void Leap(float seconds)
    {
        Stepping?.Invoke();
        Engine.Step(seconds);
        FailOnErrors();
    }

    /// <summary>Lets game time pass.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime));

    /// <summary>Steps until <paramref name="condition"/> holds, and fails after <paramref name="seconds"/> of game time.</summary>
    public void RunUntil(Func<bool> condition, float seconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        using var scope = Enter();
        Patience.Repeat(() => Step(), FrameTime, condition, seconds, what);
    }

    /// <summary>
    /// Steps at about the pace of the real clock until <paramref name="condition"/> holds, for work done on other threads.
    /// </summary>
    public void Await(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        using var scope = Enter();
        for (var waited = Stopwatch.StartNew(); !condition(); Thread.Sleep(10))
        {
            if (waited.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException($"Still not true after a minute: {what}");
            Step();
        }
    }

    public void Dispose()
    {
        if (Engine.IsDisposed)
            return;

        m_Renderer?.Dispose();
        Engine.Dispose();
        m_Scope.Dispose();
        if (m_OwnsDataDirectory && Directory.Exists(Engine.DataDirectory))
            Directory.Delete(Engine.DataDirectory, recursive: true);
        FailOnErrors();
    }

    private void Record(LogEntry entry)
    {
        m_Log.Add(entry);
        var isFault = entry.Level == LogLevel.Error || (entry.Level == LogLevel.Warning && s_MissingContent.Any(entry.Message.Contains));
        if (isFault && !m_ExpectedErrors.Exists(entry.Message.Contains))
            m_UnexpectedErrors.Add(entry);
    }

    private void FailOnErrors()
    {
        if (m_UnexpectedErrors.Count == 0)
            return;

        var errors = string.Join('\n', m_UnexpectedErrors);
        m_UnexpectedErrors.Clear();
        throw new InvalidOperationException($"The game logged an error.\n{errors}");
    }
}
