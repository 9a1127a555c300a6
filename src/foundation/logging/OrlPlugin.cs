/*
 * Passes each call straight on to M, which alone decides whether the line is written.
 */
using Orl.Debugging;

namespace Orl;

/// <summary>The one point through which the framework's self-contained libraries reach the logger.</summary>
public static class OrlPlugin
{
    public static void Log(string channel, string message) => M.Log(channel, message);

    public static void LogWarning(string channel, string message) => M.LogWarning(channel, message);

    public static void LogError(string channel, string message) => M.LogError(channel, message);

    /// <summary>
    /// The arguments are put into the message only if M accepts the line, whereas an interpolated
    /// string given to Log is built before the call.
    /// </summary>
    public static void LogFormat(string channel, string message, params object?[] args) => M.LogF(channel, message, args);

    public static void LogWarningFormat(string channel, string message, params object?[] args) => M.LogWarningF(channel, message, args);

    public static void LogErrorFormat(string channel, string message, params object?[] args) => M.LogErrorF(channel, message, args);
}
