using Norvane.Feedback;

namespace Norvane;

/// <summary>Steps that play one after another. A queue plays once: its end empties it.</summary>
/// <param name="steps">The first steps; a null stands for one that does not apply.</param>
public class FeedbackQueue(params IEnumerable<IFeedback?> steps) : IFeedback
{
    private const int NotStarted = -1;

    private readonly List<IFeedback> m_Queue = [.. steps.OfType<IFeedback>()];
    private int m_QueueIndex = NotStarted;

    public void Add(params IEnumerable<IFeedback?> feedback) => m_Queue.AddRange(feedback.OfType<IFeedback>());

    public void Reset()
    {
        m_QueueIndex = NotStarted;
        m_Queue.Clear();
    }

    public virtual bool IsFinished() => m_QueueIndex == NotStarted || m_QueueIndex == m_Queue.Count;

    public virtual void OnStart()
    {
        if (m_Queue.Count > 0)
            m_Queue[m_QueueIndex = 0].OnStart();
    }

    /// <summary>Ends the playing step and all that have not had their turn, since those may hold something already.</summary>
    public virtual void OnEnd()
    {
        for (var i = Math.Max(m_QueueIndex, 0); i < m_Queue.Count; i++)
            FeedbackController.End(m_Queue[i]);
        Reset();
    }

    public virtual void OnUpdate()
    {
        if (m_QueueIndex == NotStarted || m_QueueIndex >= m_Queue.Count)
            return;

        var step = m_Queue[m_QueueIndex];
        if (!step.IsFinished())
        {
            step.OnUpdate();
            return;
        }

        FeedbackController.End(step);
        if (++m_QueueIndex < m_Queue.Count)
            m_Queue[m_QueueIndex].OnStart();
    }
}
