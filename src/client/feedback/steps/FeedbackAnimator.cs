using Norvane.UI.VFX;

namespace Norvane.Feedback;

/// <summary>Makes the animation on its node a step, which lasts until one of the animation's states reports the end.</summary>
public sealed class FeedbackAnimator : Component, IFeedback
{
    private bool m_Finished;
    private bool m_Playing;
    private bool m_ReturnToPool = true;
    private bool m_DestroyOnEnd;

    /// <summary>The state to play; when it is empty the animator goes on from where it is.</summary>
    public string AnimName { get; private set; } = "";

    public void SetAnimName(string animName) => (AnimName, m_Finished) = (animName, false);

    public void SetReturnToPool(bool returnToPool, bool destroyOnEnd) =>
        (m_ReturnToPool, m_DestroyOnEnd) = (returnToPool, destroyOnEnd && !returnToPool);

    public void OnStart()
    {
        m_Finished = false;
        if (AnimName != "" && IsLive)
            Node.Require<Animator>().Play(AnimName);
        m_Playing = true;
    }

    public void OnUpdate()
    {
    }

    public void OnEnd() => Finish();

    // A node that is hidden or gone plays nothing, so no state would ever report the end.
    public bool IsFinished() => m_Finished || !IsLive;

    public void EndAnimation()
    {
        if (m_Playing)
            Finish();
    }

    private void Finish()
    {
        if (m_Finished)
            return;

        (m_Finished, m_Playing) = (true, false);
        if (m_ReturnToPool)
            ObjectPoolManager.ReturnObjectToPool(Node);
        else if (m_DestroyOnEnd)
            Node.Destroy();
    }
}
