/*
 * Forwards each operation straight to Preferences and keeps no state of its own, so there is no
 * record to load or to track for changes. Values become durable through Flush, which Save reaches.
 */
namespace Orl.Storage;

/// <summary>Keeps the values in the engine's preferences store.</summary>
public sealed class PreferencesPersistentStorage : PersistentStorage
{
    protected override void _Init()
    {
    }

    protected override float _GetFloat(string key, float defaultValue) => Preferences.GetFloat(key, defaultValue);

    protected override void _SetFloat(string key, float value) => Preferences.SetFloat(key, value);

    protected override int _GetInt(string key, int defaultValue) => Preferences.GetInt(key, defaultValue);

    protected override void _SetInt(string key, int value) => Preferences.SetInt(key, value);

    protected override string _GetString(string key, string defaultValue) => Preferences.GetString(key, defaultValue);

    protected override void _SetString(string key, string value) => Preferences.SetString(key, value);

    protected override bool _HasKey(string key) => Preferences.HasKey(key);

    protected override void _DeleteAll() => Preferences.DeleteAll();

    protected override void _DeleteKey(string key) => Preferences.DeleteKey(key);

    /// <summary>
    /// SaveBehind ends here too, because the base forwards it to _Save and this class does not
    /// override that; the flush then runs on the caller's thread.
    /// </summary>
    protected override void _Save() => Preferences.Flush();
}
