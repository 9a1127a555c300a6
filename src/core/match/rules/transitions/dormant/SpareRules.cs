using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player;

namespace Norvane.GameLogic.Rules;

/// <summary>The player has at least so much energy.</summary>
public sealed class HasEnergyTransitionRule(int required) : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => player.Energy >= required;

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasEnergyTransitionRule;
}

/// <summary>The player has a ship that has not been hit.</summary>
public sealed class HasIntactShipRule : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => player.GetNumIntactShips() > 0;

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasIntactShipRule;
}

/// <summary>The computer keeps its radar while it is already on to a ship. Other players are free.</summary>
public sealed class AIRadarRules : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => player.Logic is not AIPlayerLogic { reasoning.ScornsRadar: true };

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.AIRadarRules;
}

/// <summary>No ship may be moved during a match.</summary>
public sealed class HasNotReachedMoveShipLimitStateTransitionRule() : HasNotReachedActionLimitStateTransitionRule(ActionMoveShip.TYPE_ID, 0)
{
    public override EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasNotReachedMoveShipLimitStateTransitionRule;
}
