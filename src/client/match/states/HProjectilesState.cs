using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player.States;

/// <summary>Shows where a volley of projectiles may fall; there is nothing to aim.</summary>
public sealed class HProjectilesState(Game game, GamePlayer player) : HumanAbilityState(game, player, GamePlayer.EState.Projectiles)
{
    protected override void BeginAiming() => HighlightTogether(AttackableCells());

    protected override GameAction BuildAction()
    {
        var action = new ActionProjectiles(PlayerId, Ability);
        action.GenerateProjectiles(m_Game);
        return action;
    }

    protected override string Describe() => Translate("General/Ability/Projectiles/Description", Ability.accuracy);
}
