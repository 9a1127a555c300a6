namespace Norvane.Data.Action;

/// <summary>An attack whose cells follow from one target and the grid, so each side works them out for itself.</summary>
public abstract class AimedAttackAction(string tid, string pid, Ability? ability, GamePlayer.EState mode, Coord target)
    : AttackAction(tid, pid, ability, mode)
{
    public Coord m_TargetCoord = target;
    public Coord[] m_AttackedCoords = [];

    public sealed override Coord[] StruckCoords => m_AttackedCoords;

    protected sealed override void Use(Game game, bool triggerChainedActions)
    {
        m_AttackedCoords = [.. FindCells(Opponent(game).grid).Select(cell => cell.id)];
        base.Use(game, triggerChainedActions);
    }

    /// <summary>The cells to strike, in order, from the grid as it is before the attack.</summary>
    protected abstract IEnumerable<Cell> FindCells(Grid grid);
}
