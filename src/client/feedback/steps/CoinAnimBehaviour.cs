using Norvane.Feedback;

namespace Norvane;

/// <summary>On an animation's last state: ends the animation's step when that state is reached.</summary>
public sealed class CoinAnimBehaviour : IStateBehaviour
{
    public void OnStateEntered(Animator animator, Clip state) => animator.Node.Get<FeedbackAnimator>()?.EndAnimation();

    public void OnStateLeft(Animator animator, Clip state)
    {
    }
}
