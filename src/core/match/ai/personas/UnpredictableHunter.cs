/*
 * Rolls afresh for each shot, so one lapse does not affect the next.
 */
using Norvane.Data;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Now and then hunts as the next easier difficulty would.</summary>
public sealed class UnpredictableHunter(AIReasoning reasoning, AbilityPersona abilityPersona, EAIDifficulty diff)
    : HuntPersona(reasoning, abilityPersona, diff)
{
    private const float LapseOdds = 0.2f;

    public override Cell? GetTargetCell(EState state)
    {
        M.Log(Channel, "UnpredictableHunter GTC");
        // Easy has nothing below it, so it is ruled out before the roll. The subtraction relies on
        // EAIDifficulty rising in steps of one.
        return GetTargetCellAux(Difficulty > EAIDifficulty.Easy && Choice.Roll() < LapseOdds ? Difficulty - 1 : Difficulty);
    }
}
