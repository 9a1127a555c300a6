/*
 * Shows a controller how its match ended and negotiates what comes next through LMRematchMessage.
 * Setup works out this player's role, announces its arrival and starts a delay, after which
 * _ShowContinueButton offers the buttons that the role allows. Messages from the room can
 * meanwhile unlock the rematch button, offer the way out or begin the rematch. The role flags are
 * set in Setup and read by the delayed step, so Setup has to come first.
 */
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>A controller's end of the match: won or lost, and the buttons that lead the shared screen on or start a rematch.</summary>
public sealed partial class CompanionAppResultsMenu : RoomMenu<CompanionAppResultsMenu>
{
    private const string Channel = "CompanionResults";

    // About as long as the shared screen takes to count up the scores.
    private const float ButtonDelaySeconds = 7;

    /// <summary>
    /// True for the controller in seat 0, which may ask for a rematch when it is not also the
    /// owner.
    /// </summary>
    private bool m_IsLMActivePlayer;
    private bool m_IsOwner;
    private bool m_IsSomeoneHost;

    public static void Show(ResultsArgs args) => Open(args);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        // Arguments of another type and a missing game both end here in an exception, as nothing
        // below can work without a match.
        var game = (m_BaseArgs as ResultsArgs)?.game ?? throw new InvalidOperationException("The results screen needs a match.");
        var player = game.GetLocalPlayer() ?? game.players[0];
        m_IsLMActivePlayer = SharedScreen.SeatOf(game.LMPlayers, LocalUserId) == 0;
        m_IsSomeoneHost = !string.IsNullOrEmpty(game.LMHostOwnerId);
        // Ownership is matched against two ids, the player's id in the match and the local user's
        // id, and either is enough.
        m_IsOwner = game.LMHostOwnerId == player.playerId || game.LMHostOwnerId == LocalUserId;
        M.Log(Channel, $"m_ResultsArgs.game.LMHostOwnerId: {game.LMHostOwnerId}");

        ShowOutcome(player.commanderId, hasWon: game.winnerId == player.playerId);
        Send(EAfterMatchRequest.Arrived);
        After(ButtonDelaySeconds, _ShowContinueButton);
    }

    /// <summary>There is only a finished match to go back to.</summary>
    public override void OnBackPressed()
    {
    }

    /// <summary>
    /// The order is the priority: Continue, then Rematch, then Quit. The result is null while none
    /// is active, as during the opening delay.
    /// </summary>
    public override Node? GetFocusObject() =>
        Array.Find([m_ContinueButton, m_RematchButton, m_QuitButton], static button => button.Node.ActiveSelf)?.Node;

    public void OnRematchClicked()
    {
        m_RematchButton.Interactable = false;
        // Sent before the local reset, which takes this screen away. A controller that receives
        // the message runs the same reset in OnMessage.
        Send(EAfterMatchRequest.Rematch);
        MenuManager.Instance.ResetForLMRematch();
    }

    public void OnContinueClicked()
    {
        if (!m_IsOwner)
            return;

        Send(EAfterMatchRequest.Continue);
        // Hidden before the others are offered, because GetFocusObject lists Continue first and
        // would otherwise put the focus back on it.
        m_ContinueButton.Inactive();
        Offer(m_RematchButton);
        Offer(m_QuitButton);
    }

    public void OnQuitClicked() => MenuManager.Instance.ResetToMainMenu();

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        if (code != EMESSAGETYPE.LM_REMATCH || Read<LMRematchMessage>(message) is not { } news)
            return;

        // The number on the wire is the enum value that Send casts to int, so renumbering the enum
        // changes the protocol. Codes other than these three are ignored.
        switch ((EAfterMatchRequest)news.ResponseCode)
        {
            case EAfterMatchRequest.Rematch:
                MenuManager.Instance.ResetForLMRematch();
                break;
            case EAfterMatchRequest.Continue:
                // Unlocks the button without showing it; visibility comes from Offer.
                m_RematchButton.Interactable = true;
                break;
            case EAfterMatchRequest.Arrived:
                Offer(m_QuitButton);
                m_RematchButton.Interactable = true;
                break;
        }
    }

    private static void Send(EAfterMatchRequest request) => Send(new LMRematchMessage(LocalUserId, (int)request));

    private static void Offer(Button button)
    {
        button.Node.SetActive(true);
        MenuManager.Instance.RestoreFocus();
    }

    private void _ShowContinueButton()
    {
        var canRematch = m_IsLMActivePlayer && !m_IsOwner;
        M.Log(Channel, $"m_IsLMActivePlayer: {m_IsLMActivePlayer} m_IsOwner:{m_IsOwner} m_IsSomeoneHost: {m_IsSomeoneHost}");
        M.Log(Channel, $"canRematch: {canRematch}");

        // Somebody who dropped out during the match's last moments was never reported to this screen, and will never arrive.
        if (PlayersPresent < SharedScreen.Devices)
        {
            Offer(m_QuitButton);
            return;
        }

        if (canRematch)
            Offer(m_RematchButton);
        // Seat 0 without any owner gets Rematch and Quit; seat 0 beside another owner gets Rematch
        // alone. An owner gets Continue, which later brings the other two. Seat 1 beside another
        // owner gets nothing here, and Quit comes with an Arrived message.
        if (m_IsOwner)
            Offer(m_ContinueButton);
        else if (!m_IsSomeoneHost)
            Offer(m_QuitButton);
    }
}
