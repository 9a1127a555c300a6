/*
 * Reads and writes go to an in-memory dictionary in the engine's store, which loads its JSON file
 * once, on creation. Setters and deletions mark the store as changed, and a flush, also run on
 * disposal, then rewrites the whole file through AtomicFile. Without a change, a flush does
 * nothing.
 */
using System.Text.Json;

namespace Keel;

/// <summary>Small typed values by key, kept in one file of the data folder and flushed when the game ends.</summary>
public static class Preferences
{
    private static Store Current => Engine.Local<Store>();

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);

    /// <summary>
    /// A value stored as another type also gives the fallback: after SetFloat, GetInt finds Int
    /// null.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Current.Values.GetValueOrDefault(key)?.Int ?? fallback;

    public static float GetFloat(string key, float fallback = 0) => Current.Values.GetValueOrDefault(key)?.Float ?? fallback;

    public static string GetString(string key, string fallback = "") => Current.Values.GetValueOrDefault(key)?.String ?? fallback;

    public static void SetInt(string key, int value) => Set(key, new Value { Int = value });

    public static void SetFloat(string key, float value) => Set(key, new Value { Float = value });

    public static void SetString(string key, string value) => Set(key, new Value { String = value });

    /// <summary>
    /// Removing a missing key leaves the flag as it was, and a change still waiting to be written
    /// is not forgotten.
    /// </summary>
    public static void DeleteKey(string key) => Current.Changed |= Current.Values.Remove(key);

    public static void DeleteAll()
    {
        Current.Values.Clear();
        Current.Changed = true;
    }

    /// <summary>Makes the values durable. A failed write is logged, and tried again at the next flush.</summary>
    public static void Flush() => Current.Flush();

    private static void Set(string key, Value value)
    {
        // Records compare by content, so setting an equal value causes no write. Int 1 and Float 1
        // still differ, since they fill different properties.
        Current.Changed |= Current.Values.GetValueOrDefault(key) != value;
        Current.Values[key] = value;
    }

    /// <summary>
    /// The setters fill one property and leave the others null, which keeps them out of the file
    /// and records the type.
    /// </summary>
    private sealed record Value
    {
        public int? Int { get; init; }

        public float? Float { get; init; }

        public string? String { get; init; }
    }

    private sealed class Store : IDisposable
    {
        /// <summary>
        /// Named literals let NaN and the infinities be stored; without them serialising such a
        /// float would throw, and Flush does not catch that exception.
        /// </summary>
        private static readonly JsonSerializerOptions s_Format = new()
        {
            WriteIndented = true,
            DefaultIgnoreCondition = System.Text.Json.Serialization.JsonIgnoreCondition.WhenWritingNull,
            NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowNamedFloatingPointLiterals,
        };

        private readonly string m_Path = Path.Combine(Engine.Current.DataDirectory, "preferences.json");
        private readonly bool m_Unreadable;
        private bool m_WritesFail;

        public Store()
        {
            try
            {
                Values = Read();
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Stops later flushes from replacing a file whose content was never loaded. Values
                // set in this session then live in memory alone.
                m_Unreadable = true;
                Log.Warning($"The preferences in {m_Path} cannot be read, and are left as they are: {exception.Message}");
            }
        }

        public Dictionary<string, Value> Values { get; } = [];

        public bool Changed { get; set; }

        public void Flush()
        {
            if (!Changed || m_Unreadable)
                return;

            try
            {
                AtomicFile.Write(m_Path, JsonSerializer.SerializeToUtf8Bytes(Values, s_Format));
                // Reached when the write has succeeded; after an exception Changed stays true, so
                // the next flush tries again.
                Changed = m_WritesFail = false;
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                // Warns at the first failure of a streak, and again after a success has reset the
                // flag.
                if (!m_WritesFail)
                    Log.Warning($"The preferences cannot be written to {m_Path}: {exception.Message}");
                m_WritesFail = true;
            }
        }

        public void Dispose() => Flush();

        private Dictionary<string, Value> Read()
        {
            if (!File.Exists(m_Path))
                return [];

            try
            {
                // A file holding just the JSON literal null deserialises to null, and counts as
                // empty.
                return JsonSerializer.Deserialize<Dictionary<string, Value>>(File.ReadAllBytes(m_Path), s_Format) ?? [];
            }
            catch (JsonException)
            {
                var backup = m_Path + ".backup";
                // Moving the damaged file aside keeps the next flush from overwriting it, though
                // an earlier backup is replaced. If the move itself fails with an I/O or access
                // error, the constructor catches it and treats the file as unreadable.
                File.Move(m_Path, backup, overwrite: true);
                Log.Warning($"The preferences were damaged, and have been moved to {backup}.");
                return [];
            }
        }
    }
}
