namespace Keel;

/// <summary>Passes one engine's log lines to an output and to whoever listens.</summary>
public sealed class LogHub
{
    /// <summary>Raised for every line, after the output has had it.</summary>
    public event Action<LogEntry>? Written;

    public Action<LogEntry> Output { get; set; } = WriteToConsole;

    /// <summary>Lines below this level are dropped, and reach neither the output nor a listener.</summary>
    public LogLevel MinimumLevel { get; set; }

    public int ErrorCount { get; private set; }

    public static void WriteToConsole(LogEntry entry) => (entry.Level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(entry);

    public void Write(LogEntry entry)
    {
        if (entry.Level >= MinimumLevel)
            WriteAlways(entry);
    }

    /// <summary>Writes a line whatever the <see cref="MinimumLevel"/>.</summary>
    public void WriteAlways(LogEntry entry)
    {
        if (entry.Level == LogLevel.Error)
            ErrorCount++;
        Output(entry);
        Written?.Invoke(entry);
    }
}

/// <summary>How serious a log line is.</summary>
public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log.</summary>
public readonly record struct LogEntry(LogLevel Level, string Message, Exception? Exception = null)
{
    public override string ToString() => Level switch
    {
        LogLevel.Info => Message,
        LogLevel.Warning => $"warning: {Message}",
        _ => $"error: {Exception?.ToString() ?? Message}",
    };
}
