using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The given cell of the opponent is a hit.</summary>
public sealed class CellMustBeHitRule() : ActionRule(EActionErrorCode.CellMustBeHitRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord] && action.Opponent(game).grid[coord]?.state is Cell.State.HIT;
}
