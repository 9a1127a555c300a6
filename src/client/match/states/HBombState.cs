/*
 * Drags the bomb's rectangle under AreaState's own rules and adds a focus on the place where it
 * starts.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player.States;

/// <summary>Aims the bomb, held by its top left cell.</summary>
public sealed class HBombState(Game game, GamePlayer player) : AreaState(game, player, GamePlayer.EState.Bomb)
{
    protected override void BeginAiming()
    {
        base.BeginAiming();
        // Corner is found by the base call, so the focus has to follow it.
        Focus(Corner);
    }

    protected override GameAction BuildAction() => new ActionBomb(PlayerId, Ability, Corner);

    protected override string Describe() => Translate("General/Ability/Bomb/Description", Ability.area[0] * Ability.area[1], AreaSize);
}
