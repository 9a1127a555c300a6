using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player;

namespace Norvane.GameLogic.Rules;

/// <summary>The player has the ability and can pay for it.</summary>
public sealed class HasEnergyForAbilityTransitionRule(string abilityId) : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) =>
        player.FindAbility(abilityId) is { } ability && player.Energy >= player.GetCostForAbility(ability);

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.HasEnergyForAbilityTransitionRule;
}

/// <summary>The opponent played no jammer in the turn before this one.</summary>
public sealed class OpponentHasNotUsedJammerRule : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => game.history.CountActions(game.currentTurn - 1, ActionJammer.TYPE_ID) == 0;

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.OpponentHasNotUsedJammerRule;
}

/// <summary>Everything that has happened has been shown.</summary>
public sealed class FeedbackFinishedRule : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => game.Presentation.IsFinished;

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.FeedbackFinishedRule;
}

/// <summary>The computer keeps its surgical strike until some cell is likely enough. Other players are free.</summary>
public sealed class AISurgicalStrikeRules : IStateTransitionRule
{
    public bool Check(Game game, GamePlayer player) => player.Logic is not AIPlayerLogic computer || computer.reasoning.HasLikelyCell;

    public EStateTransitionErrorCode GetErrorCode() => EStateTransitionErrorCode.AISurgicalStrikeRules;
}
