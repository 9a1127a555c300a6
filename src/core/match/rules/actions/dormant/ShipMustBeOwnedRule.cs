/*
 * Compares ids, not player objects; a ship with no player yields null, which matches no real pid.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The given ship is the acting player's.</summary>
public sealed class ShipMustBeOwnedRule() : ActionRule(EActionErrorCode.ShipMustBeOwnedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Ship ship] && ship.player?.playerId == action.pid;
}
