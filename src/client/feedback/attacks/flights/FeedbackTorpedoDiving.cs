using Norvane.Data;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>The torpedo: it surfaces behind its lane and runs to the last cell, at one speed whatever the distance.</summary>
public sealed class FeedbackTorpedoDiving(GamePlayer defender, Coord[] lane, Coord direction) : FeedbackFlight("Torpedo", defender, lane)
{
    private const float CellsBehind = 2;
    private const float SecondsAcrossBoard = 3;
    private const float RunShare = 0.5f;
    private const float FringeShare = 0.125f;
    private const float SpentAlpha = 0.7f;

    protected override void Travel(Node vehicle, UIGridView board, Vector2 first, Vector2 last)
    {
        // Rows count downwards.
        var heading = new Vector2(Math.Sign(direction.x), -Math.Sign(direction.y));
        var from = first - (heading * CellsBehind * board.cellSize);
        var bounds = board.player!.grid.bounds;
        var total = Vector2.Distance(from, last) * SecondsAcrossBoard / (board.cellSize * Math.Max(bounds.w, bounds.h));

        Face(vehicle, heading);
        Leg(vehicle, from, from, alpha: (0, 1), total * FringeShare)
            .Then(() => Leg(vehicle, from, last, alpha: (1, 1), total * RunShare)
                .Then(() => Leg(vehicle, last, last, alpha: (SpentAlpha, 0), total * FringeShare)));
    }
}
