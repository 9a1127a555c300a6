using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Rules;

/// <summary>The lane starts on a cell of the opponent and its direction is a unit step.</summary>
public sealed class LaneMustBeValidRule() : ActionRule(EActionErrorCode.CellMustBeOpponentsRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Coord start, Coord direction] && action.Opponent(game).grid[start] is not null && GridLogic.IsUnitStep(direction);
}
