using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Lays a mine, among the computer's own ships if it can. The grid on show stays the other player's, to keep it secret.</summary>
public sealed class AMineState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Mine)
{
    /// <summary>A mine could be laid where it would mislead one of the opponent's sonars.</summary>
    public static bool HasViableMineCells(Grid grid) =>
        grid.cellList.Any(cell => _IsValidCell(cell) && GridLogic.GetNumCellsNearLocation(grid, cell.id, Cell.State.PROBE, 1) > 0);

    public static bool _IsValidCell(Cell cell) => cell is { state: Cell.State.UNATTACKED, ship: null };

    public override string GetInstructions() =>
        "Mine: Pick an empty cell on your own grid. If your opponent hits it, he receives 2 random attacks on his grid.";

    protected override GameAction? Aim(Ability ability) => _GetMineCell() is { } cell ? new ActionMine(PlayerId, ability, cell.id) : null;

    /// <summary>The cells whose every neighbour touches an intact compartment.</summary>
    private static Cell[] FilterPossibleMineCells(Cell[] cells) => Array.FindAll(cells, cell => GridLogic
        .CellNeighbours(cell, includeDiagonals: true)
        .All(neighbour => GridLogic.GetNumIntactCompartmentsNearLocation(cell.grid, neighbour.id, 1, includeMines: false) > 0));

    private Cell? _GetMineCell()
    {
        Cell[] candidates = Array.FindAll(m_Player.grid.cellList, _IsValidCell);
        return Choice.Any(FilterPossibleMineCells(candidates)) ?? Choice.Any(candidates);
    }
}
