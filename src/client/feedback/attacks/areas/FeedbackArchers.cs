using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane;

/// <summary>One cloud of arrows over the area, and then the cells that they found.</summary>
public sealed partial class FeedbackArchers : FeedbackAreaAttack
{
    /// <summary>How much of a cell above the centre of the area the volley is let go.</summary>
    public const float VolleyLift = 0.5f;

    private const float Stagger = 0.15f;
    private const float VolleyScale = 53.3f;

    public FeedbackArchers(Game game, ActionArchers action, AttackEnergy energy)
        : base(game, action, energy)
    {
        var volley = new FeedbackArchersDropOne(game, action);
        Add(Spending(), new FeedbackQueue(volley, Cells(Shuffled(Targets.Length), Stagger, verdict: VolleyVerdict())), LifeLoss());
    }

    /// <summary>All the arrows at once, from half a cell above the centre.</summary>
    private sealed class FeedbackArchersDropOne(Game game, ActionArchers action)
        : FeedbackDrop(game, action, "Arrow", EAudioFile.SoundFiringArchers, action.m_CenterCoord)
    {
        // The volley is laid out as small as its scale is large, so that it covers its cells as the other effects do.
        protected override float Reach => 1 / VolleyScale;

        protected override Vector2 Scale => new(VolleyScale);

        protected override Vector2 Offset(UIGridView board) => new(0, board.cellSize * VolleyLift);
    }
}
