using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.Feedback;

/// <summary>The air strike's plane and its shadow, which take a quarter of the lane's length as their run-up.</summary>
public sealed class FeedbackPlaneShadow(Game game, ActionAirStrike action) : FeedbackVehicle(game, action, "Airstrike")
{
    protected override FeedbackFlight Launch(Node vehicle, Vector2 first, Vector2 last, float cellSize)
    {
        var offset = (last - first) / 4;
        return new FeedbackPlaneFlying(vehicle, first - offset, last, offset);
    }
}
