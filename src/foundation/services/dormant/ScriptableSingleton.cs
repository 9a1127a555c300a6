using Orl.Debugging;

namespace Orl.Utils;

/// <summary>The base of a settings asset: the built-in asset named after the type, or else one with default values.</summary>
public abstract class ScriptableSingleton<T> where T : ScriptableSingleton<T>, new()
{
    public static string FileName => typeof(T).Name;

    public static string ResourcePath => FileName;

    public static T Instance
    {
        get
        {
            var state = Engine.Local<State>();
            state.Instance ??= AssetCatalog.LoadBuiltIn<T>(ResourcePath);
            if (state.Instance is null)
            {
                M.LogWarning("ScriptableSingleton", $"No instance of {FileName} found, using default values");
                state.Instance = new T();
                state.Instance.OnCreate();
            }

            return state.Instance;
        }
    }

    /// <summary>Runs only on an instance that was made with default values.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>The settings of one engine.</summary>
    private sealed class State
    {
        public T? Instance { get; set; }
    }
}
