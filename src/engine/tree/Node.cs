namespace Keel;

/// <summary>
/// A named rectangle in the tree, which carries components. Later siblings are drawn over earlier ones.
/// A new node is detached and inert: its components' hooks first run when it becomes active inside the live tree.
/// </summary>
public sealed partial class Node : IPlaced
{
    private readonly List<Node> m_Children = [];
    private readonly List<Component> m_Components = [];
    private bool m_IsRoot;

    public Node(string name, params ReadOnlySpan<Component> components)
    {
        Name = name;
        foreach (var component in components)
            Add(component);
    }

    public string Name { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>The live list: to destroy now or re-parent while iterating, copy it first.</summary>
    public IReadOnlyList<Node> Children => m_Children;

    public IReadOnlyList<Component> Components => m_Components;

    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Whether this node and all above it are active, up to the root of a live tree.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Whether <see cref="Destroy"/> has been called, even if the frame has not ended yet.</summary>
    public bool IsDoomed { get; private set; }

    /// <summary>Whether a tree waits in <see cref="Foresight"/> for this node, which must then let go of it when it is destroyed.</summary>
    internal bool IsForeseen { get; set; }

    /// <summary>The names from the top of the tree down to this node.</summary>
    public string Path => Parent is null or { m_IsRoot: true } ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The place among the siblings; a value out of range means first or last.</summary>
    public int SiblingIndex
    {
        get => Parent?.m_Children.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.m_Children is not { } siblings)
                return;

            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    Node IPlaced.Node => this;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    public void SetActive(bool active)
    {
        if (ActiveSelf == active)
            return;

        ActiveSelf = active;
        RefreshActivity();
    }

    /// <summary>
    /// Makes this the last child of <paramref name="parent"/>; with none, takes it out of the tree, which deactivates it.
    /// </summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorld">Keep the position, size, rotation and scale in the world, instead of those relative to the parent.</param>
    public void SetParent(Node? parent, bool keepWorld = false)
    {
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"'{Path}' cannot become a child of itself or of a node below it.");

        WorldPose? pose = keepWorld ? new WorldPose(Position, Size, WorldRotation, WorldScale) : null;
        Parent?.m_Children.Remove(this);
        Parent = parent;
        parent?.m_Children.Add(this);
        InvalidateGeometry();
        if (pose is { } kept)
            Restore(kept);

        if (parent is { IsDestroyed: true })
            DestroyNow();
        else
            RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The node below this one at a path of names, such as "Content/Popup", active or not.</summary>
    public Node? Find(string path)
    {
        var node = this;
        foreach (var name in path.Split('/'))
            node = node?.m_Children.Find(child => child.Name == name);
        return node;
    }

    /// <summary>This node and all below it, in drawing order.</summary>
    public IEnumerable<Node> SelfAndDescendants() => m_Children.SelectMany(child => child.SelfAndDescendants()).Prepend(this);

    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        m_Components.Add(component);
        component.Refresh();
        return component;
    }

    public T? Get<T>() where T : class
    {
        foreach (var component in m_Components)
        {
            if (component is T found)
                return found;
        }

        return null;
    }

    public T Require<T>() where T : class => Get<T>() ?? throw new InvalidOperationException($"'{Path}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add(new T());

    /// <summary>The nearest <typeparamref name="T"/> on this node or above it.</summary>
    public T? FindAbove<T>() where T : class => Get<T>() ?? Parent?.FindAbove<T>();

    /// <summary>The first <typeparamref name="T"/> on this node or below it.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        var found = Get<T>();
        for (var i = 0; found is null && i < m_Children.Count; i++)
        {
            if (includeInactive || m_Children[i].ActiveSelf)
                found = m_Children[i].FindFirst<T>(includeInactive);
        }

        return found;
    }

    /// <summary>Every <typeparamref name="T"/> on this node and below it, in drawing order.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>Destroys this node and all below it when the frame ends. Calling it again is harmless.</summary>
    public void Destroy()
    {
        if (IsDoomed)
            return;

        IsDoomed = true;
        Engine.Current.DestroyAtFrameEnd(this);
    }

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDoomed = true;
        SetActive(false);
        IsDestroyed = true;
        if (IsForeseen)
        {
            IsForeseen = false;
            Foresight.Forget(this);
        }

        foreach (var component in m_Components.ToArray())
            component.Release();
        foreach (var child in m_Children.ToArray())
            child.DestroyNow();
        Parent?.m_Children.Remove(this);
        Parent = null;
    }

    /// <summary>Takes every child out of the tree at once, and destroys them when the frame ends.</summary>
    public void DestroyChildren()
    {
        foreach (var child in m_Children.ToArray())
        {
            child.SetParent(null);
            child.Destroy();
        }
    }

    public override string ToString() => Path;

    internal static Node CreateRoot() => new("Root")
    {
        m_IsRoot = true,
        ActiveInHierarchy = true,
        SizeDelta = Engine.DesignArea.Size,
        AnchoredPosition = Engine.DesignArea.Center,
    };

    internal void Remove(Component component) => m_Components.Remove(component);

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        found.AddRange(m_Components.OfType<T>());
        foreach (var child in m_Children)
        {
            if (includeInactive || child.ActiveSelf)
                child.Collect(found, includeInactive);
        }
    }

    /// <summary>Settles the flags of the whole subtree before any hook runs, so that a hook sees its children as they will be.</summary>
    private void RefreshActivity()
    {
        if (ActiveInHierarchy == ShouldBeActive())
            return;

        List<Component> affected = [];
        SpreadActivity(affected);
        foreach (var component in affected)
            component.Refresh();
    }

    private bool ShouldBeActive() => ActiveSelf && !IsDestroyed && (m_IsRoot || Parent?.ActiveInHierarchy == true);

    private void SpreadActivity(List<Component> affected)
    {
        if (ActiveInHierarchy == ShouldBeActive())
            return;

        ActiveInHierarchy = !ActiveInHierarchy;
        affected.AddRange(m_Components);
        foreach (var child in m_Children)
            child.SpreadActivity(affected);
    }
}
