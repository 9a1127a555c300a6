using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>A computer state that plays one of the fleet's abilities.</summary>
public abstract class ComputerAbilityState(AIReasoning reasoning, EState mode) : ComputerState(reasoning, mode)
{
    protected Ability? Ability => m_Player.FindAbility(PlayerLogic.StateToActionTypeId(Mode));

    protected static Coord[] CoordsOf(IEnumerable<Cell> cells) => [.. cells.Select(cell => cell.id)];

    protected sealed override bool Act() => Ability is { } ability && Execute(Aim(ability));

    /// <summary>The action to play; none when there is nothing to aim it at.</summary>
    protected abstract GameAction? Aim(Ability ability);
}
