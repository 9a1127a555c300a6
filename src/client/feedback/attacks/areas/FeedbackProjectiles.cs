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
        Add(Spending(), Results(Shuffled(Targets.Length), Stagger, Stone, VolleyVerdict()));

        IFeedback Stone(Coord cell) => Drop("Projectiles", EAudioFile.SoundFiringProjectiles, cell);
    }
}
