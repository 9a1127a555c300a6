namespace Orl.Core;

/// <summary>The inert bus that senders get while no real one exists.</summary>
public sealed class NullEventManager : IEventManager
{
    public void RegisterListener(Enum name, Action<object?> listener) { }

    public void RegisterListener(string name, Action<object?> listener) { }

    public void UnregisterListener(string name, Action<object?> listener) { }

    public void UnregisterListener(Enum name, Action<object?> listener) { }

    public void SendEvent(string name, object? argument = null) { }

    public void LogActiveEventListeners() { }
}
