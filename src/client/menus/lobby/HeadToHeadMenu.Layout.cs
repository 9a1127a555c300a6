/*
 * Builds the lobby screen and decides which of its parts show. The field initialisers and the
 * constructor make the controls once and hang them in one tree. After that, nothing is rebuilt:
 * _UpdateState reads CurrentState and m_MenuArgs and switches shelf, buttons and labels on or off,
 * while ShowReadiness does the same for the ready marks. Arrays with two entries are indexed by
 * seat, LocalSeat first and OpponentSeat second. ShowArena and _UpdateState run from Setup, once
 * the menu's arguments are in place.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.FTUE;
using Norvane.UI.Elements;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.UI.MenuSystem;

// The two sides face each other across the arena's chart. The shelf below them holds whatever the player is asked next.
public sealed partial class HeadToHeadMenu
{
    private const float ShelfHeight = 196;
    /// <summary>
    /// 196 + 20 = 216 units from the bottom edge, which leaves a gap of 20 over the shelf for the
    /// cards, the chart and the invitation.
    /// </summary>
    private const float AboveShelf = ShelfHeight + 20;

    /// <summary>
    /// The order matters: Difficulty casts the position of the chosen toggle straight to
    /// EAIDifficulty, so a level has to stand here at its own numeric value.
    /// </summary>
    private static readonly EAIDifficulty[] s_Difficulties = [EAIDifficulty.Easy, EAIDifficulty.Normal, EAIDifficulty.Hard];

    private readonly PlayerPanel[] m_PlayerPanels = [new(), new(isOpponent: true)];
    private readonly CommanderDetails[] m_PlayerCommanderDetails = [CommanderDetails.Card(false), CommanderDetails.Card(true)];
    /// <summary>
    /// Made by a static method, because an instance field initialiser cannot call instance methods.
    /// </summary>
    private readonly Node[] m_PlayerReadyTransforms = [ReadyMark(), ReadyMark()];
    private readonly Label m_ArenaNameLabel = Kit.Section(size: 34).Named("ArenaName");
    private readonly GridPreview m_ArenaPreview = new GridPreview().Named("ArenaPreview").Sized(216);
    private readonly CommanderScrollView m_CommanderScrollView = new CommanderScrollView().Named("Commanders").AlongBottom(ShelfHeight);
    /// <summary>
    /// Parallel to s_Difficulties: the toggle at index 2 belongs to Hard.
    /// </summary>
    private readonly Toggle[] m_DifficultyToggles = Array.ConvertAll(s_Difficulties, DifficultyCard);
    private readonly Label m_StepLabel = Kit.Heading(size: 38).Named("Step").LeftAligned();
    private readonly Label m_WaitingLabel = Kit.Heading(size: 44).Named("Waiting").Sized(760, 64);
    private readonly Label m_ShareHintLabel = Kit.Note("HeadtoHead/Text/ClickToCopy", 26).Named("ShareHint");
    private readonly FTUELesson m_Lesson = new(EFTUEIds.CommandersMode) { m_TriggerWhenActivated = true };
    /// <summary>
    /// This and the readonly fields below are filled in the constructor, since they need handlers
    /// or helper methods of this instance.
    /// </summary>
    private readonly ShareButton m_ShareCodeButton;
    private readonly Button m_BackButton;
    private readonly Button m_ReadyButton;
    private readonly Button m_CancelReadyButton;
    private readonly Node m_DifficultyController;
    private readonly Node m_Waiting;
    private readonly Node m_OpponentElements;
    private readonly Node m_InviteFriendsContainer;

    /// <summary>
    /// The share, ready and cancel buttons must exist before the tree is put together, because
    /// Invitation and the action group read their fields while AsScreen's arguments are evaluated.
    /// </summary>
    public HeadToHeadMenu()
    {
        Node.Add(m_Lesson).m_FocusObject = m_PlayerCommanderDetails[LocalSeat].Node;
        m_CommanderScrollView.OnItemClicked += _OnCommanderClicked;
        m_ShareCodeButton = new ShareButton(OnShareButtonClicked).Named("ShareButton");
        // It starts without a caption, as _UpdateState writes "Next" or "Ready" on it according to
        // the step.
        m_ReadyButton = Kit.GoldButton(null, OnReadyClicked).Named("ReadyButton").Sounding(EAudioFile.SoundButtonReadyPress);
        m_CancelReadyButton = Kit.QuietButton("General/Button/Cancel", OnCancelReady)
            .Named("CancelReadyButton").Sounding(EAudioFile.SoundButtonCancelPress);

        // The confirm key works these two through the screen, which gives the key a sound of its own.
        m_ReadyButton.TakesSubmit = m_CancelReadyButton.TakesSubmit = false;
        // The ready and cancel buttons fill the same place, and the picker, the difficulty row and
        // the waiting row share the shelf. They rely on _UpdateState to show the ones that fit the
        // moment.
        this.AsScreen(
            m_BackButton = Kit.BackButton(OnBackPressed).At(Anchor.TopLeft, Kit.Margin, -38),
            Side(LocalSeat),
            m_OpponentElements = Side(OpponentSeat),
            m_InviteFriendsContainer = Invitation().At(Anchor.BottomRight, -Kit.Margin, AboveShelf).Sized(720, 566),
            Kit.Title("HeadtoHead/Text/Versus", 150).Named("Versus").Tinted(Palette.Gold).Outlined()
                .At(Anchor.Bottom, 0, 580).Sized(300, 200),
            Kit.Panel(
                new Shape { Radius = 10, Fill = Palette.Water }.Named("Chart").AlongTop(244, 16, 16).Containing(m_ArenaPreview),
                m_ArenaNameLabel.AlongBottom(84, 10, 14)).Named("Arena").At(Anchor.Bottom, 0, AboveShelf).Sized(288, 360),
            Kit.Shelf(ShelfHeight),
            m_CommanderScrollView,
            m_StepLabel.At(Anchor.BottomLeft, Kit.Margin, 28).Sized(330, 140),
            m_DifficultyController = Kit.Row(20, m_DifficultyToggles).Named("Difficulty").With(new ToggleGroup())
                .CenteredAt(Anchor.Bottom, 0, ShelfHeight / 2).Node,
            m_Waiting = Kit.Row(20, new LoadingIcon(), m_WaitingLabel.LeftAligned()).CenteredAt(Anchor.Bottom, 0, ShelfHeight / 2).Node,
            Kit.Group("Action", m_ReadyButton.Fill(), m_CancelReadyButton.Fill()).At(Anchor.BottomRight, -Kit.Margin, 48).Sized(340, 100));
    }

    /// <summary>
    /// Starts inactive and is switched on by ShowReadiness when its seat is ready.
    /// </summary>
    private static Node ReadyMark() =>
        new Shape { Radius = Shape.Round, Fill = Palette.Ink, Stroke = Palette.Success, StrokeWidth = 3 }.Named("ReadyMark").Sized(230, 72)
            .Containing(Kit.Tick(56).At(Anchor.Left, 8), Kit.Heading("HeadtoHead/Text/Ready", 36).Fill(68, 0, 20, 0)).Inactive().Node;

    /// <summary>
    /// Normal is the level that starts switched on, so a player who touches nothing gets it. The
    /// card reads toggle.IsOn through a callback rather than a copied value.
    /// </summary>
    private static Toggle DifficultyCard(EAIDifficulty level)
    {
        var toggle = new Toggle { IsOn = level == EAIDifficulty.Normal, TakesSubmit = false };
        // A star is filled for the card's own level and those below it: Easy gets one of three,
        // Normal two, Hard three.
        var stars = s_Difficulties.Select(star => Kit.Glyph(star <= level ? Emblem.Star : Emblem.StarEmpty, 44));
        var card = Kit.AsCard(
            toggle,
            () => toggle.IsOn,
            Kit.Row(4, stars).At(Anchor.Top, 0, -20),
            Kit.Heading($"HeadtoHead/Difficulty/{level}", 44).AlongBottom(64, 16, 16));
        return card.Named(level.ToString()).Sized(320, 152);
    }

    private Node Side(int seat)
    {
        // One layout serves both sides by mirroring: the sign turns an offset of 224 into 224 from
        // the left edge or -224 from the right edge, so both move towards the middle.
        var (top, bottom, inwards) = seat == LocalSeat ? (Anchor.TopLeft, Anchor.BottomLeft, 1) : (Anchor.TopRight, Anchor.BottomRight, -1);
        return Kit.Group(
            seat == LocalSeat ? "Player" : "Opponent",
            m_PlayerPanels[seat].At(top, inwards * 224, -20).Sized(560, 124),
            m_PlayerCommanderDetails[seat].At(bottom, inwards * Kit.Margin, AboveShelf),
            m_PlayerReadyTransforms[seat].At(bottom, inwards * 554, 800)).Fill();
    }

    /// <summary>
    /// Takes the opponent's place at the bottom right while AwaitsFriend holds;
    /// _UpdateInviteFriendState swaps the two.
    /// </summary>
    private Node Invitation() => Kit.Panel(
        Kit.Glyph(Icon.Friends, 96).Tinted(Palette.Gold).At(Anchor.Top, 0, -40),
        Kit.Title("HeadtoHead/Title/InviteFriend", 56).AlongTop(80, 140, 32),
        Kit.Body("HeadtoHead/Text/GiveCode").AlongTop(96, 224, 48),
        m_ShareCodeButton.At(Anchor.Bottom, 0, 112),
        m_FBSpecificElements.At(Anchor.TopRight, -24, -24),
        m_ShareHintLabel.AlongBottom(48, 44, 32)).Named("Invitation");

    private void ShowArena()
    {
        // An arena must have been chosen before Setup; without one this throws instead of showing
        // an unnamed chart.
        var arenaId = m_MenuArgs.SelectedArenaId ?? throw new InvalidOperationException("No arena has been chosen.");
        m_ArenaNameLabel.Translating(ArenaIds.NameTerm(arenaId));
        // If no description can be loaded, the name still changes and the preview is left as it
        // was.
        if (DataStore.LoadArenaDesc(arenaId) is { } arena)
            m_ArenaPreview.Init(arena);
    }

    /// <summary>
    /// Derives the visible controls afresh from the state, so it can be called again at no cost to
    /// correctness. In plain solo, SelectingCommander shows the picker with "Next" and Standby
    /// shows the difficulties with "Ready". Against a remote opponent, Ready replaces the picker
    /// with the waiting row and the cancel button.
    /// </summary>
    private void _UpdateState()
    {
        var (isChoosing, isReady) = (CurrentState == State.SelectingCommander, CurrentState == State.Ready);
        // A shared screen waits from the start, since the choices are made on the controllers.
        // Plain solo does not wait even in Ready, because the computer has nothing left to decide.
        var waits = m_MenuArgs.IsSharedScreen || (isReady && !m_MenuArgs.IsPlainSolo);
        m_CommanderScrollView.Node.SetActive(isChoosing && !m_MenuArgs.IsSharedScreen);
        m_DifficultyController.SetActive(!isChoosing && m_MenuArgs.IsPlainSolo);
        m_StepLabel.Translating(isChoosing ? "HeadtoHead/Text/ChooseCommander" : "HeadtoHead/Text/ChooseDifficulty").Node.SetActive(!waits);
        m_WaitingLabel.Translating(m_MenuArgs.IsSharedScreen ? "HeadtoHead/Text/PlayersChoosing" : "HeadtoHead/Text/WaitingForOpponent");
        // Has to follow the translation, as the width comes from the new text: a preferred 700
        // becomes 708, and 1200 is cut to 1000.
        m_WaitingLabel.Sized(Math.Min(m_WaitingLabel.PreferredWidth + 8, 1000), 64);
        m_Waiting.SetActive(waits);
        m_ReadyButton.Node.SetActive(!waits);
        // OnReadyClicked refuses under the same condition, so the button and the handler have to
        // change together.
        m_ReadyButton.Interactable = !AwaitsFriend;
        m_ReadyButton.Caption.Translating(isChoosing && m_MenuArgs.IsPlainSolo ? "HeadtoHead/Button/Next" : "HeadtoHead/Text/Ready");
        m_CancelReadyButton.Node.SetActive(isReady && waits);
        // Once ready, the player has to cancel before going back; OnBackPressed ignores that state
        // too.
        m_BackButton.Interactable = !isReady;
        ShowReadiness();
        // Comes after the switches above, so that focus is given when the target's visibility is
        // already settled.
        FocusOn(GetFocusObject());
    }

    /// <summary>
    /// Separate from _UpdateState so that SetLobbyReady can refresh the marks without moving the
    /// focus.
    /// </summary>
    private void ShowReadiness()
    {
        // With both seats ready the match is being built, and readiness can no longer be taken
        // back.
        m_CancelReadyButton.Interactable = !AllPlayersReady;
        // In plain solo the computer's seat is ready from the outset, so its mark would say
        // nothing and both stay hidden.
        foreach (var (mark, isReady) in m_PlayerReadyTransforms.Zip(m_PlayersReady))
            mark.SetActive(isReady && !m_MenuArgs.IsPlainSolo);
    }
}
