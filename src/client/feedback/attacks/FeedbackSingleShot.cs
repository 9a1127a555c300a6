/*
 * Builds the whole shot in the constructor, and OnStart adds the message and the firing sound
 * before the list runs. The cell's result waits in a queue of its own while the target mark and
 * the ball are shown. A companion gets only the mark and a later result.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.FTUE;

namespace Norvane;

/// <summary>The plain shot: the target is marked, the ball flies, and the cell shows what it found.</summary>
public sealed class FeedbackSingleShot : FeedbackList
{
    private const float FlightSeconds = 0.8f;
    private const float VerdictDelay = 1.15f;

    private readonly Game m_Game;
    private readonly ActionSingleShot m_Action;

    public FeedbackSingleShot(Game game, ActionSingleShot action, int opponentEnergyBeforeAction)
    {
        (m_Game, m_Action) = (game, action);
        var (defender, target) = (game.DefenderAgainst(action.pid), action.m_TargetCoord);
        // Compares the state saved in the action with the one now on the grid, so this step must
        // be built after the shot has been applied.
        var hit = FeedbackCellAttacked.IsNewHit(action.m_PreviousCellState, defender.grid[target]?.state);
        // With 4 energy before the shot, a new hit hands 5 to the result and anything else 4.
        var energy = opponentEnergyBeforeAction + (hit ? 1 : 0);
        var result = new FeedbackCellAttacked(game, action.pid, target, action.m_PreviousCellState, energy);

        Add(new FeedbackPlaceTarget(game, action.pid, target, game.IsLocal(action.pid)));
        if (game.IsCompanion)
        {
            Add(new FeedbackQueue(new FeedbackWait(MatchStage.CompanionDelay), result));
            return;
        }

        // The cell shows its result at 0.8 s and the verdict is set for 1.15 s, so the player sees
        // the peg 0.35 s before the banner.
        Add(
            new FeedbackActionPlayerPanel(game, action),
            new FeedbackDrop(game, defender, "Shot", target),
            new FeedbackReaction(game, hit, VerdictDelay),
            new FeedbackShotBanner(game, hit, VerdictDelay),
            new FeedbackQueue(
                new FeedbackWait(FlightSeconds),
                result,
                hit ? new FeedbackLoseHitPoints(game, defender, 1) : null,
                hit && action.pid == game.GetHumanPlayerId() ? game.Lesson(EFTUEIds.ChainShot) : null));
    }

    public override void OnStart()
    {
        m_Game.Announce(m_Action);
        m_Game.PlayAloud(EAudioFile.SoundFiringShot);
        base.OnStart();
    }
}
