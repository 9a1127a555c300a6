/*
 * Attacks chosen cells, in a number that grows with the damage the opponent has already taken. The
 * rules check the cells and their number, Use strikes them in order, and RevertUse takes the
 * strikes back for a replay.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Boards the enemy: one attack for each compartment already hit, up to the ability's accuracy.</summary>
public sealed class ActionCorvus(string pid, Ability? ability, Coord[]? coords) : MultiTargetAction(TYPE_ID, pid, ability, coords)
{
    public new const string TYPE_ID = "CV";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionCorvus>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionCorvus>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionCorvus);

    public ActionCorvus()
        : this("", null, null)
    {
    }

    public override string ToString() => "used a corvus attack";

    /// <summary>
    /// The limit is worked out while the rules are built, before this attack can add hits: an
    /// accuracy of 3 against 2 hit compartments gives 2. The cell rules come first, so a bad cell
    /// is reported ahead of a wrong number.
    /// </summary>
    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
    [
        .. ForEach<OpponentsCellMustBeAttackableRule>(m_TargetCoords),
        MustNumber(m_TargetCoords, Math.Min(OwnAccuracy(game), Opponent(game).GetNumHitCompartments())),
    ];

    protected override void Use(Game game, bool triggerChainedActions) =>
        AttackTargets(game, triggerChainedActions, GamePlayer.EState.Corvus);

    protected override void RevertUse(Game game) => ActionUtils.UndoAttacks(Opponent(game).grid, m_TargetCoords);
}
