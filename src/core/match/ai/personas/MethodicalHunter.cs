/*
 * Passes its own difficulty unchanged to the shared hunting code on every shot, so any randomness
 * in its aim comes from the method chosen there, not from here.
 */
using Norvane.Data;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Always hunts as well as its difficulty allows.</summary>
public sealed class MethodicalHunter(AIReasoning reasoning, AbilityPersona abilityPersona, EAIDifficulty diff)
    : HuntPersona(reasoning, abilityPersona, diff)
{
    public override Cell? GetTargetCell(EState state)
    {
        M.Log(Channel, "MethodicalHunter GTC");
        return GetTargetCellAux(Difficulty);
    }
}
