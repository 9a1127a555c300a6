using Norvane.Feedback;
using Norvane.FTUE;

namespace Norvane;

/// <summary>Shows a lesson and waits until it is dismissed. One that is known already, or not on offer, takes no time.</summary>
public sealed class FeedbackFTUELesson(EFTUEIds id) : IFeedback
{
    public void OnStart() => FTUEController.Instance.TriggerLesson(id);

    public void OnUpdate()
    {
    }

    public void OnEnd()
    {
    }

    public bool IsFinished() => FTUEController.Existing is not { } lessons || lessons.IsShown(id) || lessons.GetCurrentLesson()?.Id != id;
}
