using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using Orl.Storage;

namespace Orl.Debugging;

/// <summary>The facade of the debugging kit: once started, it owns a session and hands every log line to the sinks.</summary>
public sealed partial class DebugSystem
{
    private const string Channel = "DebugSystem";
    private const string ChannelsResource = "debug_channels";
    private const int SessionSuffixLength = 16;

    private readonly List<DebugFunction> m_DebugFunctions = [];
    private ILogHandler[] m_LogHandlers = [];
    private string[] m_DebugChannels = [];
    private string m_SessionId = "";
    private DebugSettings? m_Settings;
    private Func<bool>? m_OpenSettingsTrigger;
    private bool m_IsDispatching;

    /// <summary>Raised for every line of the log, with its text, its stack and its kind.</summary>
    public static event Action<string, string, ELogKind>? OnLogReceived
    {
        add => Instance.LogReceived += value;
        remove => Instance.LogReceived -= value;
    }

    private event Action<string, string, ELogKind>? LogReceived;

    public static DebugSystem Instance => Engine.Local<DebugSystem>();

    /// <summary>Names the folder of this run's files. Empty before <see cref="Init"/>.</summary>
    public static string SessionId => Instance.m_SessionId;

    public TrackingSystem? Tracking { get; private set; }

    /// <summary>The channels that the build lists, followed by any parents that they lack; the array itself, not a copy.</summary>
    public static string[] GetDebugChannels() => Instance.m_DebugChannels;

    public static void EnableLogHandler(string logHandler, bool enable) =>
        PersistentStorage.SetInt(DebugSettings.SwitchKey(logHandler), enable ? 1 : 0);

    /// <param name="useMainCamera">Draw the design area alone, rather than all that the window shows.</param>
    /// <returns>The picture's path.</returns>
    public static string TakeScreenshot(bool useMainCamera) =>
        Utils.TakeScreenshot(SessionId, $"Screenshot-{Clock.Now:dd-MM-yyyy_HH-mm-ss}.png", attach: true, useMainCamera);

    /// <summary>Starts a session. The platform's storage must be up, since it holds the sinks' switches.</summary>
    public void Init(params ILogHandler[] logHandlers)
    {
        Destroy();
        m_LogHandlers = logHandlers;
        m_SessionId = $"{Clock.Now.ToString(Utils.SessionTimeFormat, CultureInfo.InvariantCulture)}_{SessionSuffix()}";
        Tracking = new TrackingSystem();
        Tracking.Init();
        m_DebugChannels = AssetCatalog.LoadBuiltIn<TextAsset>(ChannelsResource)?.Text is { Length: > 0 } listed
            ? ChannelTree.WithParents(listed.Split(','))
            : [];
        Engine.Current.Logs.Written += OnLogMessageReceived;
        m_BugReportRecipients.UnionWith(StoredRecipients());
        M.LogF(Channel, "Session ID is '{0}'", m_SessionId);
    }

    public void Destroy()
    {
        Engine.Current.Logs.Written -= OnLogMessageReceived;
        Tracking?.Dispose();
    }

    /// <summary>Call it once a frame.</summary>
    public void Update()
    {
        Tracking?.Update();
        foreach (var handler in m_LogHandlers)
            handler.Update();

        if (m_OpenSettingsTrigger?.Invoke() != true)
            return;

        if (m_Settings.Exists())
            m_Settings.Close();
        else
            _ShowSettings();
    }

    public void Track(string message) => Tracking?.LogEvent(message);

    public void AddDebugFunctions(IEnumerable<Delegate> table) => Register(table.Select(function => function.Method));

    public DebugFunction[] GetDebugFunctions() => [.. m_DebugFunctions];

    /// <summary>The settings screen opens, or closes again, in any frame in which the condition holds.</summary>
    public void SetOpenSettingsTrigger(Func<bool> condition) => m_OpenSettingsTrigger = condition;

    public T? GetLogHandlerByType<T>() where T : class, ILogHandler => (T?)Array.Find(m_LogHandlers, sink => sink.GetType() == typeof(T));

    public void OnEnabled(string handler, bool enabled) => Array.ForEach(m_LogHandlers, sink => sink.OnEnabled(handler, enabled));

    public void Pause(bool pause) => Array.ForEach(m_LogHandlers, sink => sink.Pause(pause));

    /// <summary>Marks a moment in every sink, whatever its switch.</summary>
    public void EmitFlag(string message) => Array.ForEach(m_LogHandlers, sink => sink.Log($"{Stamp()}[FLAG] {message}", "", "UserFlag"));

    public void _ShowSettings()
    {
        if (m_Settings.Exists())
            return;

        m_Settings = new DebugSettings().Under(Engine.Current.Scenes.Persistent);
        Track("Debug settings screen opened");
    }

    /// <summary>Sets sessions of the same second apart.</summary>
    private static string SessionSuffix() =>
        string.Concat(Enumerable.Range(0, SessionSuffixLength).Select(_ => "0123456789abcdef"[Engine.Current.NameRandom.Range(0, 16)]));

    private static string Stamp() => $"[{Clock.Now.ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture)}] ";

    private static (ELogKind Kind, string Tag) Classify(LogEntry entry) => entry switch
    {
        { Exception: not null } => (ELogKind.Exception, "[EXCEPTION] "),
        { Level: LogLevel.Error } => (ELogKind.Error, "[ERROR] "),
        { Level: LogLevel.Warning } => (ELogKind.Warning, "[WARNING] "),
        _ => (ELogKind.Log, "[Info] "),
    };

    private void Register(IEnumerable<MethodInfo> methods) => m_DebugFunctions.AddRange(
        DebugFunction.From(methods, Channel, nameof(DebugFunctionAttribute)).Where(function => function.TakesPlainValues));

    private void OnLogMessageReceived(LogEntry entry)
    {
        // A sink's own failure goes to the console only: handed back to the sinks, it would fail them again without end.
        if (m_IsDispatching)
            return;

        m_IsDispatching = true;
        var (kind, tag) = Classify(entry);
        var stack = kind == ELogKind.Log ? "" : entry.Exception?.StackTrace ?? new StackTrace(skipFrames: 1).ToString();
        var line = Stamp() + tag + entry.Message;
        Log.Guard(() => LogReceived?.Invoke(entry.Message, stack, kind));
        foreach (var sink in m_LogHandlers)
        {
            Log.Guard(() =>
            {
                if (DebugSettings.IsEnabled(sink.GetType().FullName!))
                    sink.Log(line, stack, kind);
            });
        }

        m_IsDispatching = false;
    }
}
