/*
 * Leaves IsAimed at its default of true, so the jammer can be accepted as soon as the state is
 * entered, with no previews to build.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player.States;

/// <summary>Offers the jammer; there is nothing to aim.</summary>
public sealed class HJammerState(Game game, GamePlayer player) : HumanAbilityState(game, player, GamePlayer.EState.Jammer)
{
    protected override void BeginAiming()
    {
    }

    protected override GameAction BuildAction() => new ActionJammer(PlayerId, Ability);

    protected override string Describe() => "Jammer: Will block all your opponent's abilities for one turn";
}
