/*
 * Works out the start, duration and outcome of the run for FeedbackTorpedoDiving, once
 * FeedbackVehicle has found a board and a lane.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.Feedback;

/// <summary>The torpedo, which surfaces behind its lane and runs at one speed whatever the distance.</summary>
public sealed class FeedbackTorpedoShape(Game game, ActionTorpedo action) : FeedbackVehicle(game, action, "Torpedo")
{
    private const float CellsBehind = 2;
    private const float SecondsAcrossBoard = 3;

    private readonly ActionTorpedo m_Action = action;

    protected override FeedbackFlight Launch(Node vehicle, Vector2 first, Vector2 last, float cellSize)
    {
        // Rows count downwards.
        var heading = new Vector2(Math.Sign(m_Action.m_Direction.x), -Math.Sign(m_Action.m_Direction.y));
        var from = first - (heading * CellsBehind * cellSize);
        var boardSize = cellSize * Math.Max(Defender.grid.bounds.w, Defender.grid.bounds.h);
        // On a board ten cells long, a run of five takes 5 * 3 / 10 = 1.5 nominal seconds, of
        // which FeedbackFlight gives half to the crossing.
        return new FeedbackTorpedoDiving(vehicle, from, last, Vector2.Distance(from, last) * SecondsAcrossBoard / boardSize, _HasHit());
    }

    /// <summary>
    /// The last cell decides. It exists, as FeedbackVehicle launches nothing for an empty lane.
    /// </summary>
    private bool _HasHit() => FeedbackCellAttacked.IsNewHit(m_Action.m_PreviousCellStates[^1], Defender.grid[Lane[^1]]?.state);
}
