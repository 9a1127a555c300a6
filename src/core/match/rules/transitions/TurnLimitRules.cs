using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Rules;

/// <summary>Fewer than <paramref name="limit"/> actions of a type have been played in this turn.</summary>
public class HasNotReachedActionLimitStateTransitionRule(string typeId, int limit) : IStateTransitionRule
{
    protected string TypeId => typeId;

    public virtual bool Check(Game game, GamePlayer player) => game.history.CountActions(game.currentTurn, typeId) < limit;

    public virtual EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasNotReachedActionLimitStateTransitionRule;
}

/// <summary>No single shot has been fired in this turn.</summary>
public class HasNotReachedShotLimitTransitionRule() : HasNotReachedActionLimitStateTransitionRule(ActionSingleShot.TYPE_ID, 1)
{
    public override EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasNotReachedShotLimitTransitionRule;
}

/// <summary>No single shot has been fired in this turn, or the latest one hit.</summary>
public sealed class HasNotReachedShotLimitOrPreviousWasHitTransitionRule : HasNotReachedShotLimitTransitionRule
{
    public override bool Check(Game game, GamePlayer player) => base.Check(game, player) || game.WasLastShotAHit(player.playerId);

    public override EStateTransitionErrorCode GetErrorCode() =>
        EStateTransitionErrorCode.HasNotReachedShotLimitOrPreviousWasHitTransitionRule;
}

/// <summary>The ability has not been used in this turn, however many ships carry it.</summary>
public sealed class HasNotReachedAbilityLimitTransitionRule(string ability) : HasNotReachedActionLimitStateTransitionRule(ability, 1)
{
    public override bool Check(Game game, GamePlayer player) =>
        base.Check(game, player) && (!game.GameModifiers.DynamicAbilityCosts || player.GetFleetDescriptor()?.HasAbility(TypeId) == true);

    public override EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasNotReachedAbilityLimitTransitionRule;
}
