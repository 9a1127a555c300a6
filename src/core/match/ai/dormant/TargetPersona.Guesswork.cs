/*
 * Picks a follow-up shot for a given difficulty. Easy and Normal start from a random known hit and
 * look at its neighbours, while Hard asks the reasoning for the likeliest cell on the whole map.
 */
using Norvane.Data;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.GameLogic.Player.AI;

// Following up a hit less well on the easier difficulties. No persona in play does.
public abstract partial class TargetPersona
{
    public Cell? GetTargetCellAux(EAIDifficulty diff, EState state) => diff switch
    {
        EAIDifficulty.Easy => TargetEasyTarget(state, forceMissPercentage: 0.6f),
        EAIDifficulty.Normal => TargetEasyTarget(state, forceMissPercentage: 0.3f),
        EAIDifficulty.Hard => TargetHardTarget(state),
        _ => null,
    };

    public Cell? TargetEasyTarget(EState state, float forceMissPercentage)
    {
        M.Log(Channel, "TargetEasyTarget");
        if (Choice.Any(Reasoning.enemyCells) is not { } hit)
            return null;

        var neighbour = AIReasoning.GetAttackableNeighbour(hit, out var neighbours);
        // At 0.6 a roll of 0.45 draws again and 0.7 does not. The second draw takes any of the
        // neighbours without testing for a ship, so it may still hit.
        var drawAgain = forceMissPercentage > Choice.Roll() && Reasoning.game.GameModifiers.GameMode == EGameMode.Classic;
        return drawAgain && neighbour?.ship is not null ? Choice.Any(neighbours) : neighbour;
    }

    public Cell? TargetHardTarget(EState state)
    {
        M.Log(Channel, "TargetHardTarget");
        var best = Reasoning.GetHighestProbCell(out _);
        return best.IsOpen ? best : null;
    }
}
