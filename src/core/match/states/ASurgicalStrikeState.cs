/*
 * Strikes the cell of highest probability, but only while the reasoning reports a likely one;
 * otherwise Aim returns null and no energy is spent.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims a surgical strike at the likeliest cell, if it is likely enough.</summary>
public sealed partial class ASurgicalStrikeState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.SurgicalStrike)
{
    public override string GetInstructions() => "Surgical Strike: Fire on a cell. If you hit a ship, the entire ship is destroyed.";

    protected override GameAction? Aim(Ability ability) =>
        _GetStrikeCell() is { } target ? new ActionSurgicalStrike(PlayerId, ability, target.id) : null;

    private Cell? _GetStrikeCell() => Reasoning.HasLikelyCell ? Reasoning.GetHighestProbCell(out _) : null;
}
