/*
 * Lays out the entire counter-attack as a queue in the constructor, so the order of the Add calls
 * is the order on screen. Hits are counted along the way, and feed the energy shown with each
 * cell, the verdict and the loss of hit points. OnStart and OnEnd hide and restore the human
 * player's controls around it.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Feedback;
using Orl.Debugging;

namespace Norvane;

/// <summary>
/// A mine strikes back: the view turns to the sea of whoever set it off, the counter-shots land one right after another, and the
/// view turns again.
/// </summary>
public sealed class FeedbackTriggerMine : FeedbackQueue
{
    private const string Channel = nameof(FeedbackTriggerMine);
    private const float PauseSeconds = 1;
    private const float VerdictDelay = 0.25f;

    private readonly Game m_Game;

    public FeedbackTriggerMine(Game game, ActionTriggerMine action, int playerEnergyBeforeAction)
    {
        m_Game = game;
        // The action's player is the one who set the mine off, so the opponent owns the mine and
        // fires the counter-shots.
        var owner = game.DefenderAgainst(action.pid);
        var victim = game.GetOpponentForPlayer(owner);
        M.Log(Channel, $"{victim.playerId} {owner.playerId} {game.currentPlayerTurn}");

        Add(
            new FeedbackSwitchGrid(game, victim.playerId, mineTriggered: true, refreshAttachments: true),
            game.Sound(EAudioFile.SoundOpponentsGridSwitching, interruptPlaying: true),
            new FeedbackWait(PauseSeconds));

        var hits = 0;
        foreach (var (index, location) in action.m_Locations.Index())
        {
            // The saved states are matched to the locations by index, so both arrays must keep the
            // same order.
            var before = action.m_PreviousCellStates[index];
            if (FeedbackCellAttacked.IsNewHit(before, victim.grid[location]?.state))
                hits++;
            // Only at the last location is the count complete, so one verdict speaks for all the
            // shots. Without locations there is none.
            if (index == action.m_Locations.Length - 1)
            {
                Add(new FeedbackReaction(game, hits > 0, VerdictDelay));
                Add(new FeedbackShotBanner(game, hits > 0, VerdictDelay, owner.playerId));
            }

            // Uses the running count: from 2 energy, a hit, a miss and a hit show 3, 3 and 4.
            Add(new FeedbackCellAttacked(game, owner.playerId, location, before, playerEnergyBeforeAction + hits));
        }

        Add(
            new FeedbackLoseHitPoints(game, victim, hits),
            new FeedbackWait(PauseSeconds),
            new FeedbackSwitchGrid(game, owner.playerId, refreshAttachments: true));
    }

    public override void OnStart()
    {
        ShowControls(false);
        base.OnStart();
    }

    public override void OnEnd()
    {
        M.Log(Channel, "OnEnd");
        ShowControls(true);
        base.OnEnd();
    }

    private void ShowControls(bool shown)
    {
        // The panel is touched only during the human player's own turn and while it still exists.
        if (m_Game.GetHumanPlayer() != m_Game.GetCurrentPlayer() || m_Game.ActionPanel is not { IsDestroyed: false } panel)
            return;

        panel.SetAbilityButtonsState(shown);
        panel.ForceEndTurnButtonState(shown);
        panel.SetActionPanelState(shown);
    }
}
