namespace Norvane.Feedback;

/// <summary>A plane appears one <paramref name="offset"/> before its way, flies along it and vanishes as far beyond.</summary>
public sealed class FeedbackPlaneFlying(Node plane, Vector2 from, Vector2 target, Vector2 offset) : FeedbackFlight(plane)
{
    private const float Seconds = 2.5f;

    /// <summary>The plane stays see-through, so that the pegs under its way show while it passes.</summary>
    private readonly float m_PlaneMaxAlpha = 0.7f;

    public override void OnStart()
    {
        Vehicle.Add(new InFront());
        Travel(from - offset, from, target, target + offset, Seconds, m_PlaneMaxAlpha);
    }

    /// <summary>Keeps the plane over the bombs that it lets fall.</summary>
    private sealed class InFront : Component
    {
        protected override void OnFrameEnd() => Node.BringToFront();
    }
}
