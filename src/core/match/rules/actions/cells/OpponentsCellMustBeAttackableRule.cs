using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>A shot may land on the given cell of the opponent.</summary>
public sealed class OpponentsCellMustBeAttackableRule() : ActionRule(EActionErrorCode.CellMustBeUnattackedOrMineRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord] && action.Opponent(game).grid[coord]?.IsAttackable() == true;
}
