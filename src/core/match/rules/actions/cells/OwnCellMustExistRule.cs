using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The acting player's grid has a cell at the given coordinate.</summary>
public sealed class OwnCellMustExistRule() : ActionRule(EActionErrorCode.CellMustBeOpponentsRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord] && action.Actor(game).grid[coord] is not null;
}
