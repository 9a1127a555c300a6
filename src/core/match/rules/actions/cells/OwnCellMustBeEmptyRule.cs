using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>No ship lies on the given cell of the acting player.</summary>
public sealed class OwnCellMustBeEmptyRule() : ActionRule(EActionErrorCode.OwnCellMustBeEmptyRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord] && action.Actor(game).grid[coord] is { ship: null };
}
