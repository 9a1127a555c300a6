/*
 * Carries a rematch from a click, or from the peer's message, to the next lobby. AskForRematch
 * opens a popup and sends ASK, while the peer's REMATCH messages go from OnMessage into
 * m_RematchMsg and wait there until HandleWaitingMessage finds the button showing and passes them
 * to Handle. A yes from either side ends in _GotoHeadToHeadMenu. m_ActivityPopup and
 * m_RematchPrompt record which request is open, and _Cleanup clears both on the way out.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Analytics;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;
using static Norvane.Network.RematchMessage;

namespace Norvane.UI.MenuSystem;

// Asking the other player for a rematch, and being asked.
public sealed partial class RewardsMenu
{
    private const string Channel = "UI.RewardsMenu";

    /// <summary>A message that waits for the rematch button to show.</summary>
    private NetworkMessage? m_RematchMsg;

    /// <summary>The other player's request, while it is unanswered.</summary>
    private Prompt? m_RematchPrompt;

    /// <summary>This player's request, while it is unanswered.</summary>
    private ActivityPopup? m_ActivityPopup;

    /// <summary>
    /// False until OnAnimationsCompleted shows the button, which is what holds the peer's messages
    /// back while the steps play.
    /// </summary>
    public bool IsRematchAvailable() => m_RematchButton.Node.ActiveInHierarchy;

    public void OnRematchClicked()
    {
        AnalyticsSystem.Instance.LogEvent(new AnalyticsEvent("RestartGame"));
        switch (Game.GameModifiers.Variation)
        {
            case EVariation.Solo:
                _GotoHeadToHeadMenu();
                break;
            case EVariation.LocalMultiplayer:
                // Nothing is sent here; the button only stops taking clicks, and from then on
                // HandleWaitingMessage discards what it finds waiting.
                m_RematchButton.Interactable = false;
                break;
            default:
                AskForRematch();
                break;
        }
    }

    public void OppAcceptedRematch()
    {
        // An acceptance can cross our own CANCEL on the way. By then OnCancel has cleared the
        // field, so it is logged and goes no further.
        if (m_ActivityPopup.Exists())
            _GotoHeadToHeadMenu();
        else
            M.Log(Channel, "Ignoring the acceptance of a rematch that is not being asked for");
    }

    public void OppDeclinedRematch()
    {
        if (m_ActivityPopup.Exists())
            m_ActivityPopup.Failure();
        m_ActivityPopup = null;
    }

    /// <summary>
    /// A request of ours stays up until it is cancelled, since it was never declined. One of theirs goes: a yes would lead into an empty
    /// lobby.
    /// </summary>
    protected override void OnPlayerLeft(NetworkPlayer player)
    {
        // The base is not called, because its EndWith would leave the room and replace this screen
        // with a popup. The disabled button also makes HandleWaitingMessage drop a request that is
        // still waiting.
        m_RematchButton.Interactable = false;
        m_RematchFade.Alpha = 0.5f;
        ClosePrompt();
    }

    protected override void OnConnectionLost() => WithdrawRematch();

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        // There is one slot, so while the button is hidden a later message replaces an earlier
        // one: ASK and then CANCEL leaves only CANCEL, which finds no prompt to close. On a shared
        // screen every message goes to ReadRequest instead.
        if (code == EMESSAGETYPE.REMATCH && !Game.IsSharedScreen)
        {
            m_RematchMsg = message;
        }
        else if (Game.ReadRequest(message) == EAfterMatchRequest.Rematch)
        {
            _Cleanup();
            MenuManager.Instance.ResetForLMRematch();
        }
    }

    private static void Send(EMESSAGEINTENT intent) => Send(new RematchMessage(LocalUserId, User.DisplayName, (int)intent));

    /// <summary>
    /// A match without OpponentInfo passes the second test, since only a card marked as fake fails
    /// it. PlayersPresent leaves out inactive players, so a peer who has dropped out but holds a
    /// place brings it to 1 and no rematch is offered.
    /// </summary>
    private bool CanOfferRematch() =>
        Game.GameModifiers.Variation is EVariation.InviteFriend or EVariation.LocalMultiplayer
        && Game.OpponentInfo is not { IsFakeMPMatch: true }
        && Session.Controller.IsInRoom()
        && PlayersPresent > 1;

    private void HandleWaitingMessage()
    {
        if (m_RematchMsg is not { } waiting || !IsRematchAvailable())
            return;

        // Emptied before the checks below, so a message is looked at once, even if it is
        // unreadable or the button is disabled.
        m_RematchMsg = null;
        if (m_RematchButton.Interactable && Read<RematchMessage>(waiting) is { } rematch)
            Handle(rematch);
    }

    private void Handle(RematchMessage message)
    {
        // The intent is a plain number from the peer. One that matches no case does nothing, and
        // neither does a second ASK while the first prompt is still up.
        switch ((EMESSAGEINTENT)message.MessageIntent)
        {
            case EMESSAGEINTENT.ASK when !m_RematchPrompt.Exists():
                OfferRematch(PeerCards.Bounded(message.PlayerDisplayName));
                break;
            case EMESSAGEINTENT.ACCEPT:
                OppAcceptedRematch();
                break;
            case EMESSAGEINTENT.REFUSE:
                OppDeclinedRematch();
                break;
            case EMESSAGEINTENT.CANCEL:
                ClosePrompt();
                break;
        }
    }

    private void AskForRematch()
    {
        var waiting = Utils.GetTranslation("CompanionAPP/Text/WaitingForPlayer");
        var declined = Utils.GetTranslation("PopUp/Text/InvitationDeclined");
        var texts = new ActivityPopup.ActivityArgs("", "", waiting, waiting, null, declined, declined, timeout: 0);
        m_ActivityPopup = ActivityPopup.Show(texts);
        // The popup is stored and its cancel handler attached before ASK goes out, so that an
        // answer finds the request open.
        m_ActivityPopup.OnCancel += () =>
        {
            m_ActivityPopup = null;
            Send(EMESSAGEINTENT.CANCEL);
        };
        m_ActivityPopup.StartActivity();
        Send(EMESSAGEINTENT.ASK);
    }

    private void OfferRematch(string? sender)
    {
        // Escaped last, so that the peer's name is shown as text and not read as markup. A name of
        // nothing but control characters comes out of Bounded empty and is shown as "?".
        var name = string.IsNullOrEmpty(sender) ? "?" : Label.Escape(Utils.StandardizeFBDisplayName(sender));
        m_RematchPrompt = Prompt.Show(new PopupArgs("", string.Format(Utils.GetTranslation("PopUp/Text/InvitationReceived"), name)));
        m_RematchPrompt.onYesCallback = () =>
        {
            // Sent before the menus change. The prompt's field is left to _Cleanup, which
            // _GotoHeadToHeadMenu calls.
            Send(EMESSAGEINTENT.ACCEPT);
            _GotoHeadToHeadMenu();
        };
        m_RematchPrompt.onNoCallback = () =>
        {
            // Frees the guard in Handle, so that a later ASK can open a new prompt.
            m_RematchPrompt = null;
            Send(EMESSAGEINTENT.REFUSE);
        };
    }

    private void ClosePrompt()
    {
        if (m_RematchPrompt.Exists())
            m_RematchPrompt.ClosePrompt();
        m_RematchPrompt = null;
    }

    /// <summary>With the room broken up, a yes would lead to an empty lobby, and no answer can come.</summary>
    private void WithdrawRematch()
    {
        m_RematchButton.Interactable = false;
        ClosePrompt();
        // Ends our own request as a refusal would, which also clears m_ActivityPopup.
        OppDeclinedRematch();
    }

    private void _GotoHeadToHeadMenu()
    {
        // Without a local player, the first player's commander and arena are carried over.
        var player = Game.GetLocalPlayer() ?? Game.players[0];
        var args = new MenuArgs
        {
            PlayersInfo = [.. Game.PlayersInfo.OfType<OpponentInfo>()],
            OpponentInfo = m_ResultArgs.opponentInfo,
            SelectedCommanderId = player.commanderId,
            SelectedArenaId = player.ArenaDescId,
            SelectedGameMode = Game.GameModifiers.GameMode,
            SelectedVariation = Game.GameModifiers.Variation,
            SelectedOpponentCommanderId = m_ResultArgs.opponentInfo?.Commander,
            TurnTime = Game.matchTimer.maxTime,
            IsRematch = true,
        };
        // Comes after the arguments are gathered from the match and before the reset, so that no
        // step is still running when the screen goes.
        _Cleanup();
        MenuManager.Instance.ResetToMenu<HeadToHeadMenu>();
        GameController.Instance.SetArenaBackground(player.ArenaDescId, showAnimation: true, grayscale: false, ContextTag.InGame);
        HeadToHeadMenu.Show(args);
    }
}
