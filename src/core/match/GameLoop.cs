using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic;

/// <summary>Advances a match each frame: lets the current player act while the presentation is idle, and ends finished turns.</summary>
public sealed class GameLoop(Game game)
{
    private bool m_Replay;
    private int m_CurrentReplayAction;

    public void Update()
    {
        if (!game.m_Started)
            return;

        if (game.Presentation.IsFinished)
        {
            game.UpdateViews(instant: true);
            if (m_Replay)
            {
                _UpdateReplay();
                return;
            }

            UpdateCurrentPlayer();
        }

        game.GetHumanPlayer()?.missionStats.AddTimePlayedSeconds(Clock.DeltaTime);
    }

    /// <summary>Takes back every recorded action; the following frames play them again, one at a time.</summary>
    public void Rewind()
    {
        if (game.history.GetNumTurns() == 0)
            return;

        // Outside a replay, undoing an action would strike it from the history that is about to be read.
        SetReplaying(true);
        m_CurrentReplayAction = 0;
        foreach (var action in game.history.History.SelectMany(turn => turn.actions).Reverse())
            action.Undo(game);
    }

    private void UpdateCurrentPlayer()
    {
        // A remote turn ends with the end-turn action that the peer sends.
        if (game.GetCurrentPlayer() is not { } player || player.Logic?.Update() != true || game.m_Ended)
            return;
        if (player.logicType == GamePlayer.ELogicType.Remote)
            return;

        var localId = game.GetLocalPlayer()?.playerId;
        var announces = localId == player.playerId || localId == Game.PlayerOneId;
        game.ExecuteAction(new ActionEndTurn(player.playerId), announces, notifySelf: false);
    }

    private void _UpdateReplay()
    {
        if (game.history.GetGameTurn(game.currentTurn)?.actions.ElementAtOrDefault(m_CurrentReplayAction) is not { } action)
        {
            SetReplaying(false);
            return;
        }

        game.ExecuteAction(action, triggerChainedActions: false, notifySelf: true);
        m_CurrentReplayAction = action is ActionEndTurn ? 0 : m_CurrentReplayAction + 1;
    }

    private void SetReplaying(bool replaying)
    {
        m_Replay = replaying;
        game.GameModifiers = game.GameModifiers with { IsReplay = replaying };
    }
}
