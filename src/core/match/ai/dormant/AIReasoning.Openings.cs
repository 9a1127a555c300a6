using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;

namespace Norvane.GameLogic.Player.AI;

// Ways of finding a target without the probability map. No persona in play uses them.
public sealed partial class AIReasoning
{
    /// <summary>A place for a persona to remember a cell between two shots.</summary>
    public Cell? targetCell { get; set; }

    /// <summary>The cell is open, and no sonar beside it rules it out.</summary>
    public static bool CellIsValidTarget(Cell? c)
    {
        if (c is null || !c.IsOpen)
            return false;

        GridLogic.IsSonarNearby(c.grid, c.id, ActionSonar.Range, out var sonars);
        return sonars.All(sonar => sonar.SonarReading > 0);
    }

    /// <summary>Any valid target among the eight cells around one; none when there is none.</summary>
    public static Cell? GetAttackableNeighbour(Cell target, out List<Cell> allNeighbours)
    {
        allNeighbours = [.. GridLogic.CellNeighbours(target, includeDiagonals: true).Where(CellIsValidTarget).OrderBy(cell => cell.id)];
        return Choice.Any(allNeighbours);
    }

    public int GetMostEmptyRow(bool allowHoles, out int numEmpty) => GetMostEmptyLine(horizontal: true, allowHoles, out numEmpty);

    public int GetMostEmptyCol(bool allowHoles, out int numEmpty) => GetMostEmptyLine(horizontal: false, allowHoles, out numEmpty);

    private int GetMostEmptyLine(bool horizontal, bool allowHoles, out int numEmpty)
    {
        var best = numEmpty = -1;
        for (var line = 0; line < Opponent.grid.CountLines(horizontal); line++)
        {
            var open = Opponent.grid.Line(line, horizontal)
                .SkipWhile(cell => !cell.IsOpen)
                .TakeWhile(cell => allowHoles || cell is not null)
                .Count(cell => cell.IsOpen);
            if (open > numEmpty || (open == numEmpty && Choice.CoinToss()))
                (best, numEmpty) = (line, open);
        }

        return best;
    }
}
