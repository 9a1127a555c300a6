using Norvane.Data;

namespace Norvane.GameLogic.Player.AI;

// A build values all ships and cells at once, and never asks about one of each.
public sealed partial class ProbabilityMap
{
    /// <summary>In how many ways the ship could lie with an unhit compartment on the cell, as of the last build.</summary>
    public int _ShipFitsCell(Ship ship, Cell cell)
    {
        var ways = 0;
        var shape = new Coord[ship.compartmentList.Length];
        for (var rotation = Coord.Rotation.R0; rotation < Coord.Rotation.NUM; rotation++)
        {
            TurnShape(ship, rotation, shape);
            ways += shape.Where((offset, i) => !ship[i].IsHit() && _ShipFitsCellRotation(shape, cell.id - offset, out _)).Count();
        }

        return ways;
    }
}
