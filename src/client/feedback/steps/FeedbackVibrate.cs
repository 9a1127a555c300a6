using Norvane.Feedback;
using Orl.Input;
using Orl.Utils;

namespace Norvane;

/// <summary>After its delay, rumbles the gamepad that plays, when it can and the player allows it. The sequence does not wait.</summary>
public sealed class FeedbackVibrate(float motorLevel, float duration, float delay) : IFeedback
{
    private readonly float m_MotorLevel = motorLevel;
    private readonly float m_Duration = duration;
    private readonly float m_Delay = delay;

    public float MotorLevel => m_MotorLevel;

    public float Duration => m_Duration;

    public float Delay => m_Delay;

    public void OnStart() =>
        RoutineExecutor.Instance.DelayedExecute(() => ControllerInputManager.Instance?.Vibrate(m_MotorLevel, m_Duration), m_Delay);

    public void OnUpdate()
    {
    }

    public void OnEnd()
    {
    }

    public bool IsFinished() => true;
}
