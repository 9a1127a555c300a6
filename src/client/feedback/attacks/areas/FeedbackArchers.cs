using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>One cloud of arrows over the area, and then the cells that they found.</summary>
public sealed class FeedbackArchers : FeedbackAreaAttack
{
    private const float Stagger = 0.15f;

    public FeedbackArchers(Game game, ActionArchers action, AttackEnergy energy)
        : base(game, action, energy)
    {
        var volley = Drop("Arrow", EAudioFile.SoundFiringArchers, action.m_CenterCoord);
        Add(Spending(), new FeedbackQueue(volley, Results(Shuffled(Targets.Length), Stagger, verdict: VolleyVerdict())));
    }
}
