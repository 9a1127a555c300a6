/*
 * Tries a berth by putting the ship itself there for one GridLogic check, then restoring its old
 * location and rotation.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Rules;

/// <summary>The given ship would fit at the given location and rotation.</summary>
public sealed class ShipMustBeAttachableAtLocationRule() : ActionRule(EActionErrorCode.ShipMustBeAttachableAtLocationRule)
{
    public override bool Check(GameAction action, Game game, object?[] args)
    {
        // NUM and anything outside the range from R0 is refused here, before the ship is touched.
        if (args is not [Ship ship, Coord location, Coord.Rotation rotation and >= Coord.Rotation.R0 and < Coord.Rotation.NUM])
            return false;

        (Coord, Coord.Rotation) berth = (ship.location, ship.rotation);
        (ship.location, ship.rotation) = (location, rotation);
        // The call takes no position, so the ship must carry the tried one by now.
        var code = GridLogic.CanAttachShip(action.Actor(game).grid, ship);
        (ship.location, ship.rotation) = berth;
        return code == GridLogic.ErrorCode.NONE;
    }
}
