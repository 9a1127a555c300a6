namespace Keel;

/// <summary>One piece of a node's look or behaviour. An exception from a hook is logged, and the frame goes on.</summary>
public abstract class Component : IPlaced
{
    private Node? m_Node;
    private List<Routine>? m_Routines;
    private bool m_Created;

    /// <summary>The node that carries this component. One that was never added to a node gets its own, named after its type.</summary>
    public Node Node => m_Node ?? new Node(GetType().Name, this);

    /// <summary>The component's own switch. Turning it off stops the hooks, but not the routines.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether the component is enabled on an active node of the live tree.</summary>
    public bool IsLive { get; private set; }

    public bool IsDestroyed { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsListed { get; set; }

    /// <summary>
    /// Runs <paramref name="steps"/> up to their first wait. Steps that end without waiting give no handle, and nor does an inactive node.
    /// </summary>
    public Routine? StartRoutine(IEnumerator<Wait> steps)
    {
        if (IsDestroyed || !Node.ActiveInHierarchy)
        {
            Log.Warning($"A routine cannot start on the inactive node '{Node.Path}'.");
            return null;
        }

        var engine = Engine.Current;
        var routine = new Routine(steps, engine.Time);
        m_Routines ??= [];
        m_Routines.RemoveAll(static known => !known.IsRunning);
        m_Routines.Add(routine);
        routine.Advance();
        if (!routine.IsRunning)
            return null;

        engine.Routines.Add(routine);
        return routine;
    }

    /// <summary>Calls <paramref name="action"/> after a wait, as a routine of this component.</summary>
    public Routine? After(float seconds, Action action)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            action();
        }
    }

    public void StopAllRoutines() => m_Routines?.ForEach(static routine => routine.Stop());

    /// <summary>Destroys this component alone, at once, and leaves its node.</summary>
    public void Remove()
    {
        Release();
        m_Node?.Remove(this);
    }

    /// <summary>Once, the first time that the node is active in the live tree, inside the call that made it so.</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Whenever the component becomes live, inside the call that made it so.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before the first <see cref="OnFrame"/>.</summary>
    protected internal virtual void OnStarted()
    {
    }

    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>After every component's <see cref="OnFrame"/>, the routines and the tweens, and before the frame is drawn.</summary>
    protected internal virtual void OnFrameEnd()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    /// <summary>When the game ends, before anything is destroyed.</summary>
    protected virtual void OnQuit()
    {
    }

    internal void AttachTo(Node node) =>
        m_Node = m_Node is null ? node : throw new InvalidOperationException($"This {GetType().Name} is on '{m_Node.Path}' already.");

    /// <summary>Runs whichever hooks the component's present circumstances call for. Any hook may change them again.</summary>
    internal void Refresh()
    {
        if (!m_Created && IsOnActiveNode())
        {
            m_Created = true;
            Log.Guard(this, static component => component.OnCreated());
        }

        if (!IsOnActiveNode())
            StopAllRoutines();
        if (IsLive == (Enabled && IsOnActiveNode()))
            return;

        IsLive = !IsLive;
        if (IsLive)
        {
            Engine.Current.Components.Add(this);
            Log.Guard(this, static component => component.OnEnabled());
        }
        else
        {
            Log.Guard(this, static component => component.OnDisabled());
        }
    }

    internal void Release()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (m_Created)
            Log.Guard(this, static component => component.OnDestroyed());
    }

    internal void Quit()
    {
        if (m_Created && !IsDestroyed)
            Log.Guard(this, static component => component.OnQuit());
    }

    private bool IsOnActiveNode() => !IsDestroyed && m_Node?.ActiveInHierarchy == true;
}
