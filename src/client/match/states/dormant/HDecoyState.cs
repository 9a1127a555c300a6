/*
 * Uses the slot picking of PickSeveralCellsState on the player's own board, accepting unattacked
 * cells that hold no ship.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Picks the player's own open water to float decoys on.</summary>
public sealed class HDecoyState(Game game, GamePlayer player) : PickSeveralCellsState(game, player, GamePlayer.EState.Decoy)
{
    protected override int SlotCount => Math.Min(Ability.accuracy, Board.GetNumCellsWithState(Cell.State.UNATTACKED));

    /// <summary>
    /// BoardOwner reads this, so Board and GridView both switch to the player's own side.
    /// </summary>
    public override bool ShowOwnGrid() => true;

    protected override bool IsValid(Cell cell) => cell is { state: Cell.State.UNATTACKED, ship: null };

    /// <summary>
    /// Left empty to drop the highlight that the base class would put on each valid cell.
    /// </summary>
    protected override void Highlight(IEnumerable<Cell> choice)
    {
    }

    protected override IGridCellAttachment CreatePreview() => Factory.CreateDecoyPreview(default);

    protected override GameAction BuildAction() => new ActionDecoy(PlayerId, Ability, Targets);

    protected override string Describe() => "Decoy: Pick 4 cells to place decoy ships on.";
}
