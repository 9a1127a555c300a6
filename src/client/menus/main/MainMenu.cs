/*
 * Runs the front screen: it refreshes the player's profile, leads to the other menus and opens
 * waiting messages by itself. Setup puts the session back to a state without a room, OnEnabled
 * shows and saves the profile, and OnFrame then offers notices, the rating prompt and stored
 * invitations, in that order. The ways to play write their choice into the one m_MenuArgs object
 * before passing it to the next menu. Most ways out also record their button, so that the focus
 * can return to it.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Missions;
using Norvane.Rate;
using Orl.Debugging;
using Orl.Input;
using Orl.Storage;
using static Norvane.UI.MenuSystem.MenuAnimator;

namespace Norvane.UI.MenuSystem;

/// <summary>The front screen, to which every road returns: the player's standing and missions, and the ways to play.</summary>
public sealed partial class MainMenu : Menu<MainMenu>
{
    private const string Channel = "MainMenu";
    private const float NameCheckInterval = 3;

    private MenuArgs m_MenuArgs = new();
    /// <summary>
    /// The id last applied by _UpdateEquipedCommander, kept so that an unforced refresh with the
    /// same commander skips loading the figure.
    /// </summary>
    private string m_DisplayedCommander = "";
    private Node? m_LastFocusObject;
    private LoadingIcon? m_LoadingIcon;
    /// <summary>
    /// Starts at zero, so the first frame checks the name at once; later checks come every
    /// NameCheckInterval seconds.
    /// </summary>
    private float m_NameCheckCountdown;
    private bool m_WaitsForName = true;
    /// <summary>
    /// Set each time the menu is enabled and cleared by the first OfferRating, which limits the
    /// question to once per visit.
    /// </summary>
    private bool m_RatePromptDue;

    public static void Show(MenuArgs? args = null) => Open(args);

    public static void Hide() => Close();

    /// <summary>The room that an invitation names: the whole of a bare code, or the third field of a longer one.</summary>
    public static string? RoomCodeOf(string invitation) =>
        invitation.Contains('_') ? invitation.Split('_') is [_, _, { Length: > 0 } code, ..] ? code : null : invitation;

    public override void Setup()
    {
        base.Setup();
        m_MenuArgs = m_BaseArgs as MenuArgs ?? new MenuArgs();
        // The arguments may be the very object that _JoinInviteGame filled earlier, and an old
        // room code must not travel on to the next menu.
        m_MenuArgs.LobbyCode = null;

        // A player without an arena gets a random one of those available, and keeps it from then
        // on because it is stored on the user.
        if (string.IsNullOrEmpty(User.equipedArenaId))
            User.SetEquipedArena(Engine.Current.Random.Pick(Utils.GetAvailableArenas()));

        if (Session.Controller.IsInRoom())
            Session.LeaveRoom();

        QaMarker.Write("MAIN MENU REACHED");
        PersistentStorage.Save();
    }

    /// <summary>Shows the profile afresh.</summary>
    public void Reload()
    {
        // The cloud copy can arrive at any time, and must not take the keys away from whatever is being played.
        if (IsOnTop)
            MenuManager.Instance.RestoreFocus();
        // Forced, because the figure and name must be loaded again even when the commander's id is
        // unchanged.
        ShowProfile(forceCommander: true);
    }

    public void ClearLastFocusObject() => m_LastFocusObject = null;

    /// <summary>
    /// Quits only once the player has confirmed. The flag is raised before Quit, so that whatever
    /// runs during the shutdown can already read it.
    /// </summary>
    public void ShowExitPopup() => Prompt.Ask("PopUp/Text/LeaveApp", static () =>
    {
        AppController.s_Quitting = true;
        Engine.Current.Quit();
    });

    public void GenerateBugTestMissions(int m)
    {
        MissionSystem.Instance.CreateBugTestMissions(m);
        _UpdateMissionList();
    }

    /// <summary>
    /// Deliberately empty and without a call to the base: going back from the front screen leads
    /// nowhere, and leaving the game goes through ShowExitPopup.
    /// </summary>
    public override void OnBackPressed()
    {
    }

    public override Node GetFocusObject() => m_LastFocusObject ?? m_SinglePlayerButton.Node;

    public void OnSoloPlayClicked() => ChooseMode(m_SinglePlayerButton, EVariation.Solo);

    public void OnMatchmakingClicked()
    {
        // Read once, so that the log and the branch below cannot disagree if the connection
        // changes in between.
        var connected = ConnectionManager.Instance.connected;
        M.Log(Channel, connected ? "HasConnection == true" : "HasConnection == false");
        if (connected)
            ChooseMode(m_MatchmakingButton, EVariation.Matchmaking);
        else
            ConnectionManager.Instance.LostConnectionPopup();
    }

    public void OnInviteFriendClicked()
    {
        if (!ConnectionManager.Instance.connected)
        {
            ConnectionManager.Instance.LostConnectionPopup();
            return;
        }

        LeaveBy(m_InviteFriendsButton);
        ShowInviteScreen(EAnimation.NoOverride);
    }

    public void OnCommanderSelectionClicked()
    {
        // Records the focus directly rather than through LeaveBy, which would also clear the ships
        // from the background.
        m_LastFocusObject = m_SelectCommanderButton.Node;
        CommanderSelectionMenu.Show(m_MenuArgs);
    }

    public void OnProfileClicked()
    {
        LeaveBy(m_ProfileButton);
        ProfileMenu.Show();
    }

    public void OnSettingsClicked()
    {
        LeaveBy(m_SettingsButton);
        SettingsMenu.Show();
    }

    protected override IReadOnlyList<Selectable> GetInteractableElements() =>
    [
        m_SinglePlayerButton, m_MatchmakingButton, m_InviteFriendsButton, m_SelectCommanderButton,
        m_SettingsButton, m_ProfileButton, m_QuitButton,
    ];

    protected override void OnCreated()
    {
        base.OnCreated();
        // Bound to the menu's lifetime rather than to its being enabled, so a reload is also heard
        // while another menu covers this one.
        AppController.Instance.ReloadEvent += OnReloadEvent;
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        // Existing may be null when the application is closing, in which case there is nothing to
        // unsubscribe from.
        AppController.Existing?.ReloadEvent -= OnReloadEvent;
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        ShowProfile(forceCommander: false);
        m_RatePromptDue = true;
        GameController.Instance.SetMainMenuBackground(setCommanderShips: true, showAnimation: true);
        User.Save(doOnlineSave: true);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        // Runs before the check for rest, so the name can appear even while a popup is open.
        if (m_WaitsForName)
            WaitForName();

        // What the menu opens by itself waits until it is alone and at rest: it is also activated in the middle of a reset.
        if (!IsAtRest)
            return;

        // At most one branch runs on a frame. An invitation stays in storage while a notice waits,
        // the rating prompt is due or the connection is down, and is picked up on a later frame.
        if (Notices.AreWaiting)
            Notices.ShowNext();
        else if (m_RatePromptDue)
            OfferRating();
        else if (ConnectionManager.Instance.connected)
            _CheckFriendInvites();
    }

    protected override void HandleInput()
    {
        base.HandleInput();
        if (!ControllerInputManager.Instance.GetButtonDown(InputActionIds.Action.MenuOpenSettings))
            return;

        // The shortcut does not go through the button, so the press sound is played here.
        OnSettingsClicked();
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonGeneralPress, interruptPlaying: false);
    }

    private void LeaveBy(Button button)
    {
        m_LastFocusObject = button.Node;
        GameController.Instance.ClearBackgroundShips();
    }

    private void ChooseMode(Button button, EVariation variation)
    {
        // Set on every choice, since a shared screen's menu may have left another client type in
        // the same arguments.
        m_MenuArgs.ClientType = EClientType.Standalone;
        m_MenuArgs.SelectedVariation = variation;
        LeaveBy(button);
        GameModesMenu.Show(m_MenuArgs);
    }

    private void ShowInviteScreen(EAnimation animation)
    {
        m_MenuArgs.SelectedVariation = EVariation.InviteFriend;
        InviteFriendMenu.Show(m_MenuArgs, animation);
    }

    private void OfferRating()
    {
        // Cleared before the question, so that a refusal by ShouldTriggerPopup also counts and is
        // not asked again on each frame.
        m_RatePromptDue = false;
        if (RateController.Instance.ShouldTriggerPopup())
            RateController.Instance.ShowEnjoyingAppPopup();
    }

    private void _CheckFriendInvites()
    {
        var invitation = PersistentStorage.GetString(AppController.InviteCodeKey, "");
        if (invitation == "")
            return;

        // Erased before it is used: otherwise the next check would open the same invitation again,
        // and a malformed one would be logged on each frame.
        PersistentStorage.SetString(AppController.InviteCodeKey, "");
        M.Log(Channel, $"received invite code: {invitation}");
        // For example, "a_b_XYZ" and a bare "XYZ" both give the room XYZ, whereas "a_b" and "a_b_"
        // give null and end in the warning.
        if (RoomCodeOf(invitation) is { } code)
            _JoinInviteGame(code);
        else
            M.LogWarning(Channel, "The invitation names no room.");
    }

    private void _JoinInviteGame(string code)
    {
        m_MenuArgs.LobbyCode = code;
        ShowInviteScreen(EAnimation.None);
    }

    private void WaitForName()
    {
        // Waits out the countdown. Once a name is found, m_WaitsForName is false and OnFrame stops
        // calling this method.
        if ((m_NameCheckCountdown -= Clock.DeltaTime) > 0)
            return;

        m_NameCheckCountdown = NameCheckInterval;
        m_WaitsForName = string.IsNullOrEmpty(User.DisplayName);
        m_PlayerNameLabel.Enabled = !m_WaitsForName;
        if (m_WaitsForName)
        {
            // Made on the first failed check and reused by later ones. Only the label is disabled,
            // not its node, so the icon beneath it can still show.
            m_LoadingIcon ??= new LoadingIcon().Scaled(0.5f).Under(m_PlayerNameLabel.Node);
            return;
        }

        m_PlayerNameLabel.Text = Label.Escape(Utils.GetPlayerDisplayName());
        m_LoadingIcon?.Node.Destroy();
    }

    private void OnReloadEvent()
    {
        M.Log(Channel, "On Reload Event");
        Reload();
        User.Save(doOnlineSave: true);
    }

    private void ShowProfile(bool forceCommander)
    {
        _UpdatePlayerInfo();
        _UpdateEquipedCommander(forceCommander);
        _UpdateMissionList();
        _UpdateFacebookButtonStatus();
    }

    private void _UpdatePlayerInfo()
    {
        var name = Utils.GetPlayerDisplayName();
        m_PlayerBadge.Init(User);
        m_PlayerRankProgress.Init(User);
        m_PlayerNameLabel.Text = Label.Escape(name);
        // The session can take the name only while it is connected and ready; otherwise it is left
        // for the next refresh.
        if (Session.IsConnectedAndReady())
            Session.SetLocalPlayerDisplayName(name);
    }

    private void _UpdateEquipedCommander(bool force)
    {
        var id = CommanderIds.ListedOrDefault(User.equipedCommanderId);
        if (id == m_DisplayedCommander && !force)
            return;

        // If no figure loads, the previous one stays. The id is still recorded below, so another
        // attempt comes only with a forced refresh or a different commander.
        m_Commander.Sprite = CommanderIds.LoadFigure(id, ContextTag.Frontend) ?? m_Commander.Sprite;
        m_SelectCommanderButton.Caption.Translating(CommanderIds.NameTerm(id));
        m_DisplayedCommander = id;
    }

    private void _UpdateMissionList()
    {
        m_MissionsContainer.Node.DestroyChildren();
        // OfType also drops null entries, so an empty mission slot gets no bar.
        foreach (var mission in MissionSystem.Instance.GetMissions().OfType<Mission>())
            new MissionProgressBar().Under(m_MissionsContainer.Node).Init(mission);
    }
}
