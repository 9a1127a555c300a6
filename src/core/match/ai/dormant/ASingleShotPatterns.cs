/*
 * Judges a cell by the hits near it, along rows and columns only. FitsAttackPattern reads hits
 * from the opponent's grid for lines but from the caller's list for gaps, while CanBePartOfShip
 * compares offsets with the hits on ships afloat.
 */
using Norvane.Data;
using Norvane.GameLogic.Player.AI;
using Orl.Debugging;

namespace Norvane.GameLogic.Player.States;

/// <summary>Recognises the patterns of hits around a cell that suggest a ship runs through it.</summary>
public sealed class ASingleShotPatterns(Game game, GamePlayer player)
{
    public const int NoPattern = 0;
    public const int ContinuesLine = 1;
    public const int FillsGap = 2;

    private const string Channel = "AI.SingleShotPatterns";

    private static readonly Coord[] s_Axes = [new(1, 0), new(0, 1)];

    private readonly GamePlayer m_Opponent = game.GetOpponentForPlayer(player);

    /// <summary>
    /// A line needs two adjoining hits on one side; the sides are not added up. For cell (3,2),
    /// hits at (4,2) and (5,2) give ContinuesLine, while (2,2) and (4,2) give FillsGap if both are
    /// in the list. A line wins over a gap.
    /// </summary>
    public int FitsAttackPattern(Cell cell, List<ShipCompartment> destroyedComps)
    {
        if (s_Axes.Any(step => _CompartmentsInSequence(cell, step) > 1 || _CompartmentsInSequence(cell, -step) > 1))
            return ContinuesLine;

        return _GapInCompartments(cell.id, [.. destroyedComps.Select(compartment => compartment.GetGridCoord())]) ? FillsGap : NoPattern;
    }

    /// <summary>Some ship afloat has an open cell lying from one of its hits as <paramref name="c"/> lies from the given hit.</summary>
    public bool CanBePartOfShip(Cell c, ShipCompartment neighbourDestroyed)
    {
        var hit = neighbourDestroyed.GetGridCoord();
        M.Log(Channel, $"canbepartofship {c.id} {hit}");
        if (m_Opponent.GetActiveShips().Any(ship => _CellsFitShip(ship, c.id - hit)))
            return true;

        M.Log(Channel, $"canbepartofship {c.id} {hit} return False");
        return false;
    }

    private static bool _GapInCompartments(Coord gap, HashSet<Coord> hits) =>
        s_Axes.Any(step => hits.Contains(gap - step) && hits.Contains(gap + step));

    private int _CompartmentsInSequence(Cell from, Coord step)
    {
        var hits = 0;
        // Starts one step away, so the cell itself is not counted, and stops at the first cell
        // that is missing or not hit.
        while (m_Opponent.grid[from.id + (step * (hits + 1))]?.state == Cell.State.HIT)
            hits++;
        return hits;
    }

    private bool _CellsFitShip(Ship ship, Coord offset) =>
        ship.compartmentList.Any(compartment => compartment.IsHit() && m_Opponent.grid[compartment.GetGridCoord() + offset].IsOpen);
}
