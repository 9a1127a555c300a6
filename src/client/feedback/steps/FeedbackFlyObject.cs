using Norvane.Feedback;

namespace Norvane;

/// <summary>Moves a node in a straight line through its parent's space.</summary>
public sealed class FeedbackFlyObject(Node node, Vector2 from, Vector2 to, float time, bool transferOwnership) : TweenedFeedback
{
    public override void OnStart() => Play(Tween.Value(node, from, to, time, position => node.LocalPosition = position));

    public override void OnEnd()
    {
        base.OnEnd();
        if (transferOwnership)
            node.Destroy();
    }
}
