using Norvane.Data;
using Norvane.Feedback.Effects;
using Norvane.UI;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>A vehicle that crosses a lane of the defender's board. Without a lane or a board it is left out.</summary>
public abstract class FeedbackFlight(string asset, GamePlayer defender, Coord[] lane) : TweenedFeedback
{
    private Node? m_Object;

    public sealed override void OnStart()
    {
        if (lane.Length == 0 || defender.UIGridView is not { } board || ResourceManager.LoadGridAnimPrefab(asset) is not { } template)
            return;

        m_Object = template.Instantiate(board.m_TopLayer).Scaled(board.cellSize / Storyboard.Cell);
        m_Object.Require<FadeGroup>().Alpha = 0;
        Travel(m_Object, board, board.GetPositionForCoordinate(lane[0]), board.GetPositionForCoordinate(lane[^1]));
    }

    public sealed override void OnEnd()
    {
        base.OnEnd();
        m_Object?.Destroy();
    }

    public sealed override bool IsFinished() => m_Object is null || base.IsFinished();

    /// <summary>Starts the legs, given the centres of the lane's first and last cells.</summary>
    protected abstract void Travel(Node vehicle, UIGridView board, Vector2 first, Vector2 last);

    /// <summary>Turns the nose, which points up, the way of <paramref name="heading"/>.</summary>
    protected static void Face(Node vehicle, Vector2 heading) =>
        vehicle.Rotated(-float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y)));

    protected Tween Leg(Node vehicle, Vector2 from, Vector2 to, (float From, float To) alpha, float seconds)
    {
        var fade = vehicle.Require<FadeGroup>();
        return Play(Tween.Value(vehicle, 0, 1, seconds, share =>
        {
            vehicle.LocalPosition = Vector2.Lerp(from, to, share);
            fade.Alpha = float.Lerp(alpha.From, alpha.To, share);
        }));
    }
}
