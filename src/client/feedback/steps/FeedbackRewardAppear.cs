using Norvane.Feedback;

namespace Norvane;

/// <summary>Moves, scales and fades a label at once.</summary>
public sealed class FeedbackRewardAppear(
    Label label,
    (Vector2 From, Vector2 To) position,
    (float From, float To) scale,
    (float From, float To) alpha,
    float time,
    bool transferOwnership = false,
    bool manualStart = false) : TweenedFeedback
{
    public override void OnStart()
    {
        if (!manualStart)
            StartFlying();
    }

    /// <summary>Begins the motion, for a step that was told to wait for this call.</summary>
    public void StartFlying()
    {
        Pose(0);
        Play(Tween.Value(label, 0, 1, time, Pose));
        label.Node.SetActive(true);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        if (transferOwnership)
            label.Node.Destroy();
    }

    public override bool IsFinished() => base.IsFinished() || !label.Exists();

    private void Pose(float share)
    {
        label.Node.LocalPosition = Vector2.Lerp(position.From, position.To, share);
        label.Scaled(float.Lerp(scale.From, scale.To, share));
        label.Alpha = float.Lerp(alpha.From, alpha.To, share);
    }
}
