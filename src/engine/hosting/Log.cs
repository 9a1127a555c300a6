namespace Keel;

/// <summary>Writes to the current engine's log; a thread that belongs to no engine writes to the console.</summary>
public static class Log
{
    public static void Write(LogEntry entry)
    {
        if (Engine.HasCurrent)
            Engine.Current.Logs.Write(entry);
        else if (Engine.Ambient is { } served)
            served.Post(() => served.Logs.Write(entry)); // its listeners belong to the stepping thread
        else
            LogHub.WriteToConsole(entry);
    }

    public static void Info(string message) => Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception));

    /// <summary>Runs game code so that its failure is logged and the frame goes on.</summary>
    public static void Guard(Action action) => Guard(action, static run => run());

    /// <inheritdoc cref="Guard(Action)"/>
    public static void Guard<T>(T subject, Action<T> action)
    {
        try
        {
            action(subject);
        }
        catch (Exception exception)
        {
            Exception(exception);
        }
    }
}
