using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player.States;

/// <summary>Reveals a random compartment of the enemy's fleet; there is nothing to aim.</summary>
public sealed class HRadarState(Game game, GamePlayer player) : HumanAbilityState(game, player, GamePlayer.EState.Radar)
{
    // Once every compartment is hit or revealed there is nothing left to draw, so there is nothing to accept.
    protected override bool IsAimed =>
        Array.Exists(Opponent.fleet, static ship => Array.Exists(ship.compartmentList, IsIntact));

    protected override void BeginAiming() => HighlightEach(AttackableCells());

    // Drawn at every accept: one under a shield is refused, and the next accept draws again.
    protected override GameAction BuildAction() =>
        new ActionRadar(PlayerId, Ability, Opponent.GetRandomIntactCompartment()!.GetGridCoord());

    protected override string Describe() => "Radar: Will reveal a random ship piece of your opponent";

    private static bool IsIntact(ShipCompartment compartment) => compartment.state == ShipCompartment.State.INTACT;
}
