namespace Norvane.Data.Action;

/// <summary>An ability that is used on several chosen cells and has no presentation of its own.</summary>
public abstract class MultiTargetAction(string tid, string pid, Ability? ability, Coord[]? targets) : AbilityAction(tid, pid, ability)
{
    public Coord[] m_TargetCoords = targets ?? NoTargets;

    protected void MarkTargets(Grid grid, Cell.State state)
    {
        foreach (var target in m_TargetCoords)
            grid[target]!.state = state;
    }

    protected void AttackTargets(Game game, bool triggerChainedActions, GamePlayer.EState mode) =>
        ActionUtils.AttackCells(game, this, pid, m_TargetCoords, triggerChainedActions, mode);
}
