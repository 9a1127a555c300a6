using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>
/// One kind of action as the computer plays it. A visit makes a single attempt and is then over, whether it found
/// something to do and the game accepted it or not, so no state can hold up the match.
/// </summary>
public abstract class ComputerState(AIReasoning reasoning, EState mode) : PlayerState(reasoning.game, reasoning.player)
{
    private bool m_Exit;

    public EState Mode => mode;

    /// <summary>The game accepted the action of the latest visit.</summary>
    public bool HasActed { get; private set; }

    protected AIReasoning Reasoning => reasoning;

    protected ProbabilityMap Map => reasoning.Map;

    protected Grid AttackGrid => Opponent.grid;

    protected string PlayerId => m_Player.playerId;

    public override void Enter()
    {
        base.Enter();
        m_Exit = HasActed = false;
    }

    public override bool Update()
    {
        Accept();
        return true;
    }

    public override void Accept()
    {
        if (m_Exit)
            return;

        HasActed = Act();
        m_Exit = true;
    }

    public override void Cancel() => Exit();

    public override bool IsAcceptAvailable() => !m_Exit;

    public override bool IsCancelAvailable() => true;

    public override void Exit() => m_Exit = true;

    /// <summary>Makes the visit's attempt and tells whether the game accepted it.</summary>
    protected abstract bool Act();

    protected bool Execute(GameAction? action) =>
        action is not null && m_Game.ExecuteAction(action, triggerChainedActions: true, notifySelf: false) == EActionErrorCode.None;
}
