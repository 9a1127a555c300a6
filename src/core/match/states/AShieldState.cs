using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Shields random intact compartments of the computer's own ships.</summary>
public sealed class AShieldState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Shield)
{
    public override string GetInstructions() => "Shield: Pick 4 cells to place a shield over - protecting each cell from 1 attack.";

    public override bool ShowOwnGrid() => true;

    protected override GameAction? Aim(Ability ability)
    {
        int shields = Math.Min(ability.accuracy, m_Player.GetNumIntactCompartments(includeShields: false));
        Cell[]? cells = Choice.Several(m_Player.grid.cellList.Where(_IsValidCell), shields);
        return cells is null ? null : new ActionShield(PlayerId, ability, CoordsOf(cells));
    }

    private static bool _IsValidCell(Cell cell) =>
        cell.GetShipCompartment()?.state == ShipCompartment.State.INTACT
        && cell.state is not (Cell.State.SHIELD or Cell.State.BROKEN_SHIELD);
}
