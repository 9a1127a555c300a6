/*
 * Lets stones and results overlap: each cell has its own queue, which waits its turn, throws the
 * stone and then shows the result.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>Burning stones, thrown in quick succession.</summary>
public sealed class FeedbackProjectiles : FeedbackAreaAttack
{
    private const float Stagger = 0.15f;

    public FeedbackProjectiles(Game game, ActionProjectiles action, AttackEnergy energy)
        : base(game, action, energy)
    {
        var order = Shuffled(Targets.Length);
        // With four stones the last waits 0.45 seconds, and the verdict attached to it has a delay
        // of another 0.45.
        Add(Spending(), Cells(order, Stagger, index => new FeedbackProjectilesDrop(game, action, index), VolleyVerdict()), LifeLoss());
    }

    /// <summary>The stone that flies at one of the cells.</summary>
    private sealed class FeedbackProjectilesDrop(Game game, ActionProjectiles action, int index)
        : FeedbackDrop(game, action, "Projectiles", EAudioFile.SoundFiringProjectiles, action.StruckCoords[index]);
}
