using Norvane.Data;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane;

/// <summary>The energy that a hit earns its victim pops up on the cell and flies to the counter.</summary>
public sealed class FeedbackRewardEnergyHit(Game game, string playerId, Coord cellId, int newPlayerEnergy) : FeedbackQueue
{
    private const float PopSeconds = 0.15f;
    private const float HoldSeconds = 0.35f;

    // Measured only now: for a mine's counter-shots the board has changed its place since the step was built.
    public override void OnStart()
    {
        if (game.PrepareEnergyCounter(playerId) is not { } counter || game.GetPlayerById(playerId)?.UIGridView is not { } board)
            return;

        // Above the panels, which the figure crosses on its way.
        var layer = MatchStage.MatchScreen?.contentArea ?? board.m_TopLayer;
        var figure = EnergyFigure.Create(layer);
        var corner = layer.ToLocal(board.GetWorldPositionForCoordinate(cellId)) + new Vector2(board.cellSize / 2);
        Add(
            new FeedbackRewardAppear(figure, (corner, corner), scale: (0, 1), alpha: (0, 1), PopSeconds),
            new FeedbackWait(HoldSeconds),
            EnergyFigure.Collect(figure, corner, counter, newPlayerEnergy));
        base.OnStart();
    }
}
