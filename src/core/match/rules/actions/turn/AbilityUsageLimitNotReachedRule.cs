using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>The given ability is used once a turn for each ship that carries it, or just once with dynamic costs.</summary>
public sealed class AbilityUsageLimitNotReachedRule : LimitedTimesPerTurnRule
{
    public override bool Check(GameAction action, Game game, object?[] args) =>
        args is [string id]
        && base.Check(action, game, [game.GameModifiers.DynamicAbilityCosts ? 1 : action.Actor(game).FindAbilities(id).Length]);

    public override EActionErrorCode GetCode() => EActionErrorCode.AbilityUsageLimitNotReachedRule;
}
