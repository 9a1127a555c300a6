using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Rules;

/// <summary>The square of the given corner and size holds a cell of the opponent that can be attacked.</summary>
public sealed class MustHaveOneUnattackedCellInSquare() : ActionRule(EActionErrorCode.MustHaveOneUnattackedCellInSquare)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord corner, int size]
        && (size <= 0 || GridLogic.Rectangle(corner, size, size).Any(at => action.Opponent(game).grid[at]?.IsAttackable() == true));
}
