/*
 * Chooses an empty, unattacked cell on the computer's own grid and lays a mine there. Accept runs
 * the base class's single attempt, which calls Aim, and Aim takes its cell from _GetMineCell. With
 * no candidate at all Aim returns null and the visit ends without an action.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Lays a mine, among the computer's own ships if it can. The grid on show stays the other player's, to keep it secret.</summary>
public sealed partial class AMineState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Mine)
{
    private const string Channel = "AI.AMineState";

    /// <summary>
    /// HasViableMineCells applies this test too, so a change here also alters what it reports.
    /// </summary>
    public static bool _IsValidCell(Cell cell) => cell is { state: Cell.State.UNATTACKED, ship: null };

    public override void Enter()
    {
        base.Enter();
        M.Log(Channel, "Enter");
    }

    /// <summary>
    /// The base call makes the attempt and sets HasActed, so the check has to follow it; a refused
    /// mine logs nothing.
    /// </summary>
    public override void Accept()
    {
        base.Accept();
        if (HasActed)
            M.Log(Channel, "exiting mine state");
    }

    public override string GetInstructions() =>
        "Mine: Pick an empty cell on your own grid. If your opponent hits it, he receives 2 random attacks on his grid.";

    protected override GameAction? Aim(Ability ability)
    {
        if (_GetMineCell() is not { } cell)
            return null;

        M.Log(Channel, $"selectedCell {cell.id}");
        M.Log(Channel, "Executing mine");
        return new ActionMine(PlayerId, ability, cell.id);
    }

    /// <summary>The cells whose every neighbour touches an intact compartment.</summary>
    private static Cell[] FilterPossibleMineCells(Cell[] cells) => Array.FindAll(cells, cell => GridLogic
        .CellNeighbours(cell, includeDiagonals: true)
        .All(neighbour => GridLogic.GetNumIntactCompartmentsNearLocation(cell.grid, neighbour.id, 1, includeMines: false) > 0));

    private Cell? _GetMineCell()
    {
        M.Log(Channel, "_GetMineCell");
        var candidates = Array.FindAll(m_Player.grid.cellList, _IsValidCell);
        // Cells closely surrounded by intact compartments come first. If the filter leaves none,
        // the pick is null and any candidate will do.
        return Choice.Any(FilterPossibleMineCells(candidates)) ?? Choice.Any(candidates);
    }
}
