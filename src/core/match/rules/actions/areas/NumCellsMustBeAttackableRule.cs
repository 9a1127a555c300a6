using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>Of the given cells of the opponent, at least the given number can be attacked.</summary>
public sealed class NumCellsMustBeAttackableRule() : ActionRule(EActionErrorCode.NumCellsMustBeAttackableRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord[] coords, int count] && coords.Count(coord => action.Opponent(game).grid[coord]?.IsAttackable() == true) >= count;
}
