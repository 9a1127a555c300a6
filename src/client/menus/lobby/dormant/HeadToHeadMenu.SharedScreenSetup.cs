using Orl.Debugging;

namespace Norvane.UI.MenuSystem;

// Another way into a shared screen's lobby, which a controller could take too. The controllers have screens of their own instead.
public sealed partial class HeadToHeadMenu
{
    public IEnumerator<Wait> TestCR()
    {
        yield return Wait.Seconds(1);
        LMHostSetup();
    }

    /// <summary>Seats both players from their cards. A device that is not the host shows only its own commander.</summary>
    public void LMHostSetup()
    {
        var isHost = m_MenuArgs.HostId == LocalUserId;
        M.Log(Channel, "LMHostSetup");
        M.Log(Channel, $"isHost: {isHost}");
        CurrentState = State.SelectingCommander;
        Array.Clear(m_PlayersReady);
        ShowArena();
        SeatControllers();
        foreach (var (seat, details) in m_PlayerCommanderDetails.Index())
            details.Node.SetActive(isHost || seat == m_MenuArgs.SeatOf(LocalUserId));

        _UpdateInviteFriendState();
        _UpdateState();
        m_CommanderScrollView.Node.SetActive(false);
    }
}
