/*
 * Strikes the cells that the player picked, as many as the ability's accuracy allows. The rules
 * look at each cell and then at the number, Use strikes in the order of the array, and RevertUse
 * undoes the same cells.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Fires at cells of the player's choice, without a presentation.</summary>
public sealed class ActionGuidedProjectiles(string pid, Ability? ability, Coord[]? targets)
    : MultiTargetAction(TYPE_ID, pid, ability, targets)
{
    public new const string TYPE_ID = "GP";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionGuidedProjectiles>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionGuidedProjectiles>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionGuidedProjectiles);

    public ActionGuidedProjectiles()
        : this("", null, null)
    {
    }

    public override string ToString() => "fired guided projectiles";

    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
        [.. ForEach<OpponentsCellMustBeAttackableRule>(m_TargetCoords), MustNumber(m_TargetCoords, OwnAccuracy(game))];

    /// <summary>
    /// The action passes itself on as the trigger, so sinkings and the answers of mines are added
    /// to its own consequences, which are played once it is recorded.
    /// </summary>
    protected override void Use(Game game, bool triggerChainedActions) =>
        AttackTargets(game, triggerChainedActions, GamePlayer.EState.GuidedProjectiles);

    /// <summary>
    /// Only the cells go back; energy gained from hits and the statistics stay.
    /// </summary>
    protected override void RevertUse(Game game) => ActionUtils.UndoAttacks(Opponent(game).grid, m_TargetCoords);
}
