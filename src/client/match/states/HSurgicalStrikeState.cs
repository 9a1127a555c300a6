/*
 * Gives PickOneCellState the rule, preview, action and text for the strike, while the base classes
 * run the selection and send the action.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims the surgical strike at an open cell.</summary>
public sealed class HSurgicalStrikeState(Game game, GamePlayer player) : PickOneCellState(game, player, GamePlayer.EState.SurgicalStrike)
{
    protected override bool IsValid(Cell cell) => cell.IsAttackable();

    protected override IGridCellAttachment CreatePreview() => Factory.CreateSurgicalStrikePreview(default, IsPlayerOne);

    /// <summary>
    /// Accept checks IsAimed before it calls this, so a cell has been selected by then.
    /// </summary>
    protected override GameAction BuildAction() => new ActionSurgicalStrike(PlayerId, Ability, SelectedCell!.id);

    protected override string Describe() => Translate("General/Ability/SurgicalStrike/Description");
}
