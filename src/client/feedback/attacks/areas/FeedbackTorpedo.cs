/*
 * Plays one strict queue beside the energy payment, so that no cell shows its result before the
 * torpedo's run is over.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>A torpedo runs down its lane, and then the cells that it crossed.</summary>
public sealed class FeedbackTorpedo : FeedbackAreaAttack
{
    private const float LaunchSeconds = 0.5f;
    private const float Stagger = 0.15f;

    public FeedbackTorpedo(Game game, ActionTorpedo action, AttackEnergy energy)
        : base(game, action, energy)
    {
        // InOrder leaves the cells unshuffled, so that the results follow the lane as the action
        // struck it.
        Add(Spending(), new FeedbackQueue(
            game.Sound(EAudioFile.SoundFiringTorpedo, interruptPlaying: true),
            new FeedbackWait(LaunchSeconds),
            new FeedbackTorpedoShape(game, action),
            VolleyVerdict(),
            Results(InOrder, Stagger)));
    }
}
