using Norvane.Data;
using Norvane.FTUE;
using Norvane.GameLogic.Rules;
using Norvane.View;

namespace Norvane.Harness;

/// <summary>Plays the human's side of a match on screen, with nothing but the pointer.</summary>
public sealed class MatchPlayer(TestHost host, Game game)
{
    private const float LongestWait = 600;

    public Game Game => game;

    public GamePlayer Human => game.GetHumanPlayer()!;

    public GamePlayer Enemy => game.GetOpponentPlayer();

    public UIPlayerInterface Controls { get; } = game.GetHumanPlayer()?.Logic?.GetUIPlayerInterface()!;

    public bool IsOwnTurn => game.GetCurrentPlayer() == Human;

    public bool CanShoot => Human.Logic?.IsStateAvailable(GamePlayer.EState.SingleShot) == EStateTransitionErrorCode.None;

    public IEnumerable<Cell> OpenCells => Enemy.grid.cellList.Where(cell => cell.IsAttackable());

    public static Vector2 PointOf(Cell cell) => cell.grid.player.UIGridView!.GetWorldPositionForCoordinate(cell.id);

    /// <summary>Lets time pass, closing lessons, until the human may act or the match is decided.</summary>
    public MatchPlayer AwaitMove()
    {
        // A finished sequence is often followed by another, a frame or two later.
        const int QuietFrames = 4;
        var quiet = 0;
        RunUntil(
            () =>
            {
                if (FTUEController.Instance.GetCurrentLesson()?.FTUEScreen?.Button is { IsInteractable: true } dismiss)
                    host.Click(dismiss);
                quiet = IsOwnTurn && FeedbackController.Instance.IsFinished() ? quiet + 1 : 0;
                return game.m_Ended || quiet >= QuietFrames;
            },
            "the human may act");
        return this;
    }

    public void Click(Cell cell) => host.Click(PointOf(cell));

    public void Drag(Cell from, Cell to) => host.Drag(PointOf(from), PointOf(to));

    /// <summary>Clicks an ability's button, and waits for its board.</summary>
    public void Choose(EInterfaceAction ability)
    {
        host.Click(Controls.GetButtonByAction(ability) ?? throw new ArgumentException($"The fleet has no {ability}.", nameof(ability)));
        AwaitMove();
    }

    public void Accept() => host.Click(Controls.AcceptButton);

    public void Cancel() => host.Click(Controls.CancelButton);

    /// <summary>Shoots at an open cell that suits, or ends the turn when no shot is left.</summary>
    public void PlayMove(Func<Cell, bool>? suits = null)
    {
        if (AwaitMove().Game.m_Ended)
            return;
        if (CanShoot)
            Click(OpenCells.FirstOrDefault(suits ?? (_ => true)) ?? OpenCells.First());
        else
            host.Click(Controls.EndTurnButton);
    }

    /// <summary>Plays until the turn has passed to the opponent, by missing if a miss can be had.</summary>
    public void PassTurn()
    {
        var turn = AwaitMove().Game.currentTurn;
        RunUntil(
            () =>
            {
                if (game.currentTurn != turn || game.m_Ended)
                    return true;
                if (CanShoot || Controls.EndTurnButtonShowing)
                    PlayMove(cell => cell is { ship: null, state: Cell.State.UNATTACKED });
                return false;
            },
            $"turn {turn} has passed");
    }

    /// <summary>Plays until the match is decided; its closing sequence is still to come.</summary>
    public void PlayToEnd(Func<Cell, bool>? suits = null)
    {
        for (var moves = 0; !game.m_Ended; moves++)
        {
            if (moves > 4 * Enemy.grid.cellList.Length)
                throw new TimeoutException($"The match is stuck after {moves} moves: {MatchStanding.Of(game)}.");
            PlayMove(suits);
        }
    }

    /// <summary>Steps until <paramref name="condition"/> holds, and fails with the match's standing when it takes too long.</summary>
    private void RunUntil(Func<bool> condition, string what)
    {
        using var scope = host.Enter();
        Patience.Repeat(() => host.Step(), TestHost.FrameTime, condition, LongestWait, what, () => $"; {MatchStanding.Of(game)}");
    }
}
