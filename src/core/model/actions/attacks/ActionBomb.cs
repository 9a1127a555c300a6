/*
 * Strikes four cells in a square. BuildTargetRules judges the square first, and FindCells then
 * lists it for the strike. Both start from the same corner and Size, and they must stay in step,
 * or cells would be struck that no rule has looked at.
 */
using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Strikes a square of two by two cells; the target is its top left corner.</summary>
[FieldOrder(nameof(m_Ability), nameof(m_TargetCoord), nameof(m_AttackedCoords), nameof(m_PreviousCellStates))]
public sealed class ActionBomb(string pid, Ability? ability, Coord target)
    : AimedAttackAction(TYPE_ID, pid, ability, GamePlayer.EState.Bomb, target)
{
    public new const string TYPE_ID = "BB";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionBomb>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionBomb>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionBomb);

    private const int Size = 2;

    public ActionBomb()
        : this("", null, Coord.UNINITIALISED)
    {
    }

    protected override string FeedbackName => "Bomb";

    protected override IEnumerable<GameRule> BuildTargetRules(Game game) =>
    [
        GameRule.Of<CellMustHaveClearSquareRule>(m_TargetCoord, Size),
        GameRule.Of<MustHaveOneUnattackedCellInSquare>(m_TargetCoord, Size),
    ];

    /// <summary>
    /// A target of (4, 7) gives columns 4 and 5 in rows 7 and 8. Holes are not filtered out, so all
    /// four cells must exist.
    /// </summary>
    protected override IEnumerable<Cell> FindCells(Grid grid) =>
        GridLogic.Rectangle(m_TargetCoord, Size, Size).Select(coord => grid[coord]!);
}
