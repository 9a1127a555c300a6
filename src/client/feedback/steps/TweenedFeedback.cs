namespace Norvane.Feedback;

/// <summary>
/// A step that lasts as long as its latest tween. A tween stops when its owner is destroyed, so the step cannot outlive what it moves.
/// </summary>
public abstract class TweenedFeedback : IFeedback
{
    private Tween? m_Tween;

    public abstract void OnStart();

    public virtual void OnUpdate()
    {
    }

    public virtual void OnEnd() => m_Tween?.Cancel();

    public virtual bool IsFinished() => m_Tween is { IsRunning: false };

    /// <summary>Makes this the tween that the step waits for. Called from the previous one's completion, it continues the step.</summary>
    protected Tween Play(Tween tween) => m_Tween = tween;
}
