using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>A broadside: one gun after another, each at its own cell.</summary>
public sealed class FeedbackSalvo : FeedbackAreaAttack
{
    private const float Stagger = 0.5f;

    public FeedbackSalvo(Game game, ActionSalvo action, AttackEnergy energy)
        : base(game, action, energy)
    {
        Add(Spending(), Results(Shuffled(Targets.Length), Stagger, Gun, VolleyVerdict()));

        IFeedback Gun(Coord cell) => Drop("Salvo", EAudioFile.SoundFiringSalvo, cell);
    }
}
