/*
 * Marks the targeted cells of the player's own grid as SHIELD, and as UNATTACKED again on undo.
 * Both directions go through MarkTargets with the same coordinates, so the target list must stay
 * as it is between play and undo.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Covers compartments of the player's own ships, so that each absorbs one attack.</summary>
public sealed class ActionShield(string pid, Ability? ability, Coord[]? targets) : MultiTargetAction(TYPE_ID, pid, ability, targets)
{
    public new const string TYPE_ID = "SH";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionShield>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionShield>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionShield);

    public ActionShield()
        : this("", null, null)
    {
    }

    public override string ToString() => "placed a shield";

    /// <summary>
    /// The number of targets is the accuracy or the count of intact compartments, whichever is
    /// lower. Shielded ones are left out of that count: accuracy 3 with 2 uncovered compartments
    /// and 1 shielded gives 2.
    /// </summary>
    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
    [
        .. m_TargetCoords.Select(target => GameRule.Of<CellMustHaveIntactShipCompartmentRule>(target, Actor(game).grid)),
        MustNumber(m_TargetCoords, Math.Min(OwnAccuracy(game), Actor(game).GetNumIntactCompartments(includeShields: false))),
    ];

    protected override void Use(Game game, bool triggerChainedActions) => MarkTargets(Actor(game).grid, Cell.State.SHIELD);

    protected override void RevertUse(Game game) => MarkTargets(Actor(game).grid, Cell.State.UNATTACKED);
}
