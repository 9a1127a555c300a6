using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>Nothing has happened on the given cell of the acting player.</summary>
public sealed class OwnCellMustBeUnattackedRule() : ActionRule(EActionErrorCode.OwnCellMustBeUnattackedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord] && action.Actor(game).grid[coord]?.state is Cell.State.UNATTACKED;
}
