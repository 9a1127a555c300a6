/*
 * Builds the rule list for a state in up to three steps. For settles single shots and fleet
 * deployment itself and treats every other state as an ability, looking up its action type id.
 * ForAbility puts the common rules first and appends what TargetRules adds for that state.
 */
using Norvane.Data;
using Norvane.GameLogic.Player;
using EState = Norvane.Data.GamePlayer.EState;

namespace Norvane.GameLogic.Rules;

/// <summary>Which rules guard each player state, in the order they are asked.</summary>
internal static class StateRules
{
    /// <summary>
    /// The guarded SingleShot arm must stay above the plain one, which would otherwise catch both
    /// cases. An empty list sets no condition.
    /// </summary>
    public static IStateTransitionRule[] For(EState state, GameModifiers modifiers) => state switch
    {
        EState.SingleShot when modifiers.ChainedShotsEnabled => [new HasNotReachedShotLimitOrPreviousWasHitTransitionRule()],
        EState.SingleShot => [new HasNotReachedShotLimitTransitionRule()],
        EState.DeployFleet => [],
        _ => ForAbility(state, PlayerLogic.StateToActionTypeId(state)),
    };

    private static IStateTransitionRule[] ForAbility(EState state, string typeId) =>
    [
        new HasNotReachedAbilityLimitTransitionRule(typeId),
        new HasEnergyForAbilityTransitionRule(typeId),
        new OpponentHasNotUsedJammerRule(),
        new FeedbackFinishedRule(),
        .. TargetRules(state, typeId),
    ];

    /// <summary>
    /// A state without an arm here keeps just the four common rules; Corvus, for one, ends up with
    /// five.
    /// </summary>
    private static IStateTransitionRule[] TargetRules(EState state, string typeId) => state switch
    {
        EState.Sonar or EState.NearMissDetector => [new HasMissedCellTransitionRule()],
        EState.Corvus => [new HasHitCellTransitionRule()],
        EState.SurgicalStrike => [new AISurgicalStrikeRules()],
        EState.Mine => [new HasUnattackedAndEmptyCellTransitionRule()],
        EState.Bombardment => [new HasValidBombardmentAreaRule(typeId)],
        EState.Bomb => [new HasValidBombAreaRule(typeId)],
        EState.Archers => [new HasValidArchersAreaRule(typeId)],
        EState.Salvo or EState.Projectiles or EState.GuidedProjectiles => [new HasEnoughOpenCellsRule(typeId)],
        _ => [],
    };
}
