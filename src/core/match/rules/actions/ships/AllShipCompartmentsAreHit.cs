/*
 * Leaves the verdict to GridLogic and reads neither action nor game, so a sunk ship of either side
 * passes.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Rules;

/// <summary>The given ship is sunk.</summary>
public sealed class AllShipCompartmentsAreHit() : ActionRule(EActionErrorCode.AllShipCompartmentsAreHit)
{
    public override bool Check(GameAction action, Game game, object?[] args) => args is [Ship ship] && GridLogic.IsShipDestroyed(ship);
}
