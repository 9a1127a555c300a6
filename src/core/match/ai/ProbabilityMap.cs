using System.Text;
using Norvane.Data;
using Norvane.Data.Logic;
using Orl.Debugging;

namespace Norvane.GameLogic.Player.AI;

/// <summary>Values every cell of the opponent's grid by the number of ways in which the ships afloat could lie over it.</summary>
public sealed partial class ProbabilityMap
{
    /// <summary>The value of a position that is not worth a shot. An open cell that gets it keeps it for the match.</summary>
    public const int Excluded = -1;

    private const string Channel = "AI.ProbabilityMap";
    private const int KnownHitBonus = 100;
    private const int SonarWeight = 10;

    // Several sonars multiply one cell; this leaves room to add up a whole line.
    private const int HighestValue = int.MaxValue / 64;

    private readonly GamePlayer m_Opponent;
    private readonly int[,] m_ProbMap;
    private readonly bool[,] m_IsEnemy;
    private readonly List<Cell> m_EnemyCells;
    private readonly OrderedDictionary<Cell, int> m_Sonars = [];

    /// <param name="opponent">Whose grid is valued.</param>
    /// <param name="enemyCells">Refilled by every build with the hits on ships that are still afloat.</param>
    public ProbabilityMap(GamePlayer opponent, List<Cell> enemyCells)
    {
        (m_Opponent, m_EnemyCells) = (opponent, enemyCells);

        // The opponent may not have been resolved yet, so its grid may not know its bounds.
        var bounds = opponent.grid.CalculateBounds();
        m_ProbMap = new int[bounds.h, bounds.w];
        m_IsEnemy = new bool[bounds.h, bounds.w];
    }

    /// <summary>The values by row and column.</summary>
    public int[,] map => m_ProbMap;

    private int Height => m_ProbMap.GetLength(0);

    private int Width => m_ProbMap.GetLength(1);

    /// <summary>The value at a position; zero beyond the map.</summary>
    public int this[Coord position] => Contains(position) ? m_ProbMap[position.y, position.x] : 0;

    public void BuildProbabilityMap(Action? callback = null)
    {
        M.Log(Channel, "_BuildProbabilityMap");
        M.Log(Channel, $"bounds: {Height} {Width}");
        ReadGrid();
        foreach (var ship in m_Opponent.GetActiveShips())
        {
            for (var rotation = Coord.Rotation.R0; rotation < Coord.Rotation.NUM; rotation++)
                CountPlacements(ship, rotation);
        }

        _SonarPass();
        M.Log(AIReasoning.Channel, $"prob map:\n{this}");
        M.Log(AIReasoning.Channel, $"_BuildProbabilityMap end of scan. Enemy cells: {m_EnemyCells.Count}");
        callback?.Invoke();
    }

