using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player.AI;

/// <summary>The terms in which the computer reads a grid.</summary>
internal static class Sea
{
    extension(Cell? cell)
    {
        /// <summary>The cell exists and may still hide a part of a ship.</summary>
        public bool IsOpen => cell is not null && cell.IsAttackable(allowMisses: false, allowMines: true);

        /// <summary>A hit on a ship that is still afloat.</summary>
        public bool IsEnemy => cell is { state: Cell.State.HIT, ship: { } ship } && ship.IsActive();
    }

    extension(Cell cell)
    {
        public int SonarReading => ActionSonar.ReadingAt(cell);
    }

    extension(Grid grid)
    {
        public int CountLines(bool horizontal) => horizontal ? grid.bounds.h : grid.bounds.w;

        /// <summary>A row or column from its start, with none where the arena has no cell.</summary>
        public IEnumerable<Cell?> Line(int index, bool horizontal) =>
            Enumerable.Range(0, grid.CountLines(!horizontal)).Select(step => horizontal ? grid[index, step] : grid[step, index]);
    }
}
