namespace Norvane.UI.VFX;

/// <summary>The idle copies of one template, oldest first.</summary>
public sealed class ObjectPool(Template template)
{
    private readonly Queue<Node> m_Pool = [];

    public Node GetPoolObject(Node parent, bool forceNew) =>
        (!forceNew && m_Pool.TryDequeue(out var idle) ? idle : template.Build()).Under(parent);

    public void ReturnObjectToPool(Node node) => m_Pool.Enqueue(node);

    /// <summary>Builds idle copies until there are <paramref name="count"/>, and answers all the idle ones.</summary>
    public IReadOnlyCollection<Node> Fill(int count)
    {
        while (m_Pool.Count < count)
            m_Pool.Enqueue(template.Build());
        return m_Pool;
    }
}

/// <summary>A pool's id, and what the pool is filled with.</summary>
public readonly record struct ObjectPoolPair(string id, Template template);
