using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The action carries an ability, and the acting player has its own of the given id to take the numbers from.</summary>
public sealed class AbilityMustBeGivenRule() : ActionRule(EActionErrorCode.PlayerFleetMustHaveAbilityRule)
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [Ability, string id] && action.Actor(game).FindAbility(id) is not null;
}
