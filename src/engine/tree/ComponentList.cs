namespace Keel;

/// <summary>The live components of one engine, in the order in which they became live.</summary>
internal sealed class ComponentList
{
    private readonly List<Component> m_Components = [];

    public void Add(Component component)
    {
        if (component.IsListed)
            return;

        component.IsListed = true;
        m_Components.Add(component);
    }

    /// <summary>Forgets the components that are no longer live, and starts the new ones, with any that those bring to life.</summary>
    public void Start()
    {
        m_Components.RemoveAll(static component => !(component.IsListed = component.IsLive));
        for (var i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i] is not { IsLive: true, HasStarted: false } component)
                continue;

            component.HasStarted = true;
            Log.Guard(component, static starting => starting.OnStarted());
        }
    }

    public void Call(Action<Component> hook)
    {
        for (var i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i] is { IsLive: true, HasStarted: true } component)
                Log.Guard(component, hook);
        }
    }
}
