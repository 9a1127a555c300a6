using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Strikes the most valuable row or column or, on the easy difficulty, any of the less shot-at ones.</summary>
public sealed class AAirStrikeState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.AirStrike)
{
    public override string GetInstructions() => "Air strike: Select an entire row or column to attack";

    protected override GameAction? Aim(Ability ability)
    {
        bool easy = Reasoning.Difficulty == AIPlayerLogic.EAIDifficulty.Easy;
        (int line, bool horizontal) = easy ? _ChooseEasyModeCell() : _ChooseHardModeCell();
        if (!AttackGrid.Line(line, horizontal).Any(cell => cell.IsOpen))
            return null;

        return new ActionAirStrike(PlayerId, ability, NormalizeCoord(line, horizontal), horizontal);
    }

    private static Coord NormalizeCoord(int position, bool horizontal) => horizontal ? new Coord(0, position) : new Coord(position, 0);

    private (int Line, bool Horizontal) _ChooseEasyModeCell()
    {
        bool horizontal = Choice.CoinToss();
        return (Choice.Any(Reasoning.GetSortedEmptyLines(horizontal)), horizontal);
    }

    private (int Line, bool Horizontal) _ChooseHardModeCell()
    {
        int row = Map.GetMostValuableRow(out int rowValue);
        int column = Map.GetMostValuableCol(out int columnValue);
        return columnValue < rowValue ? (row, true) : (column, false);
    }
}
