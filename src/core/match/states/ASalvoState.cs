/*
 * Draws as many random open cells as the ability's accuracy and fires at them all in one action.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Fires a salvo at random open cells.</summary>
public sealed partial class ASalvoState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Salvo)
{
    public override string GetInstructions() => "Salvo: Select 4 cells to attack in rapid succession";

    protected override GameAction? Aim(Ability ability)
    {
        var targets = CoordsOf(GridLogic.GetRandomShootableCells(AttackGrid, allowMines: true, ability.accuracy));
        // All or nothing: with an accuracy of 4 and only 3 cells returned, no salvo is fired.
        return targets.Length == ability.accuracy ? new ActionSalvo(PlayerId, ability, targets) : null;
    }
}
