using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;

namespace Norvane;

/// <summary>One aimed shot, which runs through the whole ship from the cell that it struck.</summary>
public sealed class FeedbackSurgicalStrike : FeedbackAreaAttack
{
    private const float Stagger = 0.15f;
    private const float VerdictDelay = 0.25f;

    public FeedbackSurgicalStrike(Game game, ActionSurgicalStrike action, AttackEnergy energy)
        : base(game, action, energy)
    {
        // The sound takes aim while the energy is paid, and fires with the picture.
        StartSound = EAudioFile.SoundFiringSurgicalStrike;
        int[] order = [.. InOrder.Take(1), .. Shuffled(Targets.Length - 1).Select(index => index + 1)];
        var shot = new FeedbackSurgicalDrop(game, action);
        Add(new FeedbackQueue(Spending(), shot, Verdict(VerdictDelay), Results(order, Stagger)));
    }

    /// <summary>The sights close on the middle of the ship, and the shot follows.</summary>
    private sealed class FeedbackSurgicalDrop(Game game, ActionSurgicalStrike action)
        : FeedbackDrop(game, action, "SurgicalStrike", sound: null, action.StruckCoords);
}
