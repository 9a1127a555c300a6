namespace Orl.FileSystem;

/// <summary>Decides where the application's writable data lives.</summary>
public static class Application
{
    /// <summary>The engine's data folder, unless the platform has moved it.</summary>
    public static string persistentDataPath
    {
        get => Engine.Local<State>().PersistentDataPathOverride ?? Engine.Current.DataDirectory;
        set => Engine.Local<State>().PersistentDataPathOverride = value;
    }

    /// <summary>The folder chosen in one engine.</summary>
    private sealed class State
    {
        public string? PersistentDataPathOverride { get; set; }
    }
}
