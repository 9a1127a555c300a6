namespace Orl.Debugging;

/// <summary>A sink for the log's lines, which reach it stamped and tagged.</summary>
public interface ILogHandler
{
    void Log(string log, string stack, ELogKind kind);

    /// <param name="type">The name of an <see cref="ELogKind"/>, or of something else, such as a flag.</param>
    void Log(string log, string stack, string type);

    /// <summary>The switch of the sink with the full class name <paramref name="handler"/> has changed.</summary>
    void OnEnabled(string handler, bool enabled)
    {
    }

    void Update()
    {
    }

    void Pause(bool pause);
}

/// <summary>What kind of line a sink is given. Error files store the numbers.</summary>
public enum ELogKind
{
    Error,
    Assert,
    Warning,
    Log,
    Exception,
}
