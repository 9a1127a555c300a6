/*
 * Finds the best miss on the opponent's grid on which to drop a sonar. Aim asks _GetSonarCell,
 * which keeps the cells that pass IsViableSonarCell and hands them to _CellBestSonarValue to
 * compare by the probability map. If no cell is viable, no action is made.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Drops a sonar on the miss that has the most promising water around it.</summary>
public sealed partial class ASonarState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Sonar)
{
    private const string Channel = "AI.ASonarState";
    private const int MostClosedNeighbours = 2;

    /// <summary>
    /// The three cells on either side in x; those with the same x as the centre add nothing to the
    /// value.
    /// </summary>
    private static readonly Coord[] s_ValuedNeighbours = [new(-1, -1), new(-1, 0), new(-1, 1), new(1, -1), new(1, 0), new(1, 1)];

    /// <summary>A miss away from the border and from other sonars, with mostly open water around it.</summary>
    public static bool IsViableSonarCell(Cell c, Grid attackGrid)
    {
        // Away from the border a cell has all eight neighbours, so the valued offsets stay on the
        // grid. With a width of 10, x may run from 1 to 8.
        var onBorder = c.id.x == 0 || c.id.y == 0 || c.id.x == attackGrid.bounds.w - 1 || c.id.y == attackGrid.bounds.h - 1;
        if (c.state != Cell.State.MISS || onBorder)
            return false;

        var neighbours = GridLogic.CellNeighbours(c, includeDiagonals: true);
        // One adjoining sonar is enough to refuse the cell. Of eight neighbours at least six must
        // be open.
        return neighbours.All(cell => cell.state != Cell.State.PROBE) && neighbours.Count(cell => !cell.IsOpen) <= MostClosedNeighbours;
    }

    public override void Enter()
    {
        M.Log(Channel, "Enter");
        base.Enter();
    }

    protected override GameAction? Aim(Ability ability) => _GetSonarCell() is { } cell ? new ActionSonar(PlayerId, ability, cell.id) : null;

    private Cell? _GetSonarCell()
    {
        M.Log(Channel, "_GetSonarCell");
        return _CellBestSonarValue(Array.FindAll(AttackGrid.cellList, cell => IsViableSonarCell(cell, AttackGrid)));
    }

    private Cell? _CellBestSonarValue(Cell[] possible)
    {
        M.Log(Channel, $"_CellBestSonarValue. possible: {possible.Length}");
        var chosen = Choice.Best(possible, _CellSonarValue);
        M.Log(Channel, $"_CellBestSonarValue. chosen: {chosen?.id}");
        return chosen;
    }

    private int _CellSonarValue(Cell cell) => s_ValuedNeighbours.Sum(offset => Map[cell.id + offset]);
}
