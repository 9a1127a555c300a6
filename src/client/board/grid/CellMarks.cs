using Norvane.Data;

namespace Norvane.View;

/// <summary>What the views of a cell read from its state.</summary>
internal static class CellMarks
{
    extension(Cell cell)
    {
        /// <summary>The state is the outcome of an attack, which is not shown before the shot has come down.</summary>
        public bool WasAttacked =>
            cell.state is Cell.State.HIT or Cell.State.MISS or Cell.State.BROKEN_SHIELD or Cell.State.EXPLODED_MINE or Cell.State.HIT_DECOY;
    }
}
