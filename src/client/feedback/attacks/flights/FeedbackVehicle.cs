using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback.Effects;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>Sends a vehicle along the lane of an attack. Without a lane or a board it is left out.</summary>
public abstract class FeedbackVehicle(Game game, AttackAction action, string asset) : FeedbackList
{
    protected GamePlayer Defender { get; } = game.DefenderAgainst(action.pid);

    protected Coord[] Lane { get; } = action.StruckCoords;

    public sealed override void OnStart()
    {
        if (Lane is not [_, ..] || Defender.UIGridView is not { } board || ResourceManager.LoadGridAnimPrefab(asset) is not { } template)
            return;

        var vehicle = template.Instantiate(board.m_TopLayer).Scaled(board.cellSize / Storyboard.Cell);
        Add(Launch(vehicle, board.GetPositionForCoordinate(Lane[0]), board.GetPositionForCoordinate(Lane[^1]), board.cellSize));
        base.OnStart();
    }

    /// <summary>The vehicle's flight, given the centres of the lane's first and last cells.</summary>
    protected abstract FeedbackFlight Launch(Node vehicle, Vector2 first, Vector2 last, float cellSize);
}
