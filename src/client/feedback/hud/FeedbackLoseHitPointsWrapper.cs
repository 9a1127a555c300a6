namespace Norvane;

/// <summary>Keeps a life bar's explosions going after their sequence has moved on.</summary>
public sealed class FeedbackLoseHitPointsWrapper : Component
{
    public FeedbackLoseHitPoints? feedback { get; set; }

    protected override void OnFrame() => feedback?.OnUpdate();
}
