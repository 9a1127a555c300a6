using Orl.Utils;

namespace Orl.Storage;

/// <summary>The key-value store for settings and saved state: a static facade, and the base of its backends.</summary>
public abstract class PersistentStorage
{
    private const char ArraySeparator = '|';

    private static PersistentStorage Handler =>
        Engine.Local<State>().Handler
        ?? throw new InvalidOperationException("Persistent storage is used before the platform installed it.");

    /// <summary>Installs the backend and lets it load what was stored.</summary>
    public static void Init(PersistentStorage handler)
    {
        Engine.Local<State>().Handler = handler;
        handler._Init();
    }

    public static int GetInt(string key, int defaultValue = 0) => Handler._GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Handler._SetInt(key, value);

    public static float GetFloat(string key, float defaultValue = 0) => Handler._GetFloat(key, defaultValue);

    public static void SetFloat(string key, float value) => Handler._SetFloat(key, value);

    public static string GetString(string key, string defaultValue = "") => Handler._GetString(key, defaultValue);

    public static void SetString(string key, string value) => Handler._SetString(key, value);

    public static string[] GetStringArray(string key) => GetString(key) is { Length: > 0 } joined ? joined.Split(ArraySeparator) : [];

    /// <summary>Nothing is escaped: a value that holds "|" reads back as several.</summary>
    public static void SetStringArray(string key, string[] values) => SetString(key, string.Join(ArraySeparator, values));

    /// <exception cref="ArgumentException">An element names no member of <typeparamref name="T"/>. A number names none either.</exception>
    public static T[] GetEnumArray<T>(string key) where T : struct, Enum => Array.ConvertAll(GetStringArray(key), EnumNames.Parse<T>);

    public static void SetEnumArray<T>(string key, T[] values) where T : struct, Enum =>
        SetStringArray(key, Array.ConvertAll(values, value => value.ToString()));

    public static bool HasKey(string key) => Handler._HasKey(key);

    public static void DeleteKey(string key) => Handler._DeleteKey(key);

    public static void DeleteAll() => Handler._DeleteAll();

    /// <summary>Makes the values durable.</summary>
    public static void Save() => Handler._Save();

    /// <summary>
    /// Makes the values as they are now durable on a spare core, for a caller that must not wait for the disk; a later
    /// <see cref="Save"/>, and the game's end, wait for it first.
    /// </summary>
    public static void SaveBehind() => Handler._SaveBehind();

    protected abstract void _Init();

    protected abstract float _GetFloat(string key, float defaultValue);

    protected abstract void _SetFloat(string key, float value);

    protected abstract int _GetInt(string key, int defaultValue);

    protected abstract void _SetInt(string key, int value);

    protected abstract string _GetString(string key, string defaultValue);

    protected abstract void _SetString(string key, string value);

    protected abstract bool _HasKey(string key);

    protected abstract void _DeleteAll();

    protected abstract void _DeleteKey(string key);

    protected abstract void _Save();

    protected virtual void _SaveBehind() => _Save();

    /// <summary>The game has ended, and nothing will set a value any more.</summary>
    protected virtual void _Close()
    {
    }

    /// <summary>The backend installed in one engine.</summary>
    private sealed class State : IDisposable
    {
        public PersistentStorage? Handler { get; set; }

        public void Dispose() => Handler?._Close();
    }
}
