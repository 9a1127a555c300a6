/*
 * AnalyticsSystem calls Initialize with the options paired with the handler, and Destroy at
 * shutdown.
 */
namespace Orl.Analytics;

/// <summary>The link to one analytics service.</summary>
public interface IAnalyticsHandler
{
    void Initialize(Dictionary<string, string> options);

    void AddCustomEventHandler(Type eventType, EventHandler<AnalyticsEvent> handler);

    void LogEvent(AnalyticsEvent analyticsEvent);

    void Destroy();
}
