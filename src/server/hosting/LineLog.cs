/*
 * Formats each log entry as level, message and any exception, and passes it to write; one object
 * is the logger for all categories, so the text does not name the category.
 */
namespace Norvane.Server;

/// <summary>Hands everything that the server logs to its owner, as text.</summary>
internal sealed class LineLog(Action<string> write) : ILoggerProvider, ILogger
{
    public ILogger CreateLogger(string categoryName) => this;

    public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

    public bool IsEnabled(LogLevel logLevel) => true;

    public void Log<TState>(
        LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
        write($"{logLevel}: {formatter(state, exception)} {exception}".TrimEnd());

    public void Dispose() { }
}
