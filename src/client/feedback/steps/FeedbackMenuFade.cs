using Norvane.Feedback;
using Norvane.UI.MenuSystem;

namespace Norvane;

/// <summary>Fades a whole screen. Cut short, the fade runs on to its end.</summary>
public sealed class FeedbackMenuFade(Menu? target, float startAlpha, float endAlpha, float duration) : TweenedFeedback
{
    public override void OnStart() => Play(Tween.Value(target, startAlpha, endAlpha, duration, alpha => target?.screenGroup.Alpha = alpha));

    public override void OnEnd()
    {
    }
}
