/*
 * Composes, while it is being constructed, the queue for one attacked cell by comparing the state
 * before the attack with the one now in the defender's grid. ImpactOf turns that pair into a
 * sound, an effect and a peg, or into null for a cell already known, whose old peg is only shaken.
 * IsNewHit is a separate test that decides on vibration and energy, and other feedbacks call it
 * too, so that they agree on what a hit is.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback;
using Norvane.Feedback.Effects;
using Norvane.FTUE;
using Norvane.UI.VFX;
using Norvane.View;

namespace Norvane;

/// <summary>
/// What one attacked cell shows: the sound, the fire or the splash, the peg, and the energy that the hit earns the defender.
/// </summary>
public sealed class FeedbackCellAttacked : FeedbackQueue
{
    private static readonly Impact s_Mine = new(ImpactEffects.MineType, EAudioFile.SoundMineExploding);
    private static readonly Impact s_Miss = new(ImpactEffects.MissType, EAudioFile.SoundMissWaterSplash);
    private static readonly Impact s_Hit = new(ImpactEffects.HitType, EAudioFile.SoundShipHit);

    public FeedbackCellAttacked(
        Game game,
        string attackingPlayerId,
        Coord cellCoordinate,
        Cell.State previousCellState,
        int defendingPlayerEnergyToShow,
        FeedbackShotBanner? shotBanner = null)
    {
        var defender = game.DefenderAgainst(attackingPlayerId);
        // Without a board or a view of the cell the queue stays empty, and nothing is shown or
        // rewarded here.
        if (defender.UIGridView?.GetCellByCoordinate(cellCoordinate) is not { } cell)
            return;

        var state = defender.grid[cellCoordinate]!.state;
        var impact = ImpactOf(previousCellState, state);
        var isNewHit = IsNewHit(previousCellState, state);
        Add(game.Sound(impact?.Sound ?? EAudioFile.SoundMissWaterSplash));
        if (isNewHit && game.ClientType == EClientType.Standalone)
            Add(new FeedbackVibrate(motorLevel: 0.2f, duration: 0.3f, delay: 0.3f));

        if (impact is not null)
        {
            var peg = PlacePeg(cell, impact);
            if (!game.IsCompanion)
                Add(shotBanner, _GetEngineAnim(impact.HitType, peg.Node, forceNew: impact == s_Mine));
            Add(new FeedbackPegDrop(cell, peg));
        }
        else if (state is Cell.State.HIT or Cell.State.MISS && cell.peg is { } peg)
        {
            Add(new FeedbackShakePeg(cell, peg));
        }

        if (isNewHit && game.HasAbilities && defender.IsHuman)
        {
            Add(new FeedbackRewardEnergyHit(game, defender.playerId, cellCoordinate, defendingPlayerEnergyToShow));
            Add(game.Lesson(EFTUEIds.EnergyBonus));
        }
    }

    public static bool IsNewHit(Cell.State before, Cell.State? now) => now == Cell.State.HIT && before != Cell.State.HIT;

    /// <summary>
    /// The arms are tried in order, so a mine gives its own impact whatever the cell has become.
    /// MISS before and MISS now falls through to null, which marks a repeated shot.
    /// </summary>
    private static Impact? ImpactOf(Cell.State before, Cell.State now) => (before, now) switch
    {
        (Cell.State.MINE, _) => s_Mine,
        (not Cell.State.MISS, Cell.State.MISS) => s_Miss,
        (not (Cell.State.HIT or Cell.State.MISS), Cell.State.HIT) => s_Hit,
        _ => null,
    };

    /// <summary>The peg is there from now on, but invisible until it drops.</summary>
    private static UIGridCellAttachment PlacePeg(UICellView cell, Impact impact)
    {
        var (board, at) = (cell.gridView, cell.data.id);
        // This has to precede the creation of the new peg, which would otherwise be among the
        // attachments switched off.
        if (impact == s_Mine)
            board.GetCellAttachments(at).ForEach(static attachment => attachment.Deactivate());

        var factory = board.attachmentFactory;
        // A mine gets the miss peg, as only s_Hit takes the first branch.
        var peg = (UIGridCellAttachment)(impact == s_Hit ? factory.CreateCellHitAttachment(at) : factory.CreateCellMissAttachment(at));
        peg.image.Alpha = 0;
        cell.SetPeg(peg);
        return peg;
    }

    private static FeedbackAnimator? _GetEngineAnim(string hitType, Node parent, bool forceNew)
    {
        // When the pool has no object for the type, the result is null and the peg drops without a
        // picture.
        var animator = ObjectPoolManager.GetPoolObject(hitType, parent, forceNew)?.Fill().GetOrAdd<FeedbackAnimator>();
        animator?.SetAnimName(ImpactEffects.StateOf(hitType));
        return animator;
    }

    private sealed record Impact(string HitType, EAudioFile Sound);
}
