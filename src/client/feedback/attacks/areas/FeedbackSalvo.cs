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
        var order = Shuffled(Targets.Length);
        Add(Spending(), Cells(order, Stagger, index => new FeedbackSalvoDrop(game, action, index), VolleyVerdict()), LifeLoss());
    }

    /// <summary>The gun that fires at one of the cells.</summary>
    private sealed class FeedbackSalvoDrop(Game game, ActionSalvo action, int index)
        : FeedbackDrop(game, action, "Salvo", EAudioFile.SoundFiringSalvo, action.StruckCoords[index]);
}
