using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.View;
using Norvane.View.Grid;

namespace Norvane;

/// <summary>The sonar sweeps around a missed cell, and its count takes the place of the peg.</summary>
public sealed class FeedbackSonarPlaced(Game game, ActionSonar action, int playerEnergyBeforeAction, int actionCost) : FeedbackQueue
{
    private static readonly Color s_OwnColour = Color.FromBytes(25, 143, 237);
    private static readonly Color s_EnemyColour = Color.FromBytes(255, 110, 51);

    private readonly GamePlayer m_Defender = game.DefenderAgainst(action.pid);

    public override void OnStart()
    {
        game.Announce(action);
        game.PlayAloud(EAudioFile.SoundSonarScanning, interruptPlaying: true);
        Add(
            new Sweep(game, m_Defender, action.m_TargetCoord) { Tint = _GetSonarColor() },
            new FeedbackSoundEffect(EAudioFile.SoundPegPlacement, interruptPlaying: true),
            new FeedbackSpendEnergy(game, action.pid, playerEnergyBeforeAction, actionCost));
        base.OnStart();
    }

    /// <summary>The count takes the peg's place also when the sweep is cut short, as the cell has been probed all the same.</summary>
    public override void OnEnd()
    {
        base.OnEnd();
        ShowCount();
    }

    /// <summary>The sweep is drawn for a miss peg of <see cref="PegHeight"/> units, and grows and shrinks with the one it probes.</summary>
    private sealed class Sweep(Game game, GamePlayer defender, Coord cell) : FeedbackDrop(game, defender, "Sonar", cell)
    {
        private const float PegHeight = 71;

        protected override float Reach => PegHeight / Board!.cellSize;

        /// <summary>A cell that the sonar may probe carries a miss peg, also where a mine went up; without one, a peg's size.</summary>
        protected override Vector2 Scale => new((Peg?.Node.Size.Y ?? Board!.cellSize) / PegHeight);

        private UIGridCellAttachment? Peg => Board!.GetCellAttachments(Cells[0], GridAttachmentType.ATTACHED_CELL_MISS)
            .OfType<UIGridCellAttachment>().FirstOrDefault();
    }

    private Color _GetSonarColor() => action.pid == game.GetHumanPlayerId() ? s_OwnColour : s_EnemyColour;

    private void ShowCount()
    {
        var target = action.m_TargetCoord;
        if (m_Defender.UIGridView is not { IsDestroyed: false } board)
            return;

        // A refresh of the board may have made the marker already.
        var marker = board.GetCellAttachments(target, GridAttachmentType.ATTACHED_SONAR).FirstOrDefault()
            ?? board.attachmentFactory.CreateSonarAttachment(target);
        board.GetCellAttachments(target, GridAttachmentType.ATTACHED_CELL_MISS).ForEach(static peg => peg.Deactivate());
        board.GetCellByCoordinate(target)?.SetPeg(((UIGridSonarAttachment)marker).cellAttachment);
    }
}
