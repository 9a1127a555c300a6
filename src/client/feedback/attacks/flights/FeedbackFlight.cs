using Norvane.Feedback.Effects;

namespace Norvane.Feedback;

/// <summary>Moves a vehicle in three legs: it fades in, crosses the board and fades out. Then it is destroyed.</summary>
public abstract class FeedbackFlight(Node vehicle) : TweenedFeedback
{
    /// <summary>The shares of a flight's nominal time that the crossing and each of the two fades take.</summary>
    private const float CrossingShare = 0.5f;
    private const float FringeShare = 0.125f;

    protected Node Vehicle => vehicle;

    protected FadeGroup Fade { get; } = vehicle.Require<FadeGroup>();

    public sealed override void OnEnd()
    {
        base.OnEnd();
        vehicle.Destroy();
    }

    /// <param name="fullAlpha">How solid the vehicle is while it crosses.</param>
    /// <param name="leavingAlpha">How solid it is as it begins to fade out; as it crossed when none is given.</param>
    protected void Travel(Vector2 start, Vector2 from, Vector2 target, Vector2 end, float seconds, float fullAlpha = 1, float? leavingAlpha = null)
    {
        Actor.Face(vehicle, target - from);
        Fade.Alpha = 0;
        Leg(start, from, alpha: (0, fullAlpha), seconds * FringeShare)
            .Then(() => Leg(from, target, alpha: (fullAlpha, fullAlpha), seconds * CrossingShare)
                .Then(() => Leg(target, end, alpha: (leavingAlpha ?? fullAlpha, 0), seconds * FringeShare)));
    }

    private Tween Leg(Vector2 from, Vector2 to, (float From, float To) alpha, float seconds) =>
        Play(Tween.Value(vehicle, 0, 1, seconds, share =>
            (vehicle.LocalPosition, Fade.Alpha) = (Vector2.Lerp(from, to, share), float.Lerp(alpha.From, alpha.To, share))));
}
