namespace Keel;

/// <summary>Writes to the current engine's log.</summary>
public static class Log
{
    public static void Info(string message) => Engine.Current.Logs.Write(new LogEntry(LogLevel.Info, message));

    public static void Warning(string message) => Engine.Current.Logs.Write(new LogEntry(LogLevel.Warning, message));

    public static void Error(string message) => Engine.Current.Logs.Write(new LogEntry(LogLevel.Error, message));

    public static void Exception(Exception exception) =>
        Engine.Current.Logs.Write(new LogEntry(LogLevel.Error, $"{exception.GetType().Name}: {exception.Message}", exception));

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