    /// <summary>The first of the highest-valued cells in reading order; none when every cell is excluded.</summary>
    public Cell? GetHighestProbCell(out int highest)
    {
        M.Log(Channel, "GetHighestProbCell");
        Cell? best = null;
        highest = Excluded;
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                if (m_ProbMap[y, x] > highest)
                    (best, highest) = (m_Opponent.grid[y, x], m_ProbMap[y, x]);
            }
        }

        return best;
    }

    /// <summary>Makes the cell at an offset from <paramref name="cell"/> the new target if it is open and valued higher.</summary>
    public bool IsHighTarget(int rowIncr, int colIncr, Cell cell, ref int highest, ref Cell? newTarget)
    {
        var position = cell.id + new Coord(colIncr, rowIncr);
        var candidate = m_Opponent.grid[position];
        if (!candidate.IsOpen || this[position] <= Math.Max(highest, Excluded))
            return false;

        (highest, newTarget) = (this[position], candidate);
        return true;
    }

    public int GetMostValuableRow(out int lineValue) => _GetMostValuableLine(horizontal: true, out lineValue);

    public int GetMostValuableCol(out int lineValue) => _GetMostValuableLine(horizontal: false, out lineValue);

    public override string ToString()
    {
        var text = new StringBuilder();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
                AppendPadded(m_ProbMap[y, x]);
            text.Append($" : {y}\n");
        }

        text.Append('-', 40).Append('\n');
        for (var x = 0; x < Width; x++)
            AppendPadded(x);
        return text.ToString();

        void AppendPadded(int value) => text.Append($"{value}".PadLeft(2, '0')).Append(',');
    }

    /// <summary>Writes where each compartment of the turned ship lies from its first.</summary>
    private static void TurnShape(Ship ship, Coord.Rotation rotation, Span<Coord> shape)
    {
        for (var i = 0; i < shape.Length; i++)
            shape[i] = (ship[i].id - ship[0].id) * rotation;
    }

    private bool Contains(Coord position) => (uint)position.y < (uint)Height && (uint)position.x < (uint)Width;

    /// <summary>Zeroes the candidates, excludes everything else, and notes the known hits and the sonars.</summary>
    private void ReadGrid()
    {
        m_EnemyCells.Clear();
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var cell = m_Opponent.grid[y, x];
                m_ProbMap[y, x] = cell.IsOpen && m_ProbMap[y, x] != Excluded ? 0 : Excluded;
                m_IsEnemy[y, x] = cell.IsEnemy;
                if (m_IsEnemy[y, x])
                    m_EnemyCells.Add(cell!);
                else if (cell is { state: Cell.State.PROBE })
                    m_Sonars[cell] = Math.Min(cell.SonarReading, m_Sonars.GetValueOrDefault(cell, int.MaxValue));
            }
        }
    }

    /// <summary>Slides a ship over the grid. Each place where it fits votes for the candidates under its unhit compartments.</summary>
    private void CountPlacements(Ship ship, Coord.Rotation rotation)
    {
        var compartments = ship.compartmentList;
        Span<Coord> shape = stackalloc Coord[compartments.Length];
        TurnShape(ship, rotation, shape);

        foreach (var anchor in m_Opponent.grid.cellList)
        {
            if (!_ShipFitsCellRotation(shape, anchor.id, out var knownHits))
                continue;

            for (var i = 0; i < shape.Length; i++)
            {
                var position = anchor.id + shape[i];
                if (!compartments[i].IsHit() && !m_IsEnemy[position.y, position.x])
                    m_ProbMap[position.y, position.x] += 1 + (KnownHitBonus * knownHits);
            }
        }
    }

    private bool _ShipFitsCellRotation(ReadOnlySpan<Coord> shape, Coord anchor, out int knownHits)
    {
        knownHits = 0;
        foreach (var offset in shape)
        {
            var position = anchor + offset;
            if (!Contains(position))
                return false;

            if (m_IsEnemy[position.y, position.x])
                knownHits++;
            else if (m_ProbMap[position.y, position.x] == Excluded)
                return false;
        }

        return true;
    }

    /// <summary>Scales the cells around each sonar by its reading, which excludes them when it reads zero.</summary>
    private void _SonarPass()
    {
        foreach ((var sonar, var reading) in m_Sonars)
        {
            foreach (var neighbour in GridLogic.CellNeighbours(sonar, includeDiagonals: true))
            {
                ref var value = ref m_ProbMap[neighbour.id.y, neighbour.id.x];
                value = (int)Math.Clamp(((long)SonarWeight * reading * value) - 1, Excluded, HighestValue);
            }
        }
    }

    /// <summary>The first line with the largest sum of candidates; a line without any sums to nothing.</summary>
    /// <param name="lineValue">That sum, or <see cref="Excluded"/> when no line holds a candidate.</param>
    private int _GetMostValuableLine(bool horizontal, out int lineValue)
    {
        var grid = m_Opponent.grid;
        (var best, var bestSum, var anyCandidate) = (0, -1, false);
        for (var line = 0; line < grid.CountLines(horizontal); line++)
        {
            var sum = 0;
            foreach (var cell in grid.Line(line, horizontal))
            {
                if (cell is not null && this[cell.id] is >= 0 and var value)
                    (sum, anyCandidate) = (sum + value, true);
            }

            if (sum > bestSum)
                (best, bestSum) = (line, sum);
        }

        lineValue = anyCandidate ? bestSum : Excluded;
        return best;
    }
}
