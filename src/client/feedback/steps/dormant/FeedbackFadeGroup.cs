using Norvane.Feedback;

namespace Norvane;

/// <summary>Fades a group of elements as one.</summary>
public sealed class FeedbackFadeGroup(FadeGroup group, float from, float to, float time) : TweenedFeedback
{
    public override void OnStart() => Play(Tween.Value(group, from, to, time, alpha => group.Alpha = alpha));
}
