namespace Orl.Debugging;

/// <summary>Puts the time in front of each line for a console that shows none. Install <see cref="Write"/> as the log's output.</summary>
public sealed class SwitchLogHandler
{
    private readonly Action<LogEntry> m_DefaultLogHandler = Engine.Current.Logs.Output;

    /// <summary>Exceptions pass unchanged.</summary>
    public void Write(LogEntry entry) =>
        m_DefaultLogHandler(entry.Exception is null ? entry with { Message = $"[{DateTime.Now}] {entry.Message}" } : entry);
}
