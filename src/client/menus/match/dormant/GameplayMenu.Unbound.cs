using Norvane.Data.Action;

namespace Norvane.UI.MenuSystem;

// Handlers that no control or animation of the layout is bound to.
public sealed partial class GameplayMenu
{
    /// <summary>Ends the match at once, with that result for this device's player.</summary>
    public void OnSkipToResults(bool win)
    {
        if (m_Game?.GetLocalPlayer() is not { } player)
            return;
        var winner = win ? player : m_Game.GetOpponentForPlayer(player);
        m_Game.ExecuteAction(new ActionEndGame(player.playerId, winner.playerId), triggerChainedActions: true, notifySelf: false);
    }

    /// <summary>For the end of an animation that resizes the boards' places.</summary>
    public override void OnSteamResizeDone()
    {
        m_OffenseGrid.Redraw();
        m_DefenseGrid.Redraw();
        m_TurnView.Refresh(instant: true);
        Node.Get<Animator>()?.Enabled = false;
    }
}
