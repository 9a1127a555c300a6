/*
 * Places a mine by setting one cell of the acting player's grid to MINE, and takes it back by
 * setting UNATTACKED. The counter-shots are not fired here; ActionTriggerMine applies them.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Hides a mine on the player's own sea, which fires back at whoever strikes it.</summary>
public sealed class ActionMine(string pid, Ability? ability, Coord target) : AbilityAction(TYPE_ID, pid, ability)
{
    public new const string TYPE_ID = "MN";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionMine>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionMine>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionMine);

    public Coord m_TargetCoord = target;

    public ActionMine()
        : this("", null, Coord.UNINITIALISED)
    {
    }

    protected override string FeedbackName => "Mine";

    /// <summary>
    /// Both rules guard Use, which takes the cell without a null check and overwrites its state. As
    /// the cell was unattacked beforehand, RevertUse needs no stored state.
    /// </summary>
    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
        [GameRule.Of<OwnCellMustBeUnattackedRule>(m_TargetCoord), GameRule.Of<OwnCellMustBeEmptyRule>(m_TargetCoord)];

    protected override void Use(Game game, bool triggerChainedActions) => Actor(game).grid[m_TargetCoord]!.state = Cell.State.MINE;

    /// <summary>
    /// The presentation gets the player's energy from before the payment together with the cost,
    /// and can work out the balance afterwards from the two.
    /// </summary>
    protected override void Present(Game game, Payment payment) =>
        game.Presentation.MinePlaced(game, this, payment.PlayerEnergyBefore, payment.Cost);

    protected override void RevertUse(Game game) => Actor(game).grid[m_TargetCoord]!.state = Cell.State.UNATTACKED;
}
