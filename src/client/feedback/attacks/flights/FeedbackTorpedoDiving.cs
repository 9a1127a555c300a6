namespace Norvane.Feedback;

/// <summary>A torpedo's run. It stops at a ship that it has hit, and otherwise runs on while it fades.</summary>
public sealed partial class FeedbackTorpedoDiving(Node torpedo, Vector2 from, Vector2 target, float seconds, bool hasHit)
    : FeedbackFlight(torpedo)
{
    private const float SpentAlpha = 0.7f;
    private const float OverrunShare = 0.1f;

    public override void OnStart() =>
        Travel(from, from, target, hasHit ? target : target + ((target - from) * OverrunShare), seconds, leavingAlpha: SpentAlpha);
}
