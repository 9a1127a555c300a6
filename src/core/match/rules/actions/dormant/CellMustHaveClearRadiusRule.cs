using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Rules;

/// <summary>The square of the given centre and radius lies wholly on the opponent's grid.</summary>
public sealed class CellMustHaveClearRadiusRule() : ActionRule(EActionErrorCode.CellMustHaveClearRadiusRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord centre, int radius]
        && GridLogic.Rectangle(centre - new Coord(radius, radius), (2 * radius) + 1, (2 * radius) + 1)
            .All(at => action.Opponent(game).grid[at] is not null);
}
