/*
 * Picks earlier hits that still have an attackable cell beside them and sends one attack next to
 * each, or does nothing when no set of hits can be chosen.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Attacks a random open cell beside each of several earlier hits.</summary>
public sealed partial class ACorvusState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Corvus)
{
    private const int Reach = 1;

    /// <summary>
    /// An accuracy of 4 with 2 hit compartments gives 2; without the ability it is 0.
    /// </summary>
    private int NumAttacks => Math.Min(Ability?.accuracy ?? 0, Opponent.GetNumHitCompartments());

    public override string GetInstructions() =>
        $"Corvus: Pick {NumAttacks} hit cells. Legionaries will attack one random cell per selected target.";

    protected override GameAction? Aim(Ability ability) => _GetCorvusCells() is { } hits
        ? new ActionCorvus(PlayerId, ability, CoordsOf(hits.Select(hit => GridLogic.GetRandomAttackableCellNearCell(hit, Reach)!)))
        : null;

    /// <summary>
    /// Leaving out enclosed hits is what lets Aim rely on finding an attackable neighbour for each
    /// one.
    /// </summary>
    private static bool _IsValidCell(Cell cell) =>
        cell.state == Cell.State.HIT && !GridLogic.CellIsEnclosedByUnattackableCells(cell, Reach);

    private Cell[]? _GetCorvusCells() => Choice.Several(AttackGrid.cellList.Where(_IsValidCell), NumAttacks);
}
