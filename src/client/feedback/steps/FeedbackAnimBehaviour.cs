using Norvane.Feedback;

namespace Norvane;

/// <summary>On an effect's resting state: ends the effect's step when the animator comes back to that state.</summary>
public sealed class FeedbackAnimBehaviour : IStateBehaviour
{
    private bool m_AnimFinished;

    public void OnStateEntered(Animator animator, Clip state)
    {
        if (!m_AnimFinished)
            return;

        m_AnimFinished = false;
        animator.Node.Get<FeedbackAnimator>()?.EndAnimation();
    }

    public void OnStateLeft(Animator animator, Clip state) => m_AnimFinished = true;
}
