/*
 * Keeps two parallel arrays, where the preview at an index belongs to the selected cell at the
 * same index. BeginAiming sizes both from SlotCount, and Aim fills or frees a slot on each release
 * over the board. Accept becomes available once no slot is null.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>An ability aimed at a fixed number of cells. A click fills the first empty slot, and another frees it.</summary>
public abstract class PickSeveralCellsState(Game game, GamePlayer player, GamePlayer.EState mode) : HumanAbilityState(game, player, mode)
{
    private IGridCellAttachment[] m_Previews = [];

    protected Cell?[] SelectedCells { get; private set; } = [];

    /// <summary>
    /// Read it only when the slots are full, as an empty one would throw here.
    /// </summary>
    protected Coord[] Targets => [.. SelectedCells.Select(cell => cell!.id)];

    protected abstract int SlotCount { get; }

    protected virtual bool IsReleased => Engine.Current.Input.WasReleased(PointerButton.Primary);

    protected override bool IsAimed => Array.IndexOf(SelectedCells, null) < 0;

    protected override void BeginAiming()
    {
        // SlotCount is read once, so the number of slots stays fixed while the player aims.
        SelectedCells = new Cell[SlotCount];
        Highlight(Board.cellList.Where(IsValid));
        m_Previews = [.. SelectedCells.Select(_ => OwnHidden(CreatePreview()))];
    }

    protected override void Aim()
    {
        // The pause menu lies over the board, and its clicks are not picks.
        if (!IsReleased || !GameController.IsOverCell() || CellUnderPointer() is not { } cell)
            return;

        // Looks for a taken cell first, so a second click frees it instead of filling another
        // slot. After slot 0 of three is freed, the next pick goes back into slot 0.
        if (Array.IndexOf(SelectedCells, cell) is >= 0 and var taken)
        {
            SelectedCells[taken] = null;
            m_Previews[taken].SetVisible(false);
        }
        else if (IsValid(cell) && Array.IndexOf(SelectedCells, null) is >= 0 and var free)
        {
            SelectedCells[free] = cell;
            m_Previews[free].SetLocation(cell.id);
            m_Previews[free].SetVisible(true);
            OnPicked();
        }
    }

    protected abstract bool IsValid(Cell cell);

    protected abstract IGridCellAttachment CreatePreview();

    protected virtual void Highlight(IEnumerable<Cell> choice) => HighlightEach(choice);

    protected virtual void OnPicked()
    {
    }
}
