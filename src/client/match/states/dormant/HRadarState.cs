using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player.States;

/// <summary>Reveals a random compartment of the enemy's fleet; there is nothing to aim.</summary>
public sealed class HRadarState(Game game, GamePlayer player) : HumanAbilityState(game, player, GamePlayer.EState.Radar)
{
    protected override bool IsAimed => Array.Exists(Board.cellList, static cell => CanReveal(cell));

    protected override void BeginAiming() => HighlightEach(AttackableCells());

    protected override GameAction BuildAction()
    {
        Coord target;
        do
            target = Opponent.GetRandomIntactCompartment()!.GetGridCoord();
        while (!CanReveal(Board[target]!));
        return new ActionRadar(PlayerId, Ability, target);
    }

    protected override string Describe() => "Radar: Will reveal a random ship piece of your opponent";

    private static bool CanReveal(Cell cell) =>
        cell.state == Cell.State.UNATTACKED && cell.GetShipCompartment()?.state == ShipCompartment.State.INTACT;
}
