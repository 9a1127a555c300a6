/*
 * Listeners are kept per event name as one combined delegate, which SendEvent invokes
 * synchronously. The component makes itself the engine's live bus when created and withdraws when
 * destroyed. Callers go through Instance, which never returns null, so they need no check during
 * shutdown.
 */
using Orl.Debugging;

namespace Orl.Core;

/// <summary>The event bus of the scene that holds it.</summary>
public sealed class EventManager : Component, IEventManager
{
    private const string Channel = "EventManager";

    private static readonly NullEventManager s_NullEventManager = new();

    /// <summary>
    /// A name whose last listener has left keeps its key with a null value, so sending it is
    /// silent, while a name never registered is logged.
    /// </summary>
    private readonly Dictionary<string, Action<object?>?> m_EventDictionary = [];

    /// <summary>The live bus, or an inert one when the scene has none.</summary>
    public static IEventManager Instance
    {
        get
        {
            if (Engine.Local<State>().Live is { } live)
                return live;

            M.Log(Channel, "EventManager has already shutdown or does not exist, returning the null event manager. "
                + "This is harmless while the application terminates; during start-up it means that the main scene has no EventManager.");
            return s_NullEventManager;
        }
    }

    public void RegisterListener(Enum name, Action<object?> listener) => RegisterListener(name.ToString(), listener);

    /// <summary>
    /// Adding to null gives the listener itself. Registering the same listener twice makes it run
    /// twice per event, and each removal takes off one.
    /// </summary>
    public void RegisterListener(string name, Action<object?> listener) =>
        m_EventDictionary[name] = m_EventDictionary.GetValueOrDefault(name) + listener;

    public void UnregisterListener(string name, Action<object?> listener)
    {
        if (Engine.Local<State>().Live is not null && m_EventDictionary.ContainsKey(name))
            m_EventDictionary[name] -= listener;
    }

    public void UnregisterListener(Enum name, Action<object?> listener) => UnregisterListener(name.ToString(), listener);

    public void SendEvent(string name, object? argument = null)
    {
        // Delegates are immutable, so a listener may register or unregister during the call; the
        // change counts from the next send. An exception in one listener stops those after it.
        if (m_EventDictionary.TryGetValue(name, out var listeners))
            listeners?.Invoke(argument);
        else
            M.Log(Channel, $"SendEvent '{name}' has no receiver!");
    }

    public void LogActiveEventListeners()
    {
    }

    protected override void OnCreated() => Engine.Local<State>().Live = this;

    protected override void OnDestroyed()
    {
        var state = Engine.Local<State>();
        // A newer bus may already have taken the place, and it must not be cleared by the older
        // one's destruction.
        if (state.Live == this)
            state.Live = null;
    }

    /// <summary>The bus of one engine.</summary>
    private sealed class State
    {
        public EventManager? Live { get; set; }
    }
}
