/*
 * Collects hit cells through PickSeveralCellsState, then swaps each for a random attackable
 * neighbour when the action is built. The neighbours are drawn at accept, so the previews show the
 * picked hits and not the cells that will be attacked.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Picks hits on the enemy's board, from each of which a boarding party attacks a random neighbour.</summary>
public sealed class HCorvusState(Game game, GamePlayer player) : PickSeveralCellsState(game, player, GamePlayer.EState.Corvus)
{
    private const int Reach = 1;

    protected override int SlotCount => Math.Min(Ability.accuracy, Opponent.GetNumHitCompartments());

    /// <summary>
    /// With zero slots the base test finds no empty one and passes, so the length check is what
    /// blocks an empty action.
    /// </summary>
    protected override bool IsAimed => base.IsAimed && SelectedCells.Length > 0;

    protected override bool IsValid(Cell cell) =>
        cell is { state: Cell.State.HIT, ship: { } ship } && ship.IsActive() && !GridLogic.CellIsEnclosedByUnattackableCells(cell, Reach);

    protected override IGridCellAttachment CreatePreview() => Factory.CreateCorvusPreview(default);

    /// <summary>
    /// IsValid turned away enclosed cells using the same Reach, which is why a neighbour is
    /// expected here.
    /// </summary>
    protected override GameAction BuildAction() =>
        new ActionCorvus(PlayerId, Ability, [.. SelectedCells.Select(cell => GridLogic.GetRandomAttackableCellNearCell(cell!, Reach)!.id)]);

    protected override string Describe() =>
        $"Corvus: Pick {SelectedCells.Length} hit cells. Legionaries will attack one random cell per selected target.";
}
