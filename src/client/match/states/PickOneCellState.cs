/*
 * Holds one selected cell and one preview that follows it. BeginAiming highlights the cells that
 * pass IsValid and selects the first, and Aim moves the selection while the pointer is held over
 * another valid cell. If no cell is valid, SelectedCell stays null and IsAimed blocks accept.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>An ability aimed at one of the highlighted cells. The first of them is chosen to begin with.</summary>
public abstract class PickOneCellState(Game game, GamePlayer player, GamePlayer.EState mode) : HumanAbilityState(game, player, mode)
{
    protected IGridCellAttachment? Preview { get; private set; }

    protected Cell? SelectedCell { get; private set; }

    protected override bool IsAimed => SelectedCell is not null;

    protected override void BeginAiming()
    {
        SelectedCell = null;
        Preview = OwnHidden(CreatePreview());
        var choice = Array.FindAll(Board.cellList, IsValid);
        HighlightTogether(choice);
        if (choice is [var first, ..])
            Select(first);
    }

    protected override void Aim()
    {
        // HeldCell goes first because it also updates the pointer gate, which must be asked in
        // each frame. Skipping the selected cell keeps the sound from repeating during a hold.
        if (HeldCell() is not { } cell || cell == SelectedCell || !IsValid(cell))
            return;
        Select(cell);
        PlayMoveSound();
    }

    protected abstract bool IsValid(Cell cell);

    protected abstract IGridCellAttachment CreatePreview();

    private void Select(Cell cell)
    {
        SelectedCell = cell;
        Preview?.SetLocation(cell.id);
        Preview?.SetVisible(true);
    }
}
