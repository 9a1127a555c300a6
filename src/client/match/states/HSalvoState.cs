/*
 * Supplies PickSeveralCellsState with the salvo's rules: how many cells to pick, which ones count
 * and when a pick is made. The picked cells go out together in a single action.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Picks the cells of a salvo.</summary>
public sealed class HSalvoState(Game game, GamePlayer player) : PickSeveralCellsState(game, player, GamePlayer.EState.Salvo)
{
    /// <summary>
    /// The ability's accuracy serves as the number of cells, so an accuracy of 4 gives 4 slots.
    /// </summary>
    protected override int SlotCount => Ability.accuracy;

    /// <summary>
    /// A pick counts on release, of the pointer's primary button or of the key that stands in for
    /// it.
    /// </summary>
    protected override bool IsReleased => GameController.IsClickUp();

    protected override bool IsValid(Cell cell) => cell.IsAttackable();

    protected override void Highlight(IEnumerable<Cell> choice) => HighlightTogether(choice);

    protected override IGridCellAttachment CreatePreview() => Factory.CreateSalvoPreview(default, IsPlayerOne);

    protected override void OnPicked() => PlayMoveSound();

    protected override GameAction BuildAction() => new ActionSalvo(PlayerId, Ability, Targets);

    protected override string Describe() => Translate("General/Ability/Salvo/Description", Ability.accuracy, Ability.accuracy);
}
