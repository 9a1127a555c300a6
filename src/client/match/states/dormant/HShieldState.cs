/*
 * Turns the slot picking of PickSeveralCellsState to the player's own board, where only intact
 * compartments without a whole or broken shield qualify.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Picks the player's own compartments to cover.</summary>
public sealed class HShieldState(Game game, GamePlayer player) : PickSeveralCellsState(game, player, GamePlayer.EState.Shield)
{
    /// <summary>
    /// Leaves shielded compartments out of the count because IsValid refuses them, and slots for
    /// them could not be filled.
    /// </summary>
    protected override int SlotCount => Math.Min(Ability.accuracy, m_Player.GetNumIntactCompartments(includeShields: false));

    /// <summary>
    /// Makes Board and GridView refer to the player's own side.
    /// </summary>
    public override bool ShowOwnGrid() => true;

    // The action refuses a compartment that a radar has revealed.
    protected override bool IsValid(Cell cell) =>
        cell.state is not (Cell.State.SHIELD or Cell.State.BROKEN_SHIELD)
        && cell.GetShipCompartment()?.state == ShipCompartment.State.INTACT;

    protected override IGridCellAttachment CreatePreview() => Factory.CreateShieldPreview(default);

    protected override GameAction BuildAction() => new ActionShield(PlayerId, Ability, Targets);

    protected override string Describe() => "Shield: Pick 4 cells to place a shield over - protecting each cell from 1 attack.";
}
