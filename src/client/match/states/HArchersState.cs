/*
 * Drags the archers' area by its middle and tests just the held cell, in place of AreaState's
 * check of the whole area, so the area may overhang the board.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View.Grid;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims the archers, whose middle cell must be open.</summary>
public sealed class HArchersState(Game game, GamePlayer player) : AreaState(game, player, GamePlayer.EState.Archers)
{
    protected override Coord Grip => Middle;

    /// <summary>
    /// Puts the middle on the first attackable cell in reading order. With a middle of (1, 1) and
    /// the cell (0, 0), the corner becomes (-1, -1).
    /// </summary>
    protected override Coord FindStart() => AttackableCells().Select(cell => cell.id).Order().FirstOrDefault() - Grip;

    protected override bool CanHold(Cell cell) => cell.IsAttackable();

    protected override IGridCellGroupAttachment CreatePreview() =>
        Factory.CreateArchersPreview(Pattern, Corner, Coord.Rotation.R0, IsPlayerOne);

    protected override GameAction BuildAction()
    {
        var action = new ActionArchers(PlayerId, Ability);
        action.GetRandomCellsFromLocation(m_Game, Corner, Coord.Rotation.R0);
        return action;
    }

    protected override string Describe() => Translate("General/Ability/Archers/Description", Ability.accuracy - 1);
}
