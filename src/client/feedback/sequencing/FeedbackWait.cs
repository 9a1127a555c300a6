/*
 * Adds up frame times until the given seconds are reached.
 */
using Norvane.Feedback;

namespace Norvane;

/// <summary>A step that only lets time pass.</summary>
public sealed class FeedbackWait(float seconds) : IFeedback
{
    private readonly float m_Timeout = seconds;
    private float m_Timer;

    public void OnStart() => m_Timer = 0;

    public void OnUpdate()
    {
        if (!IsFinished())
            m_Timer += Clock.DeltaTime;
    }

    public void OnEnd()
    {
    }

    /// <summary>
    /// With zero or negative seconds this is true before any update.
    /// </summary>
    public bool IsFinished() => m_Timer >= m_Timeout;
}
