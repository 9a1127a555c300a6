/*
 * Runs the lobby from the choice of commanders to the start of deployment. Setup resets the state
 * and seats both sides; from then on, clicks, the LobbyExchange and the posing routine report
 * through ChangeCommander and SetLobbyReady. When the second seat becomes ready, SetLobbyReady
 * calls ConfirmReady, which has MatchBuilder build the match and then opens the deployment menu.
 * Commanders and readiness are kept in two arrays indexed by seat, while CurrentState follows just
 * the player at this device. Both ways out, leaving and deploying, pass through _Cleanup.
 */
using Norvane.Audio;
using Norvane.Data;
using Orl.Debugging;
using Orl.Network;
using static Norvane.GameLogic.Player.AIPlayerLogic;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>The lobby: both sides choose a commander and say that they are ready, and then the match is built.</summary>
public sealed partial class HeadToHeadMenu : RoomMenu<HeadToHeadMenu>
{
    private const string Channel = "HeadToHead";
    private const float MusicFadeSeconds = 1;

    // On a shared screen, which has no player of its own, these are the first and the second controller.
    internal const int LocalSeat = 0;
    internal const int OpponentSeat = 1;

    /// <summary>
    /// Indexed by seat and cleared in Setup. SetLobbyReady is the path that checks for a complete
    /// pair after writing.
    /// </summary>
    private readonly bool[] m_PlayersReady = new bool[2];
    /// <summary>
    /// The latest choice for each seat, written by ChangeCommander and read when the match is
    /// built.
    /// </summary>
    private readonly string[] m_CurrentPlayerCommanderIds = [CommanderIds.Default, CommanderIds.Default];
    /// <summary>
    /// Replaced on each Setup, so it works with the session and arguments of that moment.
    /// </summary>
    private LobbyExchange m_Exchange = null!;
    /// <summary>
    /// Plays the part of an opponent whose card is marked IsFakeMPMatch; it has to be stopped
    /// before the seats are reset or the lobby is left.
    /// </summary>
    private Routine? m_PosingRoutine;

    /// <summary>How far the player at this device has come.</summary>
    public enum State
    {
        /// <summary>Choosing the computer's difficulty.</summary>
        Standby,
        /// <summary>
        /// The first step in every variation; in plain solo Standby comes after it, despite the
        /// order of declaration.
        /// </summary>
        SelectingCommander,
        Ready,
    }

    /// <summary>
    /// Change it through _ChangeState, which also redraws. Setup assigns it directly because the
    /// seats are not filled yet, and redraws at its end.
    /// </summary>
    public State CurrentState { get; private set; } = State.SelectingCommander;

    public bool AllPlayersReady => m_PlayersReady is [true, true];

    protected override bool NeedsRoom => m_MenuArgs.SelectedVariation != EVariation.Solo;

    protected override string RoomChannel => LobbyExchange.Channel;

    protected override Button ConfirmKeyButton => CurrentState == State.Ready ? m_CancelReadyButton : m_ReadyButton;

    /// <summary>
    /// True in a friend's room until LobbyExchange stores a card in OpponentInfo.
    /// </summary>
    private bool AwaitsFriend => m_MenuArgs is { SelectedVariation: EVariation.InviteFriend, OpponentInfo: null };

    /// <summary>
    /// The index of the chosen toggle is the enum's value: with the third one on, index 2 is cast
    /// to EAIDifficulty.
    /// </summary>
    private EAIDifficulty Difficulty => (EAIDifficulty)Array.FindIndex(m_DifficultyToggles, toggle => toggle.IsOn);

    public static void Show(MenuArgs? args) => Open(args);

    public static void Hide() => Close();

