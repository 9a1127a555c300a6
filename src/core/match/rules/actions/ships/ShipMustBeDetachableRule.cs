using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Rules;

/// <summary>The given ship has not been hit, so it can be lifted.</summary>
public sealed class ShipMustBeDetachableRule() : ActionRule(EActionErrorCode.ShipMustBeDetachableRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Ship ship] && GridLogic.CanDetachShip(action.Actor(game).grid, ship) == GridLogic.ErrorCode.NONE;
}
