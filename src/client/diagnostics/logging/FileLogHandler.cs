/*
 * Appends each log line to a text file and collects errors and exceptions in a JSON array. The
 * overload that takes an ELogKind writes the text through the other overload first, then adds to
 * the array while the cap allows. Both file names are fixed when the handler is made, while the
 * session id is read at each access.
 */
using Newtonsoft.Json;

namespace Orl.Debugging;

/// <summary>Writes the session's device log, and its first errors as JSON beside it.</summary>
public sealed class FileLogHandler : ILogHandler
{
    public const int MAX_ERRORS_FOR_JSON = 100;

    private readonly string m_Filename = Utils.StampedFileName("Log", "txt");
    private readonly string m_ErrorsFilename = Utils.StampedFileName("Errors", "json");
    private bool m_Paused;
    private int m_NumErrorsAndExceptions;

    public string GetLogFilePath() => Utils.GetFilePath(DebugSystem.SessionId, m_Filename);

    public void Log(string log, string stack, ELogKind kind)
    {
        Log(log, stack, kind.ToString());
        // Only errors and exceptions reach the counter, since the kind is tested first. It is
        // compared before it goes up, so counts 0 to 99 pass and the 101st error stays out of the
        // JSON.
        if (kind is ELogKind.Error or ELogKind.Exception && m_NumErrorsAndExceptions++ < MAX_ERRORS_FOR_JSON)
        {
            // An array cannot be extended by appending text, so the whole file is read and
            // rewritten for each error. The cap keeps that cost bounded.
            var errors = JsonConvert.SerializeObject(ReadErrors().Append(new ErrorLog(log, stack, kind)));
            Utils.WriteFileContents(DebugSystem.SessionId, m_ErrorsFilename, errors, EDebugFileTypes.StructuredErrors);
        }
    }

    public void Log(string log, string stack, string type)
    {
        if (m_Paused)
            return;

        // An empty stack adds no blank line.
        var text = log + Environment.NewLine + (stack == "" ? "" : stack + Environment.NewLine);
        Utils.AppendToFile(DebugSystem.SessionId, m_Filename, text, EDebugFileTypes.DeviceLog);
    }

    public void Pause(bool pause) => m_Paused = pause;

    private ErrorLog[] ReadErrors()
    {
        try
        {
            // Empty content deserializes to null, which counts as no errors yet.
            return JsonConvert.DeserializeObject<ErrorLog[]>(Utils.GetFileContents(DebugSystem.SessionId, m_ErrorsFilename)) ?? [];
        }
        catch (JsonException damage)
        {
            // The kind must stay below an error: a Warning goes to the text log alone, while an
            // Error would come back here through Log and meet the same damaged file.
            Log($"The error file was damaged, and starts anew: {damage.Message}", "", ELogKind.Warning);
            return [];
        }
    }

    /// <summary>One entry of the error file.</summary>
    public sealed record ErrorLog(string Log, string Stack, ELogKind Type);
}
