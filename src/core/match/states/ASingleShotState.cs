/*
 * Fires one ordinary shot, which needs no ability. Act first tries the cell that the reasoning
 * proposes for this mode and then falls back on a random shootable one. Both go through FireAt,
 * which reports success only when the game accepts the shot.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Fires at the cell that the personas choose or, failing that, at any open cell.</summary>
public sealed class ASingleShotState(AIReasoning reasoning) : ComputerState(reasoning, EState.SingleShot)
{
    private const string Channel = "AI.SingleShotState";

    public override void Enter()
    {
        base.Enter();
        M.Log(Channel, "Enter");
    }

    public override void Exit()
    {
        M.Log(Channel, "Exit");
        base.Exit();
    }

    protected override bool Act()
    {
        M.Log(Channel, "Update");
        // The fallback runs when no cell was proposed and also when the game refused the proposed
        // one, so a visit may submit two shots.
        return _FireAtProbableCell() || FireAt(GridLogic.GetRandomShootableCell(AttackGrid, allowMines: true));
    }

    private bool _FireAtProbableCell()
    {
        M.Log(Channel, "_FireAtProbableCell");
        return FireAt(Reasoning.GetTargetCell(Mode));
    }

    private bool FireAt(Cell? target)
    {
        if (target is null)
            return false;

        M.Log(Channel, $"got target to fire at: {target.id}");
        var shot = new ActionSingleShot(PlayerId, target.id);
        if (!Execute(shot))
            return false;

        M.Log(Channel, $"AI firing at {shot}");
        return true;
    }
}
