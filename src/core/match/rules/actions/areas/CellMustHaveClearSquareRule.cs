using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Rules;

/// <summary>The square of the given corner and size lies wholly on the opponent's grid.</summary>
public sealed class CellMustHaveClearSquareRule() : ActionRule(EActionErrorCode.CellMustHaveClearSquareRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord corner, int size] && GridLogic.Rectangle(corner, size, size).All(at => action.Opponent(game).grid[at] is not null);
}
