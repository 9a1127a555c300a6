/*
 * Drags the bombardment by its middle over any cell, though its starting place, found by
 * AreaState, lies wholly on the board.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims the bombardment, held by its middle. The area may overhang the board.</summary>
public sealed class HBombardmentState(Game game, GamePlayer player) : AreaState(game, player, GamePlayer.EState.Bombardment)
{
    protected override Coord Grip => Middle;

    /// <summary>
    /// An area with nothing left to attack may be held too, but IsAimed is then false.
    /// </summary>
    protected override bool CanHold(Cell cell) => true;

    protected override GameAction BuildAction()
    {
        var action = new ActionBombardment(PlayerId, Ability);
        action.GetRandomCellsFromLocation(m_Game, Corner, Coord.Rotation.R0);
        return action;
    }

    protected override string Describe() => Translate("General/Ability/Bombardment/Description", AreaSize);
}
