namespace Norvane.Feedback;

/// <summary>A step without duration: it does one thing when its turn comes.</summary>
public class FeedbackCall(Action action) : IFeedback
{
    public void OnStart() => action();

    public void OnUpdate()
    {
    }

    public void OnEnd()
    {
    }

    public bool IsFinished() => true;
}
