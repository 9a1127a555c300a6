/*
 * Expands one aimed cell into the cells to strike: that cell first, then the other attackable
 * cells of the ship on it. AimedAttackAction calls FindCells on the opponent's grid before
 * striking, stores the coordinates and hands them to the shared attack code.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Strikes one cell and, when a ship lies there, all the rest of that ship.</summary>
[FieldOrder(nameof(m_TargetCoord), nameof(m_Ability), nameof(m_AttackedCoords), nameof(m_PreviousCellStates))]
public sealed class ActionSurgicalStrike(string pid, Ability? ability, Coord target)
    : AimedAttackAction(TYPE_ID, pid, ability, GamePlayer.EState.SurgicalStrike, target)
{
    public new const string TYPE_ID = "SU";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionSurgicalStrike>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionSurgicalStrike>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionSurgicalStrike);

    public ActionSurgicalStrike()
        : this("", null, Coord.UNINITIALISED)
    {
    }

    protected override string FeedbackName => "SurgicalStrike";

    protected override IEnumerable<GameRule> BuildTargetRules(Game game) => [GameRule.Of<OpponentsCellMustBeAttackableRule>(m_TargetCoord)];

    protected override IEnumerable<Cell> FindCells(Grid grid)
    {
        // The rule on the target must have passed, because the cell is used without a null check.
        var aimed = grid[m_TargetCoord]!;
        // A cell without a ship gives an empty list, so the aimed cell alone is struck. For a ship
        // of three cells with one of the others no longer attackable, the result is two cells. The
        // aimed cell is filtered out before Prepend, or it would appear twice.
        return (aimed.ship?.compartmentList ?? [])
            .Select(compartment => grid[compartment.GetGridCoord()]!)
            .Where(cell => cell != aimed && cell.IsAttackable())
            .Prepend(aimed);
    }
}
