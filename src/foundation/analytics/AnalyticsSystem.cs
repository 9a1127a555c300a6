/*
 * Handlers are initialised and destroyed here, but LogEvent never passes them an event: it only
 * writes the event's name to the log. Parameters are therefore not logged either.
 */
using Orl.Debugging;

namespace Orl.Analytics;

/// <summary>Takes the game's analytics events. None leaves the device: each ends as one log line.</summary>
public sealed class AnalyticsSystem : Singleton<AnalyticsSystem>
{
    private const string Channel = "Analytics";

    private IAnalyticsHandler[] m_Analyticshandlers = [];
    private bool m_Disabled;

    public void Init(Dictionary<IAnalyticsHandler, Dictionary<string, string>> handlers)
    {
        // Only the handlers are kept, for Destroy; the options are used once, in the loop below.
        m_Analyticshandlers = [.. handlers.Keys];
        foreach ((var handler, var options) in handlers)
            handler.Initialize(options);
    }

    /// <summary>Shuts the handlers down.</summary>
    public void Destroy()
    {
        foreach (var handler in m_Analyticshandlers)
            handler.Destroy();
    }

    /// <summary>
    /// Changes which line LogEvent writes; nothing in this class turns it back.
    /// </summary>
    public void Disable() => m_Disabled = true;

    public void LogEvent(AnalyticsEvent analyticsEvent)
    {
        if (m_Disabled)
            M.Log(Channel, $"Tried to log event '{analyticsEvent.Name}', but analytics are disabled (GDPR)");
        else
            M.Log(Channel, $"Event surpressed: {analyticsEvent.Name}");
    }
}
