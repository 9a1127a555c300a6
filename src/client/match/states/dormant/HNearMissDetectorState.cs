/*
 * Restricts the slot picking of PickSeveralCellsState to cells in the MISS state and sends the
 * picked coordinates as one action.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Picks the misses that the near-miss detector tests.</summary>
public sealed class HNearMissDetectorState(Game game, GamePlayer player)
    : PickSeveralCellsState(game, player, GamePlayer.EState.NearMissDetector)
{
    /// <summary>
    /// Limited by the misses on the board so that the slots can be filled: an accuracy of 4 with 2
    /// misses gives 2 slots.
    /// </summary>
    protected override int SlotCount => Math.Min(Ability.accuracy, Board.GetNumMisses());

    protected override bool IsValid(Cell cell) => cell.state == Cell.State.MISS;

    protected override IGridCellAttachment CreatePreview() => Factory.CreateNearMissDetectorPreview(default);

    protected override GameAction BuildAction() => new ActionNearMissDetector(PlayerId, Ability, Targets);

    protected override string Describe() =>
        $"Near Miss Detector: Pick {Ability.accuracy} missed shot cells. If they are near misses, they will turn yellow";
}