    /// <summary>
    /// Also runs when an opponent enters or the menu reopens, so it must undo whatever an earlier
    /// round left. The order counts: the exchange, the edit mode and the ready flags have to be in
    /// place before the seats are filled, because seating already raises a commander click and may
    /// mark the computer ready.
    /// </summary>
    public override void Setup()
    {
        base.Setup();
        M.Log(Channel, "Setup");
        // A code already known is kept; _Cleanup sets it to null, so the next visit takes the one
        // in the arguments.
        codeToShare ??= m_MenuArgs.LobbyCode;
        M.Log(
            Channel,
            $"Lobby Code: {m_MenuArgs.LobbyCode} HostId: {m_MenuArgs.HostId} "
            + $"ClientType: {m_MenuArgs.ClientType} codeToShare: {codeToShare}");
        m_Exchange = new LobbyExchange(this, Session, m_MenuArgs);
        // A routine left running could still mark the opponent's seat ready after the flags are
        // cleared.
        m_PosingRoutine?.Stop();
        // The picker's first selection goes through _OnCommanderClicked, which would treat it as a
        // preview if an edit were still open.
        m_CommanderEdit = CommanderEdit.None;
        CurrentState = State.SelectingCommander;
        Array.Clear(m_PlayersReady);
        ShowArena();
        if (m_MenuArgs.IsSharedScreen)
            SeatControllers();
        else
            SeatPlayers();

        m_Lesson.Enabled = m_MenuArgs.SelectedGameMode == EGameMode.Commanders && !m_MenuArgs.IsSharedScreen;
        _UpdateInviteFriendState();
        _UpdateState();
        QaMarker.Write("HEAD TO HEAD MENU REACHED");
    }

    public override void Reopen() => Setup();

    public override void Unload() => m_CommanderScrollView.Unload();

    /// <summary>
    /// Plain solo needs two presses, from commander to difficulty and then to ready. Other
    /// variations are ready at the first one.
    /// </summary>
    public void OnReadyClicked()
    {
        if (CurrentState == State.Ready || AwaitsFriend || m_MenuArgs.IsSharedScreen)
            return;

        if (CurrentState == State.SelectingCommander && m_MenuArgs.IsPlainSolo)
        {
            _ChangeState(State.Standby);
            return;
        }

        // State and message come first, because SetLobbyReady may complete the pair and leave for
        // deployment before it returns.
        _ChangeState(State.Ready);
        m_Exchange.SendReady(true);
        SetLobbyReady(LocalSeat, true);
    }

    /// <summary>
    /// Clears the flag directly, since taking readiness back cannot complete a pair. _ChangeState
    /// then refreshes the marks and shows the picker again.
    /// </summary>
    public void OnCancelReady()
    {
        m_Exchange.SendReady(false);
        M.Log(Channel, "_OnCancelCallback");
        m_PlayersReady[LocalSeat] = false;
        _ChangeState(State.SelectingCommander);
    }

    /// <summary>
    /// The common path for both seats, whether the choice comes from the picker, the network or the
    /// posing routine. It does not check the id; the callers pass listed ones.
    /// </summary>
    public void ChangeCommander(int playerIndex, string commander)
    {
        m_CurrentPlayerCommanderIds[playerIndex] = commander;
        m_PlayerCommanderDetails[playerIndex].ShowDetails(commander, m_MenuArgs.SelectedGameMode, isLocalPlayer: playerIndex == LocalSeat);
    }

    /// <summary>Marks a seat, and moves on to deployment when that makes both ready.</summary>
    public void SetLobbyReady(int playerIndex, bool ready)
    {
        // Reports that arrive while the menu takes no messages are dropped, so they can neither
        // change a seat nor start a match.
        if (!TakesMessages)
            return;

        m_PlayersReady[playerIndex] = ready;
        ShowReadiness();
        if (AllPlayersReady)
            ConfirmReady();
    }

    /// <summary>
    /// Steps back from the difficulty, asks before leaving from the commander choice, and does
    /// nothing once the player is ready.
    /// </summary>
    public override void OnBackPressed()
    {
        if (CurrentState == State.Standby && m_MenuArgs.SelectedVariation == EVariation.Solo)
            _ChangeState(State.SelectingCommander);
        else if (CurrentState == State.SelectingCommander)
            Prompt.Ask(LeaveQuestion, ForceExitOfH2H);
    }

    /// <summary>Leaves the lobby and its room: for the arenas when playing alone, otherwise for the main menu.</summary>
    public void ForceExitOfH2H()
    {
        _Cleanup();
        Session.LeaveRoom();
        if (m_MenuArgs.IsPlainSolo)
        {
            Hide();
            return;
        }

        if (m_MenuArgs.HasPosingOpponent)
            m_MenuArgs.SelectedVariation = EVariation.Matchmaking;
        MenuManager.Instance.ResetToMainMenu();
    }

