/*
 * Builds the whole sequence in the constructor: the energy payment and the verdict run beside a
 * queue in which the bomb falls before its cells show in random order.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>One bomb on the middle of its cells.</summary>
public sealed class FeedbackBomb : FeedbackAreaAttack
{
    private const float Stagger = 0.1f;
    /// <summary>
    /// Counted from the start of the attack, not from the burst.
    /// </summary>
    private const float VerdictDelay = 0.85f;

    public FeedbackBomb(Game game, ActionBomb action, AttackEnergy energy)
        : base(game, action, energy)
    {
        var bomb = new FeedbackBombDrop(game, action);
        Add(Spending(), new FeedbackQueue(bomb, Results(Shuffled(Targets.Length), Stagger)), Verdict(VerdictDelay));
    }

    /// <summary>The bomb, as it falls and bursts.</summary>
    private sealed class FeedbackBombDrop(Game game, ActionBomb action)
        : FeedbackDrop(game, action, "Bomb", EAudioFile.SoundFiringBomb, action.StruckCoords);
}
