/*
 * Picks one free cell for a mine, leaving the choice to PickOneCellState and adding the focus, the
 * rule for a valid cell and the handling of clicks on the preview.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;
using Orl.Debugging;

namespace Norvane.GameLogic.Player.States;

/// <summary>Lays a mine in the player's own open water.</summary>
public sealed class HMineState(Game game, GamePlayer player) : PickOneCellState(game, player, GamePlayer.EState.Mine)
{
    public override bool ShowOwnGrid() => true;

    protected override void BeginAiming()
    {
        base.BeginAiming();
        // The base call may have found no valid cell, and then there is nothing to focus on.
        if (SelectedCell is not null)
            Focus(SelectedCell.id);
    }

    protected override void Aim()
    {
        // A click on the preview stops here and does not reach the base class, so it cannot change
        // the selection.
        if (PassesPointerGate() && GameController.IsClick() && Preview?.Contains(Pointer) == true)
            M.Log(nameof(HMineState), "clicked on preview");
        else
            base.Aim();
    }

    protected override bool IsValid(Cell cell) => cell is { state: Cell.State.UNATTACKED, ship: null };

    protected override IGridCellAttachment CreatePreview() => Factory.CreateMinePreview(Board.cellList[0].id, IsPlayerOne);

    /// <summary>
    /// Needs a selected cell, as a null one would throw here.
    /// </summary>
    protected override GameAction BuildAction() => new ActionMine(PlayerId, Ability, SelectedCell!.id);

    protected override string Describe() => Translate("General/Ability/Mine/Description", Ability.accuracy);
}
