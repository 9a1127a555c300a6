/*
 * Plays the ability without choosing cells itself, since the action generates its own targets from
 * the game.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>The computer's projectiles, which choose their own targets.</summary>
public sealed class AProjectilesState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Projectiles)
{
    public override string GetInstructions() => "Projectiles: 6 random cells will be attacked";

    protected override GameAction? Aim(Ability ability)
    {
        var action = new ActionProjectiles(PlayerId, ability);
        // Has to happen before the return, as the base class executes the action straight away.
        action.GenerateProjectiles(m_Game);
        return action;
    }
}
