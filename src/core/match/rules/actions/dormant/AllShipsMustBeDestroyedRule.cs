/*
 * Passes as soon as either player's grid reports its ships destroyed, whoever is acting and
 * whatever the arguments hold.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>One of the two fleets is sunk.</summary>
public sealed class AllShipsMustBeDestroyedRule() : ActionRule(EActionErrorCode.AllShipsMustBeDestroyedRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        game.players.Any(player => player.grid.AllShipsDestroyed());
}
