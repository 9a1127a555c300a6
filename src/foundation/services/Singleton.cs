using Orl.Debugging;

namespace Orl;

/// <summary>The base of a service that an engine has one of: the one placed in the scene, or else one created on first use.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>, new()
{
    private const string Channel = "Singleton";

    /// <summary>
    /// The service. Once a <typeparamref name="T"/> has been destroyed it is never made again and this is null,
    /// so code that may run during teardown asks <see cref="Existing"/> instead.
    /// </summary>
    public static T Instance
    {
        get
        {
            var state = Engine.Local<State>();
            if (!state.HasEnded)
                return (Existing ?? Create(state))!;

            M.LogWarning(
                Channel, $"Instance '{typeof(T).FullName}' already destroyed on application quit. Won't create again - returning null.");
            return null!;
        }
    }

    /// <summary>The service if there is one. Creates nothing, and has no complaint when it is gone.</summary>
    public static T? Existing
    {
        get
        {
            var state = Engine.Local<State>();
            return state.HasEnded ? null : state.Instance.Exists() ? state.Instance : state.Instance = Find();
        }
    }

    /// <summary>An override calls this first.</summary>
    protected override void OnDestroyed() => Engine.Local<State>().HasEnded = true;

    /// <summary>Lets the service's node outlive the scene that it was placed in.</summary>
    protected void SurviveSceneLoads() => Node.SetParent(Engine.Current.Scenes.Persistent);

    private static T? Find()
    {
        var root = Engine.Current.Root;
        var first = root.FindFirst<T>();
        if (first is not null && root.FindAll<T>().Count > 1)
            M.LogError(
                Channel, "Something went really wrong  - there should never be more than 1 singleton! Reopening the scene might fix it.");

        return first;
    }

    private static T? Create(State state)
    {
        var persistent = Engine.Current.Scenes.Persistent;
        if (!persistent.ActiveInHierarchy)
            return null;

        // Known before it comes to life, because its own hooks may ask for it.
        var created = state.Instance = new T().Named($"(singleton) {typeof(T).FullName}").Fill();
        created.Under(persistent);
        M.Log(Channel, $"An instance of {typeof(T)} is needed in the scene, so '{created.Node.Name}' was created to survive scene loads.");
        return created;
    }

    /// <summary>The service of one engine.</summary>
    private sealed class State
    {
        public T? Instance { get; set; }

        public bool HasEnded { get; set; }
    }
}
