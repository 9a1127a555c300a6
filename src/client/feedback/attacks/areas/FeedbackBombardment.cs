using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>Shells rain on the area, and then the cells that they found.</summary>
public sealed class FeedbackBombardment : FeedbackAreaAttack
{
    private const float Stagger = 0.1f;
    private const float VerdictDelay = 0.85f;

    public FeedbackBombardment(Game game, ActionBombardment action, AttackEnergy energy)
        : base(game, action, energy)
    {
        var shells = new FeedbackBombardmentDrop(game, action);
        Add(Spending(), new FeedbackQueue(shells, Results(Shuffled(Targets.Length), Stagger)), Verdict(VerdictDelay));
    }

    /// <summary>All the shells, around the centre.</summary>
    private sealed class FeedbackBombardmentDrop(Game game, ActionBombardment action)
        : FeedbackDrop(game, action, "Bombardment", EAudioFile.SoundFiringBombardment, action.m_CenterCoord);
}
