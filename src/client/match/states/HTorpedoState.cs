/*
 * Keeps a launch cell and an index into the directions that are open from it, and turns the two
 * into a preview lane and an ActionTorpedo. BeginAiming loads the launch cells and selects the
 * first, and Aim then moves the selection or steps the index. Both go through
 * _SetSelectedDirection, so the preview follows the values that BuildAction reads.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.View;
using Orl.Debugging;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims the torpedo from a cell on the board's edge. Another click on that cell turns it to the next way in.</summary>
public sealed class HTorpedoState(Game game, GamePlayer player) : HumanAbilityState(game, player, GamePlayer.EState.Torpedo)
{
    private List<GridLogic.CoordDirectionPair> m_ValidCells = [];
    private UIGridPreviewTorpedoAttachment? m_PreviewTorpedo;
    private Cell? m_SelectedCell;
    private Coord[] m_SelectedCellDirections = [];
    private int m_SelectedDirection;

    /// <summary>The selected cell, when the gesture began on it.</summary>
    private Cell? m_InitialDownCell;

    protected override bool IsAimed => m_SelectedCell is not null;

    /// <summary>
    /// Needs a selected cell, since the array is empty until _SetSelectedCell fills it.
    /// </summary>
    private Coord Direction => m_SelectedCellDirections[m_SelectedDirection];

    public override bool IsCancelAvailable() => IsAiming;

    /// <summary>The ways in from a launch cell; none for any other cell.</summary>
    public Coord[]? GetValidCellDirections(Coord cellId) => m_ValidCells.Find(pair => pair.coordinate == cellId)?.directions;

    protected override void BeginAiming()
    {
        m_SelectedCell = m_InitialDownCell = null;
        var preview = Factory.CreateTorpedoPreview([], default, Coord.Rotation.R0, IsPlayerOne);
        m_PreviewTorpedo = OwnHidden(preview) as UIGridPreviewTorpedoAttachment;
        // Must be loaded before _SetSelectedCell, which looks the directions up in this list. If
        // the list is empty, nothing is selected, the preview stays hidden and accept is
        // unavailable.
        m_ValidCells = GridLogic.GetTorpedoCells(Board, filter: true);
        HighlightTogether(m_ValidCells.Select(pair => Board[pair.coordinate]!));
        if (m_ValidCells is [var first, ..])
            _SetSelectedCell(Board[first.coordinate]!);
    }

    protected override void Aim()
    {
        if (!PassesPointerGate() || !(GameController.IsClick() || GameController.IsClickUp()) || CellUnderPointer() is not { } cell)
            return;

        if (cell != m_SelectedCell)
        {
            if (!GameController.IsClick() || GetValidCellDirections(cell.id) is null)
                return;
            // Forgets the press, so that releasing the gesture that chose this cell does not also
            // turn the torpedo.
            m_InitialDownCell = null;
            _SetSelectedCell(cell);
            PlayMoveSound();
            return;
        }

        if (GameController.IsClickDown())
            m_InitialDownCell = cell;
        // Turns only when the press and the release were both on the selected cell. With three
        // directions, index 2 goes to (2 + 1) % 3 = 0.
        if (GameController.IsClickUp() && cell == m_InitialDownCell && m_SelectedCellDirections.Length > 1)
        {
            _SetSelectedDirection(cell, (m_SelectedDirection + 1) % m_SelectedCellDirections.Length);
            PlayTurnSound();
        }
    }

    protected override GameAction BuildAction() => new ActionTorpedo(PlayerId, Ability, m_SelectedCell!.id, Direction);

    protected override string Describe() => Translate("General/Ability/Torpedo/Description");

    /// <summary>
    /// The cell must be in m_ValidCells, or its directions come back null. The index restarts at 0
    /// because the old one may be out of range for the new cell.
    /// </summary>
    private void _SetSelectedCell(Cell cell)
    {
        m_SelectedCell = cell;
        m_SelectedCellDirections = GetValidCellDirections(cell.id)!;
        _SetSelectedDirection(cell, 0);
    }

    private void _SetSelectedDirection(Cell launch, int index)
    {
        m_SelectedDirection = index;
        M.Log(nameof(HTorpedoState), $"Selected direction: {index}");
        // Direction reads m_SelectedDirection, so the index has to be stored before the lane is
        // built.
        m_PreviewTorpedo?.SetCoordinates([.. GridLogic.Lane(Board, launch.id, Direction).Select(cell => cell.id)]);
        m_PreviewTorpedo?.Set(launch.id, -Direction, m_SelectedCellDirections.Length > 1);
        m_PreviewTorpedo?.SetVisible(true);
    }
}
