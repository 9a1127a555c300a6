/*
 * Scales the end-turn button from 0 to 1 along a bounce curve, then calls back. When hiding, the
 * node is switched off first and the same quarter second still passes before the callback.
 */
using Norvane.Feedback;

namespace Norvane;

/// <summary>Pops the end-turn button up, or takes it away.</summary>
public sealed class FeedbackShowEndTurnButton(Button endTurnButton, bool show, Action? onFinish) : TweenedFeedback
{
    private const float Seconds = 0.25f;

    public override void OnStart()
    {
        endTurnButton.Scaled(0).Node.SetActive(show);
        Play(Tween.Value(endTurnButton, 0, 1, Seconds, scale => endTurnButton.Scaled(scale))
            .Eased(Utils.GetAnimationCurveBounce().Evaluate));
    }

    public override void OnEnd()
    {
        base.OnEnd();
        // A step cut short would otherwise leave the button at a partial scale.
        endTurnButton.Scaled(1);
        onFinish?.Invoke();
    }
}
