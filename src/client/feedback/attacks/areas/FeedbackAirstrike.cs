using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>A plane flies along a row or a column, and its bombs fall behind it.</summary>
public sealed class FeedbackAirstrike : FeedbackAreaAttack
{
    public const float BombFallSeconds = 0.4f;

    private const float ApproachSeconds = 1;
    private const float Stagger = 0.1f;
    private const float VerdictShare = 0.8f;

    public FeedbackAirstrike(Game game, ActionAirStrike action, AttackEnergy energy)
        : base(game, action, energy)
    {
        StartSound = EAudioFile.SoundFiringAirstrike;

        // The bombs fall beside the cells, timed to land as each cell shows its result, so that they delay none of them.
        var bombs = new FeedbackList();
        foreach (var (position, index) in InOrder.Index())
        {
            bombs.Add(new FeedbackQueue(
                new FeedbackWait(Stagger * position), new FeedbackDrop(game, action, "AerialBomb", sound: null, Targets[index])));
        }

        var shownFirst = (int)(VerdictShare * Targets.Length) + 1;
        var verdict = Verdict(VerdictStep * shownFirst, seen: shownFirst);
        Add(
            Spending(),
            new FeedbackPlaneShadow(game, action),
            new FeedbackQueue(new FeedbackWait(ApproachSeconds - BombFallSeconds), bombs),
            new FeedbackQueue(new FeedbackWait(ApproachSeconds), Results(InOrder, Stagger)),
            new FeedbackQueue(new FeedbackWait(ApproachSeconds), verdict));
    }
}
