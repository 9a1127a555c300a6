namespace Keel;

/// <summary>A scene that is being prepared over several frames.</summary>
public sealed class SceneLoad(IReadOnlyList<Action> preparation, Action load) : Component
{
    private int m_StepsDone;

    /// <summary>From 0 to 1.</summary>
    public float Progress => IsDone ? 1 : (float)m_StepsDone / (preparation.Count + 1);

    public bool IsDone { get; private set; }

    protected internal override void OnFrame()
    {
        if (m_StepsDone < preparation.Count)
        {
            preparation[m_StepsDone++]();
            return;
        }

        IsDone = true;
        Node.Destroy();
        load();
    }
}
