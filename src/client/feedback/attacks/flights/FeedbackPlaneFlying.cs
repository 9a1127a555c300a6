using Norvane.Data;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>The air strike's plane: it appears before the lane, flies over it and vanishes beyond.</summary>
public sealed class FeedbackPlaneFlying(GamePlayer defender, Coord[] lane) : FeedbackFlight("Airstrike", defender, lane)
{
    private const float MidAnimTime = 1.25f;
    private const float FringesAnimTime = 0.3125f;

    protected override void Travel(Node vehicle, UIGridView board, Vector2 first, Vector2 last)
    {
        var offset = (last - first) / 4;
        var from = first - offset;
        Face(vehicle, offset);

        // Over the bombs that it lets fall.
        vehicle.Add(new InFront());
        Leg(vehicle, from - offset, from, alpha: (0, 1), FringesAnimTime)
            .Then(() => Leg(vehicle, from, last, alpha: (1, 1), MidAnimTime)
                .Then(() => Leg(vehicle, last, last + offset, alpha: (1, 0), FringesAnimTime)));
    }

    private sealed class InFront : Component
    {
        protected override void OnFrameEnd() => Node.BringToFront();
    }
}
