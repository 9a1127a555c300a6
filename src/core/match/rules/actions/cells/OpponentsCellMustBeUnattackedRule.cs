using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>Nothing has happened on the given cell of the opponent.</summary>
public sealed class OpponentsCellMustBeUnattackedRule() : ActionRule(EActionErrorCode.OpponentsCellMustBeUnattackedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord coord] && action.Opponent(game).grid[coord]?.state is Cell.State.UNATTACKED;
}
