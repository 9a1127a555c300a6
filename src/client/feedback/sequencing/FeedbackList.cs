using Norvane.Feedback;

namespace Norvane;

/// <summary>Steps that play together, until the last of them is finished.</summary>
public class FeedbackList : IFeedback
{
    private readonly List<IFeedback> m_List = [];

    public virtual void Add(IFeedback feedback) => m_List.Add(feedback);

    public virtual void Reset() => m_List.Clear();

    public virtual bool IsFinished() => m_List.TrueForAll(static step => step.IsFinished());

    public virtual void OnStart() => m_List.ForEach(static step => step.OnStart());

    public virtual void OnEnd() => m_List.ForEach(FeedbackController.End);

    public virtual void OnUpdate() => m_List.ForEach(static step => step.OnUpdate());
}
