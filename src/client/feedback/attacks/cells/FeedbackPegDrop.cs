using Norvane.Audio;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>A peg springs onto its cell, which then takes the colour of its new state.</summary>
public partial class FeedbackPegDrop(UICellView cellView, UIGridCellAttachment peg) : FeedbackBounce
{
    private const float Seconds = 0.1f;

    public override void OnStart()
    {
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundPegPlacement);
        peg.image.Alpha = 1;
        Bounce(peg, from: 0, Seconds, peg.Scaled(1).Node);
    }

    public override void OnEnd()
    {
        base.OnEnd();
        if (cellView is { Node.IsDoomed: false, gridView.player: not null })
            cellView.UpdateCellColour();
    }
}

/// <summary>A peg that was there already springs up again, for a shot at a known cell.</summary>
public sealed class FeedbackShakePeg(UICellView cellView, UIGridCellAttachment peg) : FeedbackPegDrop(cellView, peg);
