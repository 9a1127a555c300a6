namespace Orl.Core;

/// <summary>A bus of named events. An enumeration value stands for the event of its member name.</summary>
public interface IEventManager
{
    void RegisterListener(Enum name, Action<object?> listener);

    void RegisterListener(string name, Action<object?> listener);

    void UnregisterListener(string name, Action<object?> listener);

    void UnregisterListener(Enum name, Action<object?> listener);

    void SendEvent(string name, object? argument = null);

    void LogActiveEventListeners();
}
