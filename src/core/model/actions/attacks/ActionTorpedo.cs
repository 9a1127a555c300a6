/*
 * Walks the lane that GridLogic gives for a target and a direction, and collects the cells to
 * strike. The base class runs FindCells on the opponent's grid before any cell is struck, so the
 * walk has to foresee a hit with TestAttack instead of reading it from the cell.
 */
using Norvane.Data.Logic;
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>Runs along a lane from the target and strikes every open cell until it hits a ship.</summary>
[FieldOrder(nameof(m_Ability), nameof(m_TargetCoord), nameof(m_AttackedCoords), nameof(m_PreviousCellStates), nameof(m_Direction))]
public sealed class ActionTorpedo(string pid, Ability? ability, Coord target, Coord direction)
    : AimedAttackAction(TYPE_ID, pid, ability, GamePlayer.EState.Torpedo, target)
{
    public new const string TYPE_ID = "TP";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionTorpedo>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionTorpedo>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionTorpedo);

    public Coord m_Direction = direction;

    public ActionTorpedo()
        : this("", null, Coord.UNINITIALISED, default)
    {
    }

    protected override string FeedbackName => "Torpedo";

    protected override IEnumerable<GameRule> BuildTargetRules(Game game) => [GameRule.Of<LaneMustBeValidRule>(m_TargetCoord, m_Direction)];

    protected override IEnumerable<Cell> FindCells(Grid grid)
    {
        // Cells that cannot be attacked are skipped and do not stop the run. In a lane of one such
        // cell, open water and two ship cells, the second and third are struck and the fourth is
        // left alone.
        foreach (var cell in GridLogic.Lane(grid, m_TargetCoord, m_Direction).Where(cell => cell.IsAttackable()))
        {
            yield return cell;
            // The cell is yielded before this test, so the one that is hit belongs to the list
            // too. A result other than HIT lets the run go on.
            if (cell.TestAttack() == Cell.State.HIT)
                yield break;
        }
    }
}
