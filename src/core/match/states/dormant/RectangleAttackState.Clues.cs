using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player.AI;

namespace Norvane.GameLogic.Player.States;

// Ways of judging a place by the sonars and hits around it. In play the probability map decides instead.
public abstract partial class RectangleAttackState
{
    private readonly Dictionary<Cell, int> m_Sonars = [];

    /// <summary>The cell holds a sonar that has read above zero whenever it was asked.</summary>
    public bool _HasActiveSonar(Cell cell) =>
        cell.state == Cell.State.PROBE
        && (m_Sonars[cell] = Math.Min(cell.SonarReading, m_Sonars.GetValueOrDefault(cell, int.MaxValue))) > 0;

    public bool _HasValidSonarCloseBy(Cell c) => GridLogic.CellNeighbours(c, includeDiagonals: true).Any(_HasActiveSonar);

    public static bool _HasKnownShipCloseBy(Cell c) =>
        GridLogic.CellNeighbours(c, includeDiagonals: true).Any(near => near.IsOpen && GridLogic.HasKnownButUnsunkShip(near));

    /// <summary>The cells that a scattering attack would strike if it were dropped now; none for the bomb.</summary>
    public Coord[] _GetRandomCellsFromLocation() =>
        Ability is { } ability && _GetBombCell(ability) is { } corner && CreateAction(ability, corner.id) is ScatterAction attack
            ? attack.m_TargetCoords
            : [];

    /// <summary>Names the corner that the state would choose, and agrees to the attack.</summary>
    public bool _DoBomb(out Cell? cell)
    {
        cell = Ability is { } ability ? _GetBombCell(ability) : null;
        return true;
    }
}