    /// <summary>
    /// Falls back to the second toggle, Normal, if none is on. While choosing, the result is null
    /// when the picker has no current item.
    /// </summary>
    public override Node? GetFocusObject() => CurrentState switch
    {
        State.Standby => (Array.Find(m_DifficultyToggles, static toggle => toggle.IsOn) ?? m_DifficultyToggles[1]).Node,
        State.Ready => m_CancelReadyButton.Node,
        _ => m_CommanderScrollView.CurrentScrollItem?.Button.Node,
    };

    public override bool CanShowCursor() =>
        CurrentState != State.Ready || m_MenuArgs.SelectedVariation is EVariation.InviteFriend or EVariation.Matchmaking;

    /// <summary>An opponent has arrived with their entry: the lobby starts afresh, with them in it.</summary>
    internal void _EnterHeadToHeadWithOpponent(string arenaId)
    {
        // LobbyExchange has already written the opponent, variation and arena to the arguments,
        // which Setup reads next.
        GameController.Instance.SetArenaBackground(arenaId, true, false, ContextTag.InGame);
        Setup();
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        M.Log(RoomChannel, "Subscribe");
        GDPRController.Instance.UpdateUserConsentEvent += UpdateFBAccordingToGDPR;
    }

    protected override void OnDisabled()
    {
        base.OnDisabled();
        M.Log(RoomChannel, "Unsubscribe");
        // Existing may be null, and then there is nothing to unsubscribe from.
        GDPRController.Existing?.UpdateUserConsentEvent -= UpdateFBAccordingToGDPR;
    }

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message) => m_Exchange._HandleNetworkMessages(message);

    /// <summary>The key sounds as a confirmation, whether it makes the player ready or takes that back.</summary>
    protected override void OnConfirmKey()
    {
        // The button is captured here because pressing it changes CurrentState, after which
        // ConfirmKeyButton would return the other one.
        if (ConfirmKeyButton is not { IsInteractable: true } button)
            return;

        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundButtonConfirmationPress);
        // The button's own sound is muted during the press so that it does not play on top of the
        // confirmation. The finally block restores it even if a handler throws.
        var click = button.Node.Require<PlaySoundEffect>();
        click.Enabled = false;
        try
        {
            button.Press();
        }
        finally
        {
            click.Enabled = true;
        }
    }

    // Somebody who cancels a join passes through the room without ever taking the seat.
    protected override void OnPlayerLeft(NetworkPlayer player)
    {
        if (!AwaitsFriend)
            base.OnPlayerLeft(player);
    }

    /// <summary>
    /// Fills the local seat, then the other: a known opponent from their card, or the computer in
    /// plain solo. With a friend still to come, the second seat is left alone.
    /// </summary>
    private void SeatPlayers()
    {
        var commanders = DataStore.ListPossibleCommanders();
        var own = CommanderIds.ListedOrDefault(User.equipedCommanderId);
        m_PlayerPanels[LocalSeat].SetPlayerInfo(User);

        // The picker reports its first selection like a click, which seats the commander and tells the opponent.
        m_CommanderScrollView.Init(CommanderScrollItem.Template, commanders, Array.IndexOf(commanders, own));
        m_CommanderScrollView.Sort();
        if (m_MenuArgs.OpponentInfo is { } opponent)
        {
            ShowPlayer(OpponentSeat, opponent);
            _FetchOppAvatar(opponent);
            if (opponent.IsFakeMPMatch)
                m_PosingRoutine = StartRoutine(PosingComputer.Play(
                    Engine.Current.Random, id => ChangeCommander(OpponentSeat, id), () => SetLobbyReady(OpponentSeat, true)));
        }
        else if (m_MenuArgs.IsPlainSolo)
        {
            // A rematch keeps the previous rival; otherwise one is drawn at random from the
            // available commanders other than the player's own.
            var rival = m_MenuArgs is { IsRematch: true, SelectedOpponentCommanderId: { } previous }
                ? previous
                : Engine.Current.Random.Pick(Array.FindAll(Utils.GetAvailableCommanders(), id => id != own));
            ChangeCommander(OpponentSeat, rival);
            m_PlayerPanels[OpponentSeat].SetAIInfo(rival);
            // The computer is ready at once, so the player's own readiness completes the pair.
            m_PlayersReady[OpponentSeat] = true;
        }
    }

    /// <summary>
    /// A card's position in PlayersInfo is its seat; without a list nobody is seated.
    /// </summary>
    private void SeatControllers()
    {
        foreach (var (seat, card) in (m_MenuArgs.PlayersInfo ?? []).Index())
        {
            M.Log(Channel, $"player: display: {card.DisplayName} commander: {card.Commander}");
            ShowPlayer(seat, card);
        }

        M.Log(Channel, "Finished setting up players info");
    }

    private void ShowPlayer(int seat, OpponentInfo card)
    {
        // An id that is not listed is replaced by the default here, so the panel and the commander
        // details agree.
        var commander = CommanderIds.ListedOrDefault(card.Commander);
        m_PlayerPanels[seat].SetPlayerInfo(card.DisplayName, card.Rank, commander);
        if (card.Avatar is { } picture)
            m_PlayerPanels[seat].SetAvatar(picture);
        ChangeCommander(seat, commander);
    }

    private void _OnCommanderClicked(CommanderScrollItem item)
    {
        M.Log(RoomChannel, $"commander clicked: {item.Item} {m_CommanderEdit} {LocalSeat}");
        // During an edit a click is a preview: nothing is equipped, seated or sent.
        if (m_CommanderEdit != CommanderEdit.None)
        {
            PreviewEdit(item.Item);
            return;
        }

        // Equipping it makes the choice last, as SeatPlayers reads the equipped commander on the
        // next Setup.
        User.SetEquipedCommander(item.Item);
        ChangeCommander(LocalSeat, item.Item);
        m_CommanderScrollView.ScrollToItemIndex(item.Index, instant: false);
        if (!AwaitsFriend)
            m_Exchange.SendCommander(item.Item);
    }

    /// <summary>
    /// A request for the current state is logged but still carried out, so the screen is redrawn in
    /// that case as well.
    /// </summary>
    private void _ChangeState(State newState)
    {
        if (newState == CurrentState)
            M.LogWarning("UI.HeadToHeadMenu", "Trying to change to the same state");

        CurrentState = newState;
        m_SelectableIndex = 0;
        _UpdateState();
    }

    /// <summary>Built only now, the match has both sides' last choice, whichever of them was ready last.</summary>
    private void ConfirmReady()
    {
        var (first, second) = (m_CurrentPlayerCommanderIds[LocalSeat], m_CurrentPlayerCommanderIds[OpponentSeat]);
        var game = m_MenuArgs.IsSharedScreen
            ? MatchBuilder.ForSharedScreen(m_MenuArgs, first, second)
            : MatchBuilder.ForLocalPlayer(m_MenuArgs, first, second, Difficulty);
        // MatchBuilder has already posted the notice and returned to the main menu, so nothing
        // more may be opened here.
        if (game is null)
            return;

        var (firstId, secondId) = (game.players[LocalSeat].playerId, game.players[OpponentSeat].playerId);
        M.Log(
            RoomChannel,
            m_MenuArgs.IsSharedScreen ? $"new game ---- p1: {firstId} p2: {secondId}" : $"{firstId} # {secondId} # {LocalUserId}");
        M.Log(RoomChannel, $"{first} # {second}");
        // A shared screen has no player of its own whose commander could be stored.
        if (!m_MenuArgs.IsSharedScreen)
            User.SetEquipedCommander(first);
        _GoToDeployMenu();
    }

    private void _GoToDeployMenu()
    {
        // The question about leaving may still be open on a shared screen, which stays in
        // SelectingCommander while its controllers get ready.
        MenuManager.Instance.GetMenu<Prompt>()?.ClosePrompt();
        AudioSystem.Instance.FadeToMusicClip(EAudioFile.MusicInGame, MusicFadeSeconds, 0, MusicFadeSeconds, User.gameSettings.musicVolume);
        _Cleanup();
        FleetDeploymentMenu.Show(m_MenuArgs);
    }

    private void _Cleanup()
    {
        M.Log(RoomChannel, "Cleanup");
        // Has to be asked before Stop, since it reports a posing opponent cut off before both
        // sides were ready.
        if (m_PosingRoutine is { IsRunning: true } && !AllPlayersReady)
            M.Log(Channel, "No longer in h2h");

        m_PosingRoutine?.Stop();
        codeToShare = m_CurrentInviteFBID = null;
        Array.ForEach(m_PlayerCommanderDetails, details => details.Cleanup());
    }
}
