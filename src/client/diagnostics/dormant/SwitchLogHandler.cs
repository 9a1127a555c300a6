namespace Orl.Debugging;

/// <summary>Puts the time in front of each line for a console that shows none. Install <see cref="Write"/> as the log's output.</summary>
public sealed class SwitchLogHandler
{
    private readonly Action<LogEntry> m_DefaultLogHandler = Engine.Current.Logs.Output;

    public void Write(LogEntry entry)
    {
        if (entry.Exception is null)
            LogFormat(entry.Level, "{0}", entry.Message);
        else
            LogException(entry);
    }

    public void LogFormat(LogLevel kind, string format, params object?[] args) =>
        m_DefaultLogHandler(new LogEntry(kind, $"[{DateTime.Now}] {string.Format(format, args)}"));

    /// <summary>Exceptions pass unchanged.</summary>
    public void LogException(LogEntry entry) => m_DefaultLogHandler(entry);
}
