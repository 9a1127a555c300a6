using Norvane.Feedback;

namespace Norvane.UI.MenuSystem;

/// <summary>A step of the rewards screen, written as one routine of the component that it moves.</summary>
public abstract class RewardStep(Component owner) : IFeedback
{
    private Routine? m_Routine;
    private Tween? m_Awaited;

    public void OnStart() => m_Routine = owner.StartRoutine(Play());

    public void OnUpdate()
    {
    }

    public virtual void OnEnd()
    {
        m_Routine?.Stop();
        m_Awaited?.Cancel();
    }

    public bool IsFinished() => m_Routine is not { IsRunning: true };

    protected abstract IEnumerator<Wait> Play();

    protected Wait Await(Tween tween)
    {
        m_Awaited = tween;
        return Wait.Until(() => !tween.IsRunning);
    }
}
