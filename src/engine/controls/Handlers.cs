namespace Keel;

/// <summary>Finds and calls the live components that handle one kind of interface event.</summary>
internal static class Handlers
{
    /// <summary>The nearest node, from <paramref name="node"/> upwards, with a live <typeparamref name="T"/>.</summary>
    public static Node? Nearest<T>(Node? node) where T : class
    {
        while (node is not null && First<T>(node) is null)
            node = node.Parent;
        return node;
    }

    public static T? First<T>(Node? node) where T : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } and T handler)
                return handler;
        }

        return null;
    }

    public static void Send<T>(Node? node, Action<T> message) where T : class =>
        Send<T, Action<T>>(node, message, static (handler, send) => send(handler));

    public static void Send<T, TValue>(Node? node, TValue value, Action<T, TValue> message) where T : class
    {
        for (var i = 0; i < node?.Components.Count; i++)
        {
            if (node.Components[i] is { IsLive: true } and T handler)
                Log.Guard((handler, value, message), static call => call.message(call.handler, call.value));
        }
    }
}
