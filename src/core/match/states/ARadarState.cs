/*
 * Reveals one random open cell that holds an intact compartment, unless the reasoning scorns radar
 * or no such cell is left.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Reveals a random compartment of a ship afloat.</summary>
public sealed class ARadarState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Radar)
{
    public override string GetInstructions() => "Radar: Will reveal a random ship piece of your opponent";

    protected override GameAction? Aim(Ability ability) =>
        !Reasoning.ScornsRadar && _GetRadarCell() is { } target ? new ActionRadar(PlayerId, ability, target.id) : null;

    /// <summary>
    /// Looks at the opponent's actual compartments, not the probability map; a cell without one
    /// gives null and fails the comparison.
    /// </summary>
    private static bool _IsValidCell(Cell cell) => cell.IsOpen && cell.GetShipCompartment()?.state == ShipCompartment.State.INTACT;

    private Cell? _GetRadarCell() => Choice.Any(Array.FindAll(AttackGrid.cellList, _IsValidCell));
}
