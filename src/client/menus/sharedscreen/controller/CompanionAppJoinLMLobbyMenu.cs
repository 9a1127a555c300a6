/*
 * Takes a controller from typing a room code to being ready for a match. Setup begins in
 * Disconnected; a successful OnJoinResult, or HandleLMParams for a room joined elsewhere, sends
 * the player's info and moves to Waiting. Each change of stage goes through _ChangeState, which
 * stores m_State, lets _UpdateState redraw from it and from the inherited room fields, and then
 * restores focus. The ready buttons do not change the stage themselves: they send a request
 * through RequestReady and lock until the next redraw.
 */
using Norvane.Data;
using Norvane.Network;
using Norvane.Ranks;
using Orl.Debugging;
using Orl.Network;

namespace Norvane.UI.MenuSystem;

/// <summary>A controller's first screen: it joins a shared screen, and its player gets ready as themselves or as its owner.</summary>
public sealed partial class CompanionAppJoinLMLobbyMenu : RoomMenu<CompanionAppJoinLMLobbyMenu>
{
    private const string Channel = "LMCompanion";
    /// <summary>
    /// Sent in place of an empty or overlong entry, so a bad code takes the same join path and ends
    /// in the same result callback as a wrong one.
    /// </summary>
    private const string NoSuchCode = "0";

    /// <summary>
    /// Change it through _ChangeState, since a bare assignment would leave the old panels on screen
    /// and the focus on a hidden control.
    /// </summary>
    private JoinState m_State = JoinState.Disconnected;
    private string m_CurrentLobbyCode = "";

    /// <summary>How far the controller has come.</summary>
    public enum JoinState
    {
        /// <summary>
        /// Shares the waiting panel with Waiting but shows the connecting text, and has neither a
        /// cancel button nor a focus target.
        /// </summary>
        Authenticating,
        Waiting,
        Disconnected,
        Connected,
        Ready,
    }

    /// <summary>
    /// Null while no instance of the screen exists, "" before a code is entered, and "0" after an
    /// entry of unusable length.
    /// </summary>
    public static string? LastLMLobbyCode => Instance?.m_CurrentLobbyCode;

    protected override string RoomChannel => "CompanionAppLobby";

    private static string PlayerDisplayName => Session.GetLocalPlayer().DisplayName;

