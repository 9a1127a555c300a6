/*
 * Strikes a full row or column of the opponent's grid. Line turns the target and the direction
 * into coordinates, and both the rules and FindCells start from it, so the line that is checked is
 * the line that is struck. Only one part of the target counts: a horizontal strike at (3, 5) on a
 * grid 10 wide covers (0, 5) to (9, 5).
 */
using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Strikes the target's whole row or column.</summary>
[FieldOrder(nameof(m_TargetCoord), nameof(m_Horizontal), nameof(m_Ability), nameof(m_AttackedCoords), nameof(m_PreviousCellStates))]
public sealed class ActionAirStrike(string pid, Ability? ability, Coord target, bool horizontal)
    : AimedAttackAction(TYPE_ID, pid, ability, GamePlayer.EState.AirStrike, target)
{
    public new const string TYPE_ID = "AS";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionAirStrike>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionAirStrike>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionAirStrike);

    public bool m_Horizontal = horizontal;

    public ActionAirStrike()
        : this("", null, Coord.UNINITIALISED, false)
    {
    }

    protected override string FeedbackName => "Airstrike";

    /// <summary>The line across the grid's bounds, holes included.</summary>
    public List<Coord> GetAttackCoords(Game game) => [.. Line(Opponent(game).grid)];

    /// <summary>
    /// One attackable cell is enough, so a partly struck line can still be chosen.
    /// </summary>
    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
        [GameRule.Of<NumCellsMustBeAttackableRule>(GetAttackCoords(game).ToArray(), 1)];

    /// <summary>
    /// OfType drops the null that the grid gives for a hole.
    /// </summary>
    protected override IEnumerable<Cell> FindCells(Grid grid) => Line(grid).Select(coord => grid[coord]).OfType<Cell>();

    private IEnumerable<Coord> Line(Grid grid) => m_Horizontal
        ? GridLogic.Rectangle(new Coord(0, m_TargetCoord.y), grid.bounds.w, 1)
        : GridLogic.Rectangle(new Coord(m_TargetCoord.x, 0), 1, grid.bounds.h);
}
