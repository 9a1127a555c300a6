/*
 * Changes one compartment of the opponent's fleet to RADAR, and back to INTACT on undo. The mark
 * goes on the compartment, so the state of the cell itself is not touched. Use and RevertUse both
 * go through Mark, which looks up the cell and compartment afresh.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Reveals one compartment of the opponent's fleet without damaging it.</summary>
public sealed class ActionRadar(string pid, Ability? ability, Coord target) : AbilityAction(TYPE_ID, pid, ability)
{
    public new const string TYPE_ID = "RD";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionRadar>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionRadar>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionRadar);

    public Coord m_TargetCoord = target;

    public ActionRadar()
        : this("", null, Coord.UNINITIALISED)
    {
    }

    public override string ToString() => "placed a radar";

    /// <summary>
    /// The first rule is handed the opponent's grid, because ActionShield uses the same rule on the
    /// player's own. Mark takes the cell and its compartment without null checks and depends on
    /// these rules having passed.
    /// </summary>
    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
    [
        GameRule.Of<CellMustHaveIntactShipCompartmentRule>(m_TargetCoord, Opponent(game).grid),
        GameRule.Of<OpponentsCellMustBeUnattackedRule>(m_TargetCoord),
    ];

    protected override void Use(Game game, bool triggerChainedActions) => Mark(game, ShipCompartment.State.RADAR);

    protected override void RevertUse(Game game) => Mark(game, ShipCompartment.State.INTACT);

    private void Mark(Game game, ShipCompartment.State state) => Opponent(game).grid[m_TargetCoord]!.GetShipCompartment()!.state = state;
}
