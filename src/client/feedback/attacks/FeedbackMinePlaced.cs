/*
 * Announces the mine and plays its sound whoever laid it, but adds the marker and the drop effect
 * only when the human player is the owner. The spending of energy is in the list from
 * construction.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Norvane.View;

namespace Norvane;

/// <summary>A mine is laid. Only its owner is shown where.</summary>
public sealed class FeedbackMinePlaced(Game game, ActionMine action, int playerEnergyBeforeAction, int cost)
    : FeedbackList(new FeedbackSpendEnergy(game, action.pid, playerEnergyBeforeAction, cost))
{
    public override void OnStart()
    {
        game.Announce(action);
        game.PlayAloud(EAudioFile.SoundPlacingMineAbility);
        if (game.GetHumanPlayer() is { } human && human.playerId == action.pid)
        {
            human.UIGridView?.attachmentFactory.CreateMineAttachment(action.m_TargetCoord);
            // Has to be added before the base call, which starts the list.
            Add(new FeedbackDrop(game, human, "MineLaid", action.m_TargetCoord));
        }

        base.OnStart();
    }
}
