/*
 * Holds the settings that UIGridViewLayout turns into lines, as an immutable record with defaults
 * for a full-sized board. The layout subtracts Border and RulerRoom from each side before it sizes
 * the cells, and swaps in the ForSmallBoard copy when they come out too small.
 */
namespace Norvane.View;

public sealed partial class UIGridViewLayout
{
    /// <summary>The measures of a board's lines and rulers, in world units.</summary>
    public sealed record Params
    {
        /// <summary>Lets a board with little room take thinner lines and drop its rulers.</summary>
        public bool AutoAdjustSizes { get; init; } = true;

        /// <summary>
        /// Set by ForSmallBoard; the layout passes it on as smallGridView.
        /// </summary>
        public bool SmallGridView { get; init; }

        public bool GridOutlineBorder { get; init; } = true;

        public float GridOutlineBorderOffset { get; init; } = 5;

        public float GridOutlineBorderThickness { get; init; } = 5;

        public bool CellOutline { get; init; } = true;

        public float CellOutlineThickness { get; init; } = 2;

        public bool CellSeperator { get; init; } = true;

        /// <summary>
        /// Also the spacing between cells. A row of n cells has n + 1 separators, counting both
        /// ends.
        /// </summary>
        public float CellSeperatorThickness { get; init; } = 2;

        public bool CellPattern { get; init; } = true;

        public float CellPatternThickness { get; init; } = 1;

        /// <summary>
        /// Pattern squares along a cell's side: 3 give two lines each way and 1 gives none. It must
        /// be at least 1, since the cell size is divided by it.
        /// </summary>
        public int CellPatternNumDivisions { get; init; } = 3;

        public bool CellCroshairs { get; init; } = true;

        public float CellCrosshairsSize { get; init; } = 5;

        public float CellCrosshairsThickness { get; init; } = 4;

        public bool GridRulers { get; init; } = true;

        /// <summary>The room kept for the rulers on each side.</summary>
        public float GridRulersSpace { get; init; } = 25;

        public float GridRulersOffset { get; init; } = 5;

        public float GridRulersSize { get; init; } = 8;

        public float GridRulersThickness { get; init; } = 2;

        public float GridSmallRulersSize { get; init; } = 4;

        public float GridSmallRulersThickness { get; init; } = 1;

        /// <summary>
        /// Small ticks between two large ones; 5 ticks cut a cell's side into 6 steps.
        /// </summary>
        public int GridRulersNumSmall { get; init; } = 5;

        /// <summary>
        /// Width taken on each side: 5 + 5 = 10 by default, 3 + 3 = 6 on a small board.
        /// </summary>
        internal float Border => GridOutlineBorderOffset + GridOutlineBorderThickness;

        /// <summary>
        /// Without rulers their space goes back to the cells.
        /// </summary>
        internal float RulerRoom => GridRulers ? GridRulersSpace : 0;

        /// <summary>
        /// Returns a copy, so the caller's own settings stay as they were; anything not listed here
        /// is carried over.
        /// </summary>
        internal Params ForSmallBoard() => this with
        {
            SmallGridView = true,
            CellSeperatorThickness = 1,
            CellPatternThickness = 1,
            CellPatternNumDivisions = 1,
            GridOutlineBorderOffset = 3,
            GridOutlineBorderThickness = 3,
            CellCrosshairsSize = 3,
            CellCrosshairsThickness = 3,
            GridRulers = false,
        };
    }
}
