/*
 * Transition rules return these codes from GetErrorCode, so a refused choice can be traced to its
 * rule. Values follow the order of the list, starting at None = 0: a member inserted before
 * HasEnergyTransitionRule would turn its 2 into 3 and shift all that follow.
 */
namespace Norvane.GameLogic.Rules;

/// <summary>Why an attack or ability cannot be chosen now.</summary>
public enum EStateTransitionErrorCode
{
    None,
    HasNotReachedActionLimitStateTransitionRule,
    HasEnergyTransitionRule,
    HasNotReachedAbilityLimitTransitionRule,
    HasNotReachedShotLimitTransitionRule,
    HasMissedCellTransitionRule,
    HasNotReachedShotLimitOrPreviousWasHitTransitionRule,
    HasNotReachedMoveShipLimitStateTransitionRule,
    HasNoSingleShotsLeftRule,
    HasHitCellTransitionRule,
    HasUnattackedAndEmptyCellTransitionRule,
    OpponentHasNotUsedJammerRule,
    GameHasNotEndedRule,
    HasIntactShipRule,
    HasEnergyForAbilityTransitionRule,
    AISurgicalStrikeRules,
    AIRadarRules,
    FeedbackFinishedRule,
    HasValidBombardmentAreaRule,
    HasValidBombAreaRule,
    HasValidArchersAreaRule,
    Disabled,
    HasEnoughOpenCellsRule,
}
