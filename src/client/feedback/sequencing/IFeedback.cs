namespace Norvane.Feedback;

/// <summary>One timed step of the presentation.</summary>
public interface IFeedback
{
    void OnStart();

    void OnUpdate();

    /// <summary>Releases whatever the step made. Also called on a step that is cut short, and on one that never started.</summary>
    void OnEnd();

    bool IsFinished();
}
