using Norvane.Feedback;

namespace Norvane;

/// <summary>Marks the moment at which a handheld device would shake. The desktop has nothing to shake.</summary>
public sealed class FeedbackVibrate(float motorLevel, float duration, float delay) : FeedbackCall(static () => { })
{
    public float MotorLevel => motorLevel;

    public float Duration => duration;

    public float Delay => delay;
}
