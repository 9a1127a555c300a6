/*
 * Fills in what PickOneCellState leaves open: the cells that qualify, the preview, the action and
 * the text. Selection, highlighting and accepting are inherited.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims the sonar at an earlier miss.</summary>
public sealed class HSonarState(Game game, GamePlayer player) : PickOneCellState(game, player, GamePlayer.EState.Sonar)
{
    protected override bool IsValid(Cell cell) => cell.state is Cell.State.MISS or Cell.State.EXPLODED_MINE;

    protected override IGridCellAttachment CreatePreview() => Factory.CreateSonarPreview(default, IsPlayerOne);

    /// <summary>
    /// SelectedCell is set here, because Accept builds the action only while IsAimed holds.
    /// </summary>
    protected override GameAction BuildAction() => new ActionSonar(PlayerId, Ability, SelectedCell!.id);

    protected override string Describe() => Translate("General/Ability/Sonar/Description");
}
