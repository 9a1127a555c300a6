/*
 * Keeps each channel's on/off switch in a dictionary guarded by one lock, so that any thread may
 * ask, and mirrors it in the preferences from the main thread only. Load fills the dictionary and
 * marks the calling thread as the main one. After that, IsOn registers unknown channels as on
 * through LookUp and Set.
 */
namespace Orl.Debugging;

/// <summary>The log channels' switches, and their copy in the preferences as entries such as "AI:1".</summary>
internal sealed class ChannelTable
{
    private const string PREFS_ARRAY_SEPARATOR = "##||##";

    private readonly Dictionary<string, bool> m_Channels = [];
    private readonly Lock m_Lock = new();
    private int m_MainThreadId;

    /// <summary>
    /// Read at each load and store; changing it does not reload the table, so it should be set
    /// before Load.
    /// </summary>
    public string PreferencesKey { get; set; } = "orl_channels";

    public string[] Names
    {
        get
        {
            // Hands out a copy, so the caller can walk it while other threads add channels.
            lock (m_Lock)
                return [.. m_Channels.Keys];
        }
    }

    public void Load()
    {
        lock (m_Lock)
        {
            m_MainThreadId = Environment.CurrentManagedThreadId;
            m_Channels.Clear();
            foreach (var entry in _GetPersistentStringArray(PreferencesKey))
            {
                // Only "1" means on, and an entry without exactly one colon is skipped. If a name
                // is repeated, its last entry wins.
                if (entry.Split(':') is [var name, var state])
                    m_Channels[name] = state == "1";
            }
        }
    }

    public bool IsOn(string channel, bool checkParents)
    {
        lock (m_Lock)
        {
            // The channel is looked up before its parents, so that it becomes known even when a
            // parent is off. For "A.B.C" the loop then tests "A" and "A.B", and stops at the first
            // that is off.
            var isOn = LookUp(channel);
            for (var dot = channel.IndexOf('.'); checkParents && dot >= 0; dot = channel.IndexOf('.', dot + 1))
            {
                if (!LookUp(channel.AsSpan(0, dot)))
                    return false;
            }

            return isOn;
        }
    }

    public void Set(string channel, bool isOn)
    {
        lock (m_Lock)
            m_Channels[channel] = isOn;

        // The preferences belong to the main thread, and until the table is loaded there is none.
        if (_IsMainThread())
            _AddChannelIfNew(channel, isOn);
    }

    private static string[] _GetPersistentStringArray(string key) =>
        Preferences.HasKey(key) ? Preferences.GetString(key).Split(PREFS_ARRAY_SEPARATOR) : [];

    private static void _SetPersistentStringArray(string key, string[] values) =>
        Preferences.SetString(key, string.Join(PREFS_ARRAY_SEPARATOR, values));

    private bool _IsMainThread() => Environment.CurrentManagedThreadId == m_MainThreadId;

    private bool LookUp(ReadOnlySpan<char> channel)
    {
        if (m_Channels.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(channel, out var isOn))
            return isOn;

        // Set takes the lock that IsOn already holds, which works because Lock can be re-entered
        // by its own thread.
        Set(channel.ToString(), true);
        return true;
    }

    /// <summary>A known channel has its entry replaced where it stands.</summary>
    private void _AddChannelIfNew(string channel, bool isOn)
    {
        var own = $"{channel}:{(isOn ? 1 : 0)}";
        // Works on the stored entries, not the table. With "AI:0" and "UI:1" stored, turning AI on
        // gives "AI:1" and "UI:1"; a channel with no entry is appended.
        var entries = Array.ConvertAll(
            _GetPersistentStringArray(PreferencesKey), entry => entry.Split(':') is [var name, _] && name == channel ? own : entry);
        _SetPersistentStringArray(PreferencesKey, entries.Contains(own) ? entries : [.. entries, own]);
    }
}
