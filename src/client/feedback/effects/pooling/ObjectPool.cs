namespace Norvane.UI.VFX;

/// <summary>The idle copies of one template, oldest first.</summary>
public sealed class ObjectPool(Template template)
{
    private readonly Queue<Node> m_Pool = [];

    /// <summary>Copies built by force while idle ones waited. The idle ones are enough, so these go when they come back.</summary>
    private readonly HashSet<Node> m_Extras = [];

    public Node GetPoolObject(Node parent, bool forceNew)
    {
        if (!forceNew && m_Pool.TryDequeue(out var idle))
            return idle.Under(parent);

        var built = template.Build();
        if (m_Pool.Count > 0)
            m_Extras.Add(built);
        return built.Under(parent);
    }

    public void ReturnObjectToPool(Node node)
    {
        if (m_Extras.Remove(node))
            node.Destroy();
        else
            m_Pool.Enqueue(node);
    }

    /// <summary>Lets go of a copy that will not come back, having gone down with its parent.</summary>
    public void Forget(Node node) => m_Extras.Remove(node);
}

/// <summary>A pool's id, and what the pool is filled with.</summary>
public readonly record struct ObjectPoolPair(string id, Template template);
