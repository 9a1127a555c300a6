using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>One cloud of arrows over the area, and then the cells that they found.</summary>
public sealed partial class FeedbackArchers : FeedbackAreaAttack
{
    private const float Stagger = 0.15f;

    public FeedbackArchers(Game game, ActionArchers action, AttackEnergy energy)
        : base(game, action, energy)
    {
        var volley = new FeedbackArchersDropOne(game, action);
        Add(Spending(), new FeedbackQueue(volley, Cells(Shuffled(Targets.Length), Stagger, verdict: VolleyVerdict())), LifeLoss());
    }

    /// <summary>All the arrows at once, around the centre.</summary>
    private sealed class FeedbackArchersDropOne(Game game, ActionArchers action)
        : FeedbackDrop(game, action, "Arrow", EAudioFile.SoundFiringArchers, action.m_CenterCoord);
}
