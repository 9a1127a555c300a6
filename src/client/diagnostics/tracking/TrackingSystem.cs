/*
 * Stamps each reported action with the UTC time, keeps it in memory and appends it to one text
 * file in the session's folder. Reports come from callers or from the UI event tracker, which is
 * polled in Update and released in Dispose. The tracker's reports are recorded only once Init has
 * subscribed to them.
 */
namespace Orl.Debugging;

/// <summary>Keeps a timeline of what the user did, in the session's track file.</summary>
public sealed class TrackingSystem : IDisposable
{
    private readonly List<TrackedEvent> m_TrackedEvents = [];
    private readonly string m_Filename = Utils.StampedFileName("TrackFile", "txt");
    private readonly DebugUIEventTracker m_UIEventTracker = new();

    public IReadOnlyList<TrackedEvent> Events => m_TrackedEvents;

    public void Init()
    {
        LogEvent("Application started");
        m_UIEventTracker.OnUIEvent += LogEvent;
    }

    public void Update() => m_UIEventTracker.Update();

    public void Dispose() => m_UIEventTracker.Dispose();

    public void LogCustomClick(Node pressed, string type) => m_UIEventTracker.LogCustomClick(pressed, type);

    public void LogEvent(string eventName) => LogEvent(new TrackedEvent(Clock.UtcNow, eventName));

    public void LogEvent(TrackedEvent trackedEvent)
    {
        // Added before the write, so the event stays listed even when the file system throws.
        m_TrackedEvents.Add(trackedEvent);
        var line = $"[{trackedEvent.time}] {trackedEvent.eventName}{Environment.NewLine}";
        Utils.AppendToFile(DebugSystem.SessionId, m_Filename, line, EDebugFileTypes.TrackFile);
        M.Log(nameof(TrackingSystem), line);
    }
}

/// <summary>Something that the user did, and when.</summary>
public readonly record struct TrackedEvent(DateTime time, string eventName);
