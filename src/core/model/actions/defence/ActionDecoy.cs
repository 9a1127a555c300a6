/*
 * Sets the chosen cells of the acting player's own grid to DECOY and, on undo, back to UNATTACKED.
 * The rules ask for empty, unattacked cells, which is why the undo can write one fixed state and
 * the action need not remember the old ones.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Floats decoys on the player's own sea, which an attacker takes for hits.</summary>
public sealed class ActionDecoy(string pid, Ability? ability, Coord[]? coords) : MultiTargetAction(TYPE_ID, pid, ability, coords)
{
    public new const string TYPE_ID = "DC";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionDecoy>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionDecoy>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionDecoy);

    public ActionDecoy()
        : this("", null, null)
    {
    }

    public override string ToString() => "placed decoys";

    protected override IEnumerable<GameRule> BuildTargetRules(Game game)
    {
        // Caps the number of targets by the unattacked cells left on the grid: with an accuracy of
        // 3 and 2 such cells, MustNumber is given 2.
        var untouchedCells = Actor(game).grid.GetNumCellsWithState(Cell.State.UNATTACKED);
        yield return MustNumber(m_TargetCoords, Math.Min(OwnAccuracy(game), untouchedCells));
        foreach (var target in m_TargetCoords)
        {
            // Each target gets both rules, so a cell that is unattacked but holds a ship is still
            // turned down.
            yield return GameRule.Of<OwnCellMustBeUnattackedRule>(target);
            yield return GameRule.Of<OwnCellMustBeEmptyRule>(target);
        }
    }

    protected override void Use(Game game, bool triggerChainedActions) => MarkTargets(Actor(game).grid, Cell.State.DECOY);

    protected override void RevertUse(Game game) => MarkTargets(Actor(game).grid, Cell.State.UNATTACKED);
}
