/*
 * Serves reads and writes from three in-memory dictionaries, one for each value type, and leaves
 * loading and saving to a subclass. Setters and deletions only raise HasUnsavedChanges; the
 * subclass clears it once the record is loaded or handed over for writing. Deleting everything is
 * the one change here that also asks for a save at once.
 */
using Orl.Storage.Serializers;

namespace Orl.Storage;

/// <summary>Keeps the values in memory as one record, which a subclass loads and saves whole.</summary>
public abstract class CustomPersistentStorage(Serializer<CustomPersistentStorage.SaveData> serializer) : PersistentStorage
{
    protected SaveData m_SaveData = new();

    public Serializer<SaveData> Serializer { get; } = serializer;

    /// <summary>Whether the record differs from what was last loaded or saved.</summary>
    protected bool HasUnsavedChanges { get; set; }

    protected override float _GetFloat(string key, float defaultValue) => m_SaveData.Floats.GetValueOrDefault(key, defaultValue);

    protected override void _SetFloat(string key, float value) => Set(m_SaveData.Floats, key, value);

    protected override int _GetInt(string key, int defaultValue) => m_SaveData.Ints.GetValueOrDefault(key, defaultValue);

    protected override void _SetInt(string key, int value) => Set(m_SaveData.Ints, key, value);

    protected override string _GetString(string key, string defaultValue) => m_SaveData.Strings.GetValueOrDefault(key, defaultValue);

    protected override void _SetString(string key, string value) => Set(m_SaveData.Strings, key, value);

    /// <summary>
    /// A key counts as present whatever its type, so GetInt may still return its default for a key
    /// that holds only a string.
    /// </summary>
    protected override bool _HasKey(string key) =>
        m_SaveData.Ints.ContainsKey(key) || m_SaveData.Floats.ContainsKey(key) || m_SaveData.Strings.ContainsKey(key);

    /// <summary>
    /// The single | runs all three removals; with || a key found among the ints would stay in the
    /// other maps.
    /// </summary>
    protected override void _DeleteKey(string key) =>
        HasUnsavedChanges |= m_SaveData.Ints.Remove(key) | m_SaveData.Floats.Remove(key) | m_SaveData.Strings.Remove(key);

    protected override void _DeleteAll()
    {
        m_SaveData = new SaveData();
        HasUnsavedChanges = true;
        Save();
    }

    private void Set<T>(Dictionary<string, T> map, string key, T value)
    {
        // A new key is a change even when its value equals the caller's default. Storing an equal
        // value again leaves the flag as it was, which spares a needless write.
        HasUnsavedChanges |= !map.TryGetValue(key, out var old) || !EqualityComparer<T>.Default.Equals(old, value);
        map[key] = value;
    }

    /// <summary>Everything in the store. The maps are independent: one key may stand in all three.</summary>
    public class SaveData
    {
        public Dictionary<string, int> Ints { get; init; } = [];

        public Dictionary<string, float> Floats { get; init; } = [];

        public Dictionary<string, string> Strings { get; init; } = [];
    }
}
