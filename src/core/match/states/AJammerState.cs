using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>The computer's jammer, which needs no target and so plays as it is entered.</summary>
public sealed class AJammerState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Jammer)
{
    public override void Enter()
    {
        base.Enter();
        Accept();
    }

    public override string GetInstructions() => "Jammer: Will block all your opponent's abilities for one turn";

    protected override GameAction? Aim(Ability ability) => new ActionJammer(PlayerId, ability);
}
