using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>A ship of the acting player's fleet carries the given ability.</summary>
public sealed class PlayerFleetMustHaveAbilityRule() : ActionRule(EActionErrorCode.PlayerFleetMustHaveAbilityRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [string id] && (game.GameModifiers.DynamicAbilityCosts
            ? action.Actor(game).GetFleetDescriptor()?.HasAbility(id) == true
            : action.Actor(game).FindAbility(id) is not null);
}
