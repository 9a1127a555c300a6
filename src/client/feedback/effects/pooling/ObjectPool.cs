namespace Norvane.UI.VFX;

/// <summary>The idle copies of one template, oldest first.</summary>
public sealed class ObjectPool(Template template)
{
    private readonly Queue<Node> m_Pool = [];

    public bool HasIdle => m_Pool.Count > 0;

    public Node GetPoolObject(Node parent, bool forceNew) =>
        (!forceNew && m_Pool.TryDequeue(out var idle) ? idle : template.Build()).Under(parent);

    public void ReturnObjectToPool(Node node) => m_Pool.Enqueue(node);
}

/// <summary>A pool's id, and what the pool is filled with.</summary>
public readonly record struct ObjectPoolPair(string id, Template template);
