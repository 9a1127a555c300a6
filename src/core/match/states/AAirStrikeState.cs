/*
 * Aims a strike along one whole row or column of the opponent's grid. Aim takes a line number and
 * a direction from the easy or the hard chooser, keeps the direction in m_Horizontal and builds
 * the action if the line still has an open cell. Otherwise it returns null, which the base class
 * counts as not having acted.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Strikes the most valuable row or column or, on the easy difficulty, any of the less shot-at ones.</summary>
public sealed partial class AAirStrikeState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.AirStrike)
{
    private const string Channel = "AI.AirStrikeState";

    /// <summary>
    /// Overwritten by each Aim; axis and GetPattern read the latest choice from it.
    /// </summary>
    private bool m_Horizontal = true;

    public override void Enter()
    {
        base.Enter();
        M.Log(Channel, "Enter");
    }

    public override string GetInstructions() => "Air strike: Select an entire row or column to attack";

    protected override GameAction? Aim(Ability ability)
    {
        var easy = Reasoning.Difficulty == AIPlayerLogic.EAIDifficulty.Easy;
        (var line, m_Horizontal) = easy ? _ChooseEasyModeCell() : _ChooseHardModeCell();
        if (!AttackGrid.Line(line, m_Horizontal).Any(cell => cell.IsOpen))
            return null;

        return new ActionAirStrike(PlayerId, ability, NormalizeCoord(line, m_Horizontal), m_Horizontal);
    }

    /// <summary>
    /// Row 3 becomes (0, 3) and column 3 becomes (3, 0).
    /// </summary>
    private static Coord NormalizeCoord(int position, bool horizontal) => horizontal ? new Coord(0, position) : new Coord(position, 0);

    private (int Line, bool Horizontal) _ChooseEasyModeCell()
    {
        var horizontal = Choice.Index(2) == 0; // 1 strikes a column
        return (Choice.Any(Reasoning.GetSortedEmptyLines(horizontal)), horizontal);
    }

    private (int Line, bool Horizontal) _ChooseHardModeCell()
    {
        var row = Map.GetMostValuableRow(out var rowValue);
        var column = Map.GetMostValuableCol(out var columnValue);
        // A row must be worth strictly more, so equal values give the column.
        return columnValue < rowValue ? (row, true) : (column, false);
    }
}
