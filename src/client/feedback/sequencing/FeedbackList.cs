using Norvane.Feedback;

namespace Norvane;

/// <summary>Steps that play together, until the last of them is finished.</summary>
/// <param name="steps">The first steps; a null stands for one that does not apply.</param>
public class FeedbackList(params IEnumerable<IFeedback?> steps) : IFeedback
{
    private readonly List<IFeedback> m_List = [.. steps.OfType<IFeedback>()];

    public virtual void Add(params IEnumerable<IFeedback?> feedback) => m_List.AddRange(feedback.OfType<IFeedback>());

    public virtual void Reset() => m_List.Clear();

    public virtual bool IsFinished() => m_List.TrueForAll(static step => step.IsFinished());

    public virtual void OnStart() => m_List.ForEach(static step => step.OnStart());

    public virtual void OnEnd() => m_List.ForEach(FeedbackController.End);

    public virtual void OnUpdate() => m_List.ForEach(static step => step.OnUpdate());
}
