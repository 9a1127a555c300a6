/*
 * Waits out its delay, then plays an explosion on one segment and darkens it. OnStart schedules
 * the blast, OnUpdate watches its progress, and OnEnd sets the final colour even when the step is
 * cut short.
 */
using Norvane.Feedback;

namespace Norvane;

/// <summary>One segment of a life bar explodes, and goes dark half-way through the blast.</summary>
public sealed class FeedbackHitPointLost(Graphic segment, Color startColor, Color finalColor, Template explosion, float delay)
    : TweenedFeedback
{
    public const string Explosion = "HitPointExplosion";
    public const string State = "Play";

    private Animator? m_ExplosionAnimation;

    private bool IsExploding => m_ExplosionAnimation is { IsPlaying: true, State.Name: State };

    public override void OnStart()
    {
        segment.Color = startColor;
        Play(Tween.DelayedCall(segment, delay, () =>
        {
            m_ExplosionAnimation = explosion.Instantiate(segment.Node).Require<Animator>();
            m_ExplosionAnimation.Play(State);
        }));
    }

    public override void OnUpdate()
    {
        if (IsExploding && m_ExplosionAnimation!.NormalizedTime > 0.5f)
            segment.Color = finalColor;
    }

    public override void OnEnd()
    {
        base.OnEnd();
        segment.Color = finalColor;
        // Still null if the step ends before the delay has passed.
        m_ExplosionAnimation?.Node.Destroy();
    }

    /// <summary>
    /// A segment that is no longer live stops counting, so its explosion cannot hold up the step.
    /// </summary>
    public override bool IsFinished() => base.IsFinished() && !(IsExploding && segment.IsLive);
}
