/*
 * Scores each lane that a torpedo could take from the edge of the opponent's grid and fires down
 * the best. _GetTorpedoCell walks the edge cells and their directions, ScoreLane rates each pair
 * from the probability map, and Aim turns the winner into an action.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player.States;

/// <summary>Fires a torpedo down the lane that has the most likely cells, counting those further along it for more.</summary>
public sealed partial class ATorpedoState(AIReasoning reasoning) : ComputerAbilityState(reasoning, EState.Torpedo)
{
    /// <summary>
    /// Scales all lanes alike, so it does not affect which one wins.
    /// </summary>
    private const int LaneWeight = 100;

    public override string GetInstructions() =>
        "Torpedo: select an outer cell to fire a torpedo from. If it's in a corner, tap the cell to change directions. " +
        "The torpedo will stop when it hits something";

    protected override GameAction? Aim(Ability ability)
    {
        if (_GetTorpedoCell() is not var (start, direction))
            return null;

        M.Log("AI.TorpedoState", $"selected dir: {direction}");
        return new ActionTorpedo(PlayerId, ability, start, direction);
    }

    private (Coord Start, Coord Direction)? _GetTorpedoCell()
    {
        (Coord, Coord)? best = null;
        // Starting at 0 lets a lane without likely cells tie and be chosen, so null means that
        // there was no lane at all.
        long bestScore = 0;
        foreach (var edge in GridLogic.GetTorpedoCells(AttackGrid, filter: true))
        {
            // The number of likely cells only breaks ties between the lanes of one edge cell.
            var bestCount = -1;
            foreach (var direction in edge.directions)
            {
                (var score, var count) = ScoreLane(edge.coordinate, direction);
                // As bestCount restarts at -1, a later edge cell that ties takes over without a
                // toss. Between directions of one edge cell, a higher count wins outright and
                // anything else is left to the coin.
                if (score > bestScore || (score == bestScore && (count > bestCount || Choice.CoinToss())))
                    (best, bestScore, bestCount) = ((edge.coordinate, direction), score, count);
            }
        }

        return best;
    }

    private (long Score, int LikelyCells) ScoreLane(Coord start, Coord direction)
    {
        (long score, var count) = (0, 0);
        foreach (var cell in GridLogic.Lane(AttackGrid, start, direction))
        {
            // Map values 2, 0, 3 score 1 * 2 * 100 + 2 * 3 * 100 = 800 with a count of 2; the zero
            // does not raise the multiplier.
            if (Map[cell.id] > 0)
                score += (long)++count * Map[cell.id] * LaneWeight;
        }

        return (score, count);
    }
}