    public static void Show(MenuArgs args, LMParams p) => Open(args).HandleLMParams(p);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        // The old room is forgotten before _ChangeState at the end, because _UpdateState draws the
        // owner's name and the ready buttons from the room fields.
        ForgetRoom();
        m_InputField.Text = m_CurrentLobbyCode = "";
        // Without a connection the button starts locked, and OnConnected unlocks it later.
        m_JoinLobbyButton.Interactable = Session.IsConnectedAndReady();
        m_PlayerBadge.Init(User, adjustScale: true);
        m_PlayerDisplayNameLabel.Text = Label.Escape(PlayerDisplayName);
        M.Log(Channel, $"{Session.IsConnectedAndReady()} # {LocalUserId}");
        _ChangeState(JoinState.Disconnected);
    }

    public override void Reopen() => Setup();

    public override Node? GetFocusObject() => m_State switch
    {
        JoinState.Disconnected => m_InputField.Node,
        JoinState.Waiting => m_CancelMatchmakingButton.Node,
        JoinState.Connected => m_ReadyAsUserButton.Node,
        JoinState.Ready => m_CancelReadyButton.Node,
        _ => null,
    };

    /// <summary>Takes over a room that another screen has joined already.</summary>
    public void HandleLMParams(LMParams p)
    {
        // The first owner name wins: once one is known, later parameters are ignored. Parameters
        // without an owner name, such as a default LMParams, stand for no room and leave the
        // screen as Setup left it.
        if (m_HostDisplayName != "" || string.IsNullOrEmpty(p.HostDisplayName))
            return;

        (m_CurrentLobbyCode, m_HostDisplayName, m_HostStars) = (p.LobbyCode ?? "", p.HostDisplayName, p.HostStars);
        _SendPlayerInfo();
        _ChangeState(JoinState.Waiting);
    }

    public void OnConfirmCodePressed()
    {
        // Takes 1 to RoomCode.Length characters as typed; a shorter code is not rejected here. It
        // must be read before the next line empties the field.
        m_CurrentLobbyCode = m_InputField.Text is { Length: > 0 and <= RoomCode.Length } typed ? typed : NoSuchCode;
        m_InputField.Text = "";
        ForgetRoom();

        var popup = JoinFriendGamePopup.Show(new PopupArgs("", ""));
        // Hooked up before the join starts, so cancelling at any point while the popup is open
        // leaves the room.
        popup.OnCancel += Session.LeaveRoom;
        popup.JoinFriendGame();
        Session.JoinGameCode(m_CurrentLobbyCode, OnJoinResult);
    }

    public void OnReadyPressed(bool claimHost)
    {
        // Both cards lock at once, so a second tap cannot send a competing claim while the first
        // is under way. _UpdateState unlocks them again according to m_Ready and m_HostId.
        m_ReadyAsUserButton.Interactable = m_ReadyAsHostButton.Interactable = false;
        RequestReady(isReady: true, claimHost);
    }

    public void OnCancelReadyPressed()
    {
        m_CancelReadyButton.Interactable = false;
        // Passes the current ownership along, so the request withdraws readiness for the same role
        // that was claimed.
        RequestReady(isReady: false, IsHostOwner);
    }

    /// <summary>Gives up the seat, for a player who has tired of waiting for the second one.</summary>
    public void OnCancelWaitingPressed()
    {
        // Copied to locals first, because the resets below take this screen away and the last
        // steps still need both.
        var (menus, args) = (MenuManager.Instance, m_MenuArgs);
        if (menus.GetMenu<InviteFriendMenu>() is not { } invite)
        {
            // Without an invite screen to return to, the main menu is the fallback.
            menus.ResetToMainMenu();
            return;
        }

        Session.LeaveRoom();
        menus.ResetMusicFromLM();
        menus.ResetToMenu<InviteFriendMenu>();
        args.SelectedVariation = EVariation.InviteFriend;
        invite.Setup();
    }

    public void OnFullScreenPressed()
    {
        var host = Engine.Current.Host;
        // The mode is replaced as a whole: the copy flips FullScreen and keeps the other settings.
        host.DisplayMode = host.DisplayMode with { FullScreen = !host.DisplayMode.FullScreen };
    }

    public void OnSettingsButtonPressed() => CompanionAppPauseMenu.Show();

    protected override void OnEnabled()
    {
        base.OnEnabled();
        Session.Controller.OnConnectedEvent += OnConnected;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        // Goes through Existing so that nothing happens when the app controller is already gone,
        // as can be the case at shutdown. It pairs with the subscription in OnEnabled; without it,
        // each enabling would add another call.
        AppController.Existing?.Multiplayer.Controller.OnConnectedEvent -= OnConnected;
    }

    protected override void OnPlayerLeft(NetworkPlayer player) => EndWith("CompanionAPP/Popup/PlayerLeft");

    /// <summary>
    /// The translation must hold {0} for the name, and a stray brace in it would make string.Format
    /// throw. Braces in the name itself do no harm, since it is passed as an argument.
    /// </summary>
    private static string Fill(string term, string name) => string.Format(Utils.GetTranslation(term), name);

    private void OnConnected() => m_JoinLobbyButton.Interactable = true;

    private void OnJoinResult(int result)
    {
        M.Log(nameof(CompanionAppJoinLMLobbyMenu), $"JoinGameCodeCallback retCode: {result}, ");
        if (result != NorvaneMultiplayer.RoomJoined)
        {
            M.Log(nameof(CompanionAppJoinLMLobbyMenu), $"Invalid response retCode {result}");
            // The popup may have been closed by now, hence the ?. The state stays as it was, so
            // the player can type another code.
            JoinFriendGamePopup.Instance?.Failure();
            return;
        }

        WithdrawPopups();
        _SendPlayerInfo();
        M.Log(Channel, $"Joined lobby as player {SharedScreen.SeatOf(m_PlayersInfo, LocalUserId)}. Host ID: {m_HostId} ({m_HostDisplayName}).");
        _ChangeState(JoinState.Waiting);
    }

    private void _ChangeState(JoinState state)
    {
        m_State = state;
        _UpdateState();
        // Focus comes last, because GetFocusObject names a control that _UpdateState has only just
        // made active.
        MenuManager.Instance.RestoreFocus();
    }

    private void _UpdateState()
    {
        m_GSIdContainer.SetActive(m_State is JoinState.Waiting or JoinState.Disconnected);
        m_WaitingContainer.Node.SetActive(m_State is JoinState.Authenticating or JoinState.Waiting);
        m_CancelMatchmakingButton.Node.SetActive(m_State == JoinState.Waiting);
        m_DisconnectedContainer.SetActive(m_State == JoinState.Disconnected);
        m_ConnectedContainer.SetActive(m_State == JoinState.Connected);
        m_ReadyContainer.SetActive(m_State == JoinState.Ready);
        m_BackButton.Node.SetActive(m_State is JoinState.Disconnected or JoinState.Connected);
        m_WaitingContainer.Label.Translating(
            m_State == JoinState.Authenticating ? "General/Text/Connecting" : "CompanionAPP/Text/WaitingForPlayer");

        // Names are escaped because these labels read markup: the owner's name is wrapped in size
        // and bold tags below, and tags inside a name would otherwise take effect.
        var (ownName, hostName) = (Label.Escape(PlayerDisplayName), Label.Escape(m_HostDisplayName));
        m_ContinueAsUserLabel.Text = Fill("CompanionAPP/Text/ContinueAsUser", ownName);
        m_ContinueAsHostLabel.Text = Fill("CompanionAPP/Text/ContinueAsHost", $"<size=120%><b>{hostName}</b></size>");
        m_UserChoiceBadge.Init(User);
        m_ReadyAsUserButton.Interactable = !m_Ready;
        // The owner's role can be claimed while m_HostId is null; once it is set, playing as
        // oneself is the remaining choice.
        m_ReadyAsHostButton.Interactable = !m_Ready && m_HostId is null;

        m_ReadyAsLabel.Text = Fill("CompanionAPP/Text/ReadyAs", IsHostOwner ? hostName : ownName);
        // Backing out is possible until the other player is ready too: with m_Ready and m_OppReady
        // both true the button locks.
        m_CancelReadyButton.Interactable = m_Ready && !m_OppReady;
        m_ReadyPlayerBadge.Init(User);
        if (!IsHostOwner)
            return;

        // Replaces the player's own badge drawn above. A negative star count is raised to 0, so -1
        // gives the rank for 0 stars.
        m_ReadyPlayerBadge.Init(RankSystem.GetRankFromStars(Math.Max(m_HostStars, 0), 0));
        m_ReadyPlayerBadge.SetAvatar(HostAvatar());
    }

    /// <summary>What is known of a shared screen that has been joined already. All empty stands for none.</summary>
    public readonly record struct LMParams(
        string? LobbyCode, string? HostId, int HostStars, string? HostDisplayName, string? HostAvatarUrl, int LMPlayerIndex);
}
