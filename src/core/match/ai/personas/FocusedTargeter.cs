/*
 * Compares the likeliest neighbour of each known hit and shoots at the best of them.
 */
using Norvane.Data;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Shoots at the likeliest cell beside any known hit.</summary>
public sealed class FocusedTargeter(AIReasoning reasoning, AbilityPersona abilityPersona) : TargetPersona(reasoning, abilityPersona)
{
    public override Cell? GetTargetCell(EState state)
    {
        M.Log(Channel, "GTC FocusedTargeter");
        (Cell? target, var best) = (null, 0);
        foreach (var hit in Reasoning.enemyCells)
        {
            // Starting from 0 with a strict comparison, a neighbour valued 0 is passed over, and
            // of the values 3, 5, 5 the first 5 wins.
            if (Reasoning.GetHighestProbNeighbour(hit, out var value) is { } neighbour && value > best)
                (target, best) = (neighbour, value);
        }

        return target;
    }
}
