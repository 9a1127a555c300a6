using Norvane.Feedback;

namespace Norvane;

/// <summary>Swells a picture and lets it shrink back, each in <paramref name="time"/>.</summary>
public sealed class FeedbackPulseImage(Graphic image, float time, float scale) : TweenedFeedback
{
    public override void OnStart() =>
        Play(Tween.Scale(image.Node, new Vector2(scale), time)).Then(() => Play(Tween.Scale(image.Node, Vector2.One, time)));
}
