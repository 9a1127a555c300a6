using System.Runtime.CompilerServices;

namespace Orl.Debugging;

/// <summary>The logger. Every line has a channel such as "AI.HuntPersona", and is written only when that and its prefixes are on.</summary>
/// <remarks>While the engine's log drops info lines, as it does for players, an info line costs no text, only its channel lookup.</remarks>
public static class M
{
    private const string NotInitialized =
        "[OrlLogger] Logger not initialized! The application should call OrlLogger.M.Init() before any Debug logs are fired!";

    /// <summary>The logger of a thread that works for no engine, until one is initialised.</summary>
    private static readonly State s_Detached = new();

    /// <summary>The logger of the engine that called <see cref="Init"/> last, which is the process's own.</summary>
    private static volatile State? s_Process;

    public static bool Initialized => Current.Initialized;

    /// <summary>The master switch, for warnings and errors too.</summary>
    public static bool LogsEnabled
    {
        get => Current.LogsEnabled;
        set => Current.LogsEnabled = value;
    }

    public static string PreferencesKey
    {
        get => Current.Channels.PreferencesKey;
        set => Current.Channels.PreferencesKey = value;
    }

    public static bool DisabledChannelsSuppressWarnings
    {
        get => Current.SuppressWarnings;
        set => Current.SuppressWarnings = value;
    }

    public static bool DisabledChannelsSuppressErrors
    {
        get => Current.SuppressErrors;
        set => Current.SuppressErrors = value;
    }

    /// <summary>Every channel that was stored or has been met.</summary>
    public static string[] KnownChannels => Current.Channels.Names;

    // Each engine has a logger of its own, so that engines side by side keep their own switches. A thread that works for an engine
    // without stepping it shares that engine's; any other thread shares the process's. Neither ever stores them.
    private static State Current =>
        Engine.HasCurrent ? Engine.Local<State>() : Engine.Ambient?.FindLocal<State>() ?? s_Process ?? s_Detached;

    /// <summary>Takes the calling thread as the main one, and loads the channels' switches afresh.</summary>
    /// <remarks>The logger that it initialises becomes the process's, for the threads that work for no engine.</remarks>
    public static void Init()
    {
        var state = Current;
        state.Channels.Load();
        state.Initialized = true;
        s_Process = state;
    }

    public static void Log(string channel, string message) => Offer(LogLevel.Info, channel, message);

    /// <summary>Builds the text, and evaluates its holes, only when the line will be written.</summary>
    public static void Log(string channel, [InterpolatedStringHandlerArgument(nameof(channel))] ref InfoText message)
    {
        if (message.IsWanted)
            Write(LogLevel.Info, channel, message.ToStringAndClear());
    }

    public static void LogWarning(string channel, string message) => Offer(LogLevel.Warning, channel, message);

    public static void LogError(string channel, string message) => Offer(LogLevel.Error, channel, message);

    public static void LogF(string channel, string message, params object?[] args) => Offer(LogLevel.Info, channel, message, args);

    public static void LogF(string channel, IPlaced? context, string message, params object?[] args) => LogF(channel, message, args);

    public static void LogWarningF(string channel, string message, params object?[] args) =>
        Offer(LogLevel.Warning, channel, message, args);

    public static void LogWarningF(string channel, IPlaced? context, string message, params object?[] args) =>
        LogWarningF(channel, message, args);

    public static void LogErrorF(string channel, string message, params object?[] args) => Offer(LogLevel.Error, channel, message, args);

    public static void LogErrorF(string channel, IPlaced? context, string message, params object?[] args) =>
        LogErrorF(channel, message, args);

    public static void EnableChannel(string channel, bool enable) => Current.Channels.Set(channel, enable);

    /// <summary>A channel that is met for the first time starts on, and is stored.</summary>
    public static bool ChannelIsEnabled(string channel, bool checkParents) => Current.Channels.IsOn(channel, checkParents);

    public static string BuildMessage(string message, string? channel) =>
        string.IsNullOrEmpty(channel) ? message : $"[{channel}] {message}";

    public static string _SanitizeDirectorySeparatorChars(string path) =>
        path.Replace('\\', Path.DirectorySeparatorChar).Replace('/', Path.DirectorySeparatorChar);

    internal static bool Accepts(LogLevel level, string channel)
    {
        var state = Current;
        if (!state.Initialized)
            Keel.Log.Warning(NotInitialized);

        if (!state.LogsEnabled)
            return false;

        // The channel test comes first whatever the level, so that every channel met is known and stored.
        var isOn = state.Channels.IsOn(channel, checkParents: true);
        var heedsChannel = level == LogLevel.Info || (level == LogLevel.Warning ? state.SuppressWarnings : state.SuppressErrors);

        // A line that the engine's log would drop anyway is not worth its text.
        return (isOn || !heedsChannel) && level >= (Engine.Ambient?.Logs.MinimumLevel ?? LogLevel.Info);
    }

    private static void Offer(LogLevel level, string channel, string message, object?[]? args = null)
    {
        if (Accepts(level, channel))
            Write(level, channel, args is null ? message : Format(message, args));
    }

    private static void Write(LogLevel level, string channel, string message) =>
        Keel.Log.Write(new LogEntry(level, BuildMessage(message, channel)));

    private static string Format(string message, object?[] args)
    {
        try
        {
            return string.Format(message, args);
        }
        catch (FormatException)
        {
            // Stray braces, as in a quoted piece of JSON, must not turn a log line into a crash.
            return message;
        }
    }

    /// <summary>The logger of one engine.</summary>
    private sealed class State
    {
        public ChannelTable Channels { get; } = new();

        public bool Initialized { get; set; }

        public bool LogsEnabled { get; set; } = true;

        public bool SuppressWarnings { get; set; }

        public bool SuppressErrors { get; set; }
    }
}
