using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The given cell of the opponent is a miss or a near miss.</summary>
public sealed class CellMustBeMissedRule() : ActionRule(EActionErrorCode.CellMustBeMissedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord] && action.Opponent(game).grid[coord]?.state is Cell.State.MISS or Cell.State.NEAR_MISS;
}
