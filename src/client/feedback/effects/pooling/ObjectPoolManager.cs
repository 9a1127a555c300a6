using Orl.Debugging;

namespace Norvane.UI.VFX;

/// <summary>Keeps the effects that every shot needs, so that they are built once and then used again.</summary>
public sealed class ObjectPoolManager(params ObjectPoolPair[] pairs) : Component
{
    private readonly Dictionary<string, ObjectPool> m_Pools = [];

    /// <summary>What is out of the pools, by pool.</summary>
    private readonly Dictionary<Node, string> m_ObjectsInUse = [];

    private static ObjectPoolManager? Instance => Engine.Local<State>().Instance;

    /// <summary>An object of that pool under <paramref name="parent"/>, or null when there is no such pool.</summary>
    public static Node? GetPoolObject(string id, Node parent, bool forceNew)
    {
        if (Instance is not { } manager || !manager.m_Pools.TryGetValue(id, out var pool))
            return null;

        var node = pool.GetPoolObject(parent, forceNew);
        manager.m_ObjectsInUse.Add(node, id);
        return node;
    }

    /// <summary>Builds idle copies until that pool holds <paramref name="count"/>, and answers its idle ones; none without such a pool.</summary>
    public static IReadOnlyCollection<Node> Fill(string id, int count) =>
        Instance is { } manager && manager.m_Pools.TryGetValue(id, out var pool) ? pool.Fill(count) : [];

    /// <summary>
    /// Takes an object out of the tree and back into its pool, where it waits behind the idle ones, also when it was built by
    /// force. A pool never shrinks. One that went down with its parent is only forgotten.
    /// </summary>
    public static void ReturnObjectToPool(Node node)
    {
        if (Instance is not { } manager || !manager.m_ObjectsInUse.Remove(node, out var id))
            throw new InvalidOperationException($"'{node.Path}' was not taken from a pool.");
        if (node.IsDoomed)
            return;

        node.SetParent(null);
        manager.m_Pools[id].ReturnObjectToPool(node);
    }

    protected override void OnCreated()
    {
        foreach (var (id, template) in pairs)
        {
            if (!m_Pools.TryAdd(id, new ObjectPool(template)))
                M.LogError(nameof(ObjectPoolManager), "duplicated id in m_Pairs!");
        }

        Engine.Local<State>().Instance = this;
    }

    private sealed class State
    {
        public ObjectPoolManager? Instance { get; set; }
    }
}
