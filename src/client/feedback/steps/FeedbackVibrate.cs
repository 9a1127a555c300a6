using Norvane.Feedback;
using Orl.Utils;

namespace Norvane;

/// <summary>
/// Marks the moment at which a handheld device would shake: it holds a routine for the delay, and shakes nothing itself.
/// </summary>
public sealed class FeedbackVibrate(float motorLevel, float duration, float delay) : IFeedback
{
    private readonly float m_MotorLevel = motorLevel;
    private readonly float m_Duration = duration;
    private readonly float m_Delay = delay;

    public float MotorLevel => m_MotorLevel;

    public float Duration => m_Duration;

    public float Delay => m_Delay;

    public void OnStart() => RoutineExecutor.Instance.DelayedExecute(null, m_Delay);

    public void OnUpdate()
    {
    }

    public void OnEnd()
    {
    }

    public bool IsFinished() => true;
}
