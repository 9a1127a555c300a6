/*
 * Shows its frame for about 0.8 seconds in a chain of two tweens: 0.15 to grow, then a wait of 0.5
 * and 0.15 to fade.
 */
using Norvane.Data;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane;

/// <summary>A frame in the shooter's colour grows on the target, holds, and fades.</summary>
public sealed class FeedbackPlaceTarget(Game game, string attackingPlayerId, Coord cellId, bool isPlayerOne) : TweenedFeedback
{
    public const float WAIT_TIME = 0.5f;

    private const float ChangeSeconds = 0.15f;

    private Picture? m_Target;

    public override void OnStart()
    {
        if (game.DefenderAgainst(attackingPlayerId).UIGridView is not { } board)
            return;

        var frame = m_Target = new Picture { Sprite = BoardSprites.Load(BoardSprites.Selected, isPlayerOne), Fit = PictureFit.Sliced };
        board.PlaceOnCell(frame.Named("TargetPreview").Scaled(0).Under(board.m_TopLayer).Node, cellId);
        Play(Tween.Scale(frame.Node, Vector2.One, ChangeSeconds))
            .Then(() => Play(Tween.Value(frame, 1, 0, ChangeSeconds, alpha => frame.Alpha = alpha)).Delayed(WAIT_TIME));
    }

    public override void OnEnd()
    {
        base.OnEnd();
        // Also removes a frame whose tweens were cut short.
        m_Target?.Node.Destroy();
    }

    /// <summary>
    /// Without a board OnStart makes neither frame nor tween, so a missing frame counts as
    /// finished.
    /// </summary>
    public override bool IsFinished() => m_Target is null || base.IsFinished();
}
