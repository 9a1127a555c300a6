/*
 * Lets a player pick an arena and, in Commanders mode, a grid, then hands the result to
 * HeadToHeadMenu in m_MenuArgs. Setup prepares the list and both grid cards, and
 * OnArenaSelectedClicked either moves State on to the grid step or calls GoToLobby. On a shared
 * screen the local buttons are off: OnMessage checks a controller's request, answers a confirmed
 * one and passes it to SelectArenaLM. State, m_SelectedGridType and the current scroll item hold
 * the choice between them, so a change of State has to go through _ChangeState to keep the
 * controls and the focus in step.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>Where the arena of the next match is chosen and, with commanders, its grid. On a shared screen a controller chooses.</summary>
public sealed partial class ArenaSelectionMenu : RoomMenu<ArenaSelectionMenu>
{
    private const string Channel = "ArenaSelectionMenu";

    /// <summary>
    /// Written only by _OnGridTypeSelected, which marks the cards in the same call; setting it
    /// directly would leave the wrong card marked.
    /// </summary>
    private string m_SelectedGridType = GridSelectionItem.Classic;

    /// <summary>What is being chosen.</summary>
    public enum EState
    {
        SelectArena,
        SelectGrid,
    }

    public EState State { get; private set; }

    protected override bool NeedsRoom => m_MenuArgs.SelectedVariation != EVariation.Solo;

    /// <summary>The greeting of a friend who joins early is for the lobby.</summary>
    protected override bool WantsMessage => m_MenuArgs.IsSharedScreen;

    protected override Button ConfirmKeyButton => m_SelectArenaButton;

    /// <summary>
    /// When false there is no grid step: Setup hides the commanders card and preselects Classic,
    /// and the first confirmation leads straight to the lobby.
    /// </summary>
    private bool HasGridChoice => m_MenuArgs.SelectedGameMode == EGameMode.Commanders;

    private GridSelectionItem SelectedGridItem =>
        m_SelectedGridType == GridSelectionItem.Classic ? m_ClassicGridType : m_CommandersGridType;

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide() => Close();

    /// <summary>
    /// Also runs on Reopen, so it has to undo whatever an earlier visit left behind: the step, the
    /// selected arena and the grid.
    /// </summary>
    public override void Setup()
    {
        base.Setup();
        State = EState.SelectArena;
        m_ClassicGridType.Init(GridSelectionItem.Classic, _OnGridTypeSelected);
        m_CommandersGridType.Init(GridSelectionItem.Enhanced, _OnGridTypeSelected);
        m_CommandersGridType.Node.SetActive(HasGridChoice);
        // Without a grid choice the commanders card is hidden, so the classic card must not lead
        // the focus to it.
        m_ClassicGridType.button.Navigation =
            HasGridChoice ? new(NavigationMode.Explicit, Right: m_CommandersGridType.button) : Navigation.None;
        m_CommandersGridType.button.Navigation = new(NavigationMode.Explicit, Left: m_ClassicGridType.button);
        m_SelectArenaButton.Interactable = m_Choices.Interactable = !m_MenuArgs.IsSharedScreen;
        m_SelectArenaButton.Node.SetActive(!m_MenuArgs.IsSharedScreen);
        // A list that is still loaded is only wound back to its first arena, without animation,
        // instead of being filled again.
        if (m_ArenaScrollView.IsLoaded())
            m_ArenaScrollView.SetSelectedIndex(0, instant: true);
        else
            m_ArenaScrollView.Init(ArenaScrollItem.Template, DataStore.ListPossibleArenas(), 0);

        m_ArenaScrollView.Sort();
        // Comes after State is reset, because _OnGridTypeSelected moves the focus during the grid
        // step. Commanders starts on Enhanced, every other mode on Classic.
        _OnGridTypeSelected(HasGridChoice ? GridSelectionItem.Enhanced : GridSelectionItem.Classic);
        _UpdateVisualState();
        QaMarker.Write("ARENA SELECTION REACHED");
    }

    public override void Reopen() => Setup();

    public override void Unload() => m_ArenaScrollView.Unload();

    /// <summary>
    /// In Commanders this takes two presses, one to settle the arena and one to settle the grid; in
    /// other modes the first press goes to the lobby. Without a current item a press does nothing.
    /// </summary>
    public void OnArenaSelectedClicked()
    {
        if (!TakesMessages || m_ArenaScrollView.CurrentScrollItem?.Item is not { } arenaId)
            return;

        // The grid travels inside the arena id: Classic is written into it by WithClassicGrid,
        // while Enhanced leaves the id as the list has it.
        if (State == EState.SelectArena && HasGridChoice)
            _ChangeState(EState.SelectGrid);
        else
            GoToLobby(m_SelectedGridType == GridSelectionItem.Classic ? ArenaIds.WithClassicGrid(arenaId) : arenaId);
    }

    /// <summary>Shows an arena that was picked elsewhere and, once it is confirmed, goes on to the lobby with it.</summary>
    public void SelectArenaLM(string? arenaId, bool confirmed)
    {
        M.Log(Channel, $"SelectArenaLM {arenaId} # {confirmed}");
        if (string.IsNullOrEmpty(arenaId))
        {
            M.LogWarning(Channel, "Null or empty arenaId");
            return;
        }

        // The list holds plain places, so the id is reduced by PlaceOf before the search, while
        // GoToLobby still gets the full id with its grid. An arena that is already selected is not
        // selected again, and one that is not in the list leaves the selection as it was.
        if (m_ArenaScrollView.Items.FirstOrDefault(item => item.Item == ArenaIds.PlaceOf(arenaId)) is { Selected: false } picked)
            m_ArenaScrollView.SetSelectedIndex(picked.Index, instant: false);
        if (confirmed)
            GoToLobby(arenaId);
    }

    /// <summary>
    /// Undoes one step at a time: from the grid step it returns to the arenas, and only from there
    /// does it leave the screen.
    /// </summary>
    public override void OnBackPressed()
    {
        if (State == EState.SelectGrid)
        {
            _ChangeState(EState.SelectArena);
        }
        else if (m_MenuArgs.IsSharedScreen)
        {
            base.OnBackPressed();
        }
        else
        {
            // Only an invitation gives up its room here, and it does so before the menu goes back.
            if (m_MenuArgs.SelectedVariation == EVariation.InviteFriend)
                Session.LeaveRoom();
            GoBack();
            GameController.Instance.SetMainMenuBackground(false, true);
        }
    }

    /// <summary>
    /// Null on a shared screen, where a controller chooses and nothing here should take the focus.
    /// </summary>
    public override Node? GetFocusObject() =>
        m_MenuArgs.IsSharedScreen ? null
        : State == EState.SelectGrid ? SelectedGridItem.Node
        : m_ArenaScrollView.CurrentScrollItem?.Button.Node;

    /// <summary>
    /// The grid step offers just the two cards, so that the keys cannot wander back to the arenas
    /// or the title bar.
    /// </summary>
    protected override IReadOnlyList<Selectable> GetInteractableElements() => State == EState.SelectGrid
        ? [m_ClassicGridType.button, m_CommandersGridType.button]
        : [m_SelectArenaButton, .. m_TitleBar.FindAll<Button>(), .. m_ArenaScrollView.Items.Select(item => item.Button)];

    protected override void OnFrame()
    {
        base.OnFrame();
        // Selection follows the focus: moving to the other card selects it without a press. The
        // comparison with SelectedGridItem stops this from repeating in every frame once the two
        // agree.
        if (State == EState.SelectGrid && Engine.Current.Navigator.Selected?.Get<GridSelectionItem>() is { } focused
            && focused != SelectedGridItem)
            _OnGridTypeSelected(focused.GridType);
    }

    /// <summary>Mirrors what the first controller browses, and answers its choice so that both controllers move on.</summary>
    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        // Only requests are handled; an answer carries IsRequest false and is passed over.
        if (code != EMESSAGETYPE.LM_CHANGE_ARENA || Read<LMChangeArenaMessage>(message) is not { IsRequest: true } request)
            return;

        // Only seat 0 chooses. A request from the controller in seat 1 is dropped even if it names
        // a listed arena.
        if (m_MenuArgs.SeatOf(message.Sender?.UserId) != 0 || !ArenaIds.IsListed(request.ArenaId))
        {
            Drop(request, "it names no arena, or its sender does not choose");
            return;
        }

        // Browsing gets no answer, only a confirmed choice does. The answer goes out first,
        // because SelectArenaLM then leaves for the lobby.
        if (request.IsConfirmed)
            Send(new LMChangeArenaMessage(isRequest: false, request.ArenaId, confirmed: true, SharedScreen.Accepted));
        SelectArenaLM(request.ArenaId, request.IsConfirmed);
    }

    /// <summary>
    /// The background needs only the place, but the menu arguments keep the full id, since that is
    /// what carries the grid onward.
    /// </summary>
    private void GoToLobby(string arenaId)
    {
        GameController.Instance.SetArenaBackground(ArenaIds.PlaceOf(arenaId), true, false, ContextTag.InGame);
        m_MenuArgs.SelectedArenaId = arenaId;
        MenuManager.Instance.GetMenu<Prompt>()?.ClosePrompt();
        HeadToHeadMenu.Show(m_MenuArgs);
    }

    /// <summary>
    /// State is set first because both the visuals and the focus object are worked out from it. The
    /// index returns to 0 because the interactable elements are now a different list: an index of 5
    /// among the arenas would lie beyond the two grid cards.
    /// </summary>
    private void _ChangeState(EState newState)
    {
        State = newState;
        m_SelectableIndex = 0;
        _UpdateVisualState();
        FocusOn(GetFocusObject());
    }

    private void _UpdateVisualState()
    {
        var choosesGrid = State == EState.SelectGrid;
        var title = m_TitleBar.FindFirst<Label>();
        if (m_MenuArgs.IsSharedScreen)
        {
            // The screen names the player who chooses, as that player's own device does.
            var chooser = m_MenuArgs.PlayersInfo?.FirstOrDefault()?.DisplayName;
            // The first entry is seat 0, the one seat whose requests OnMessage accepts. The name
            // is escaped because it is a player's own text inside a label.
            title?.Saying(string.Format(Utils.GetTranslation("ArenaSelection/Title/Watching"), Label.Escape(chooser)));
        }
        else
            title?.Translating(choosesGrid ? "ArenaSelection/Title/Grid" : "ArenaSelection/Title/Arena");
        // Arenas are locked during the grid step, so the arena cannot change while its grid is
        // being chosen.
        foreach (var item in m_ArenaScrollView.Items)
            item.Button.Interactable = !choosesGrid;

        // With nothing to choose between, the card is only there to be looked at.
        var isOffered = choosesGrid || !HasGridChoice;
        // In Commanders both cards are disabled during the arena step and enabled during the grid
        // step; in other modes they stay enabled.
        foreach (var grid in (GridSelectionItem[])[m_ClassicGridType, m_CommandersGridType])
        {
            grid.SetDisabled(!isOffered);
            grid.SetGridPreviewButtonColor(isOffered, refresh: true);
        }
    }

    private void _UpdateArenaDetails(ArenaScrollItem item)
    {
        // An arena looked at for local multiplayer does not replace the one equipped in the user's
        // profile.
        if (m_MenuArgs.SelectedVariation != EVariation.LocalMultiplayer)
            User.SetEquipedArena(item.Item);

        m_ArenaNameLabel.Translating(ArenaIds.NameTerm(item.Item));
        m_ArenaTextLabel.Translating($"ArenaSelection/Text/{item.Item}");
        GameController.Instance.SetArenaBackground(item.Item, true, false, ContextTag.Frontend);
        m_ArenaScrollView.ScrollToItemIndex(item.Index, instant: false);
        m_ClassicGridType.UpdateArenaDetails(item.Item);
        if (HasGridChoice)
            m_CommandersGridType.UpdateArenaDetails(item.Item);
    }

    /// <summary>
    /// Sets both cards on each call, so that selecting one also clears the other. The focus follows
    /// only in the grid step; during the arena step it would be pulled away from the arenas.
    /// </summary>
    private void _OnGridTypeSelected(string type)
    {
        m_SelectedGridType = type;
        m_ClassicGridType.SetSelected(type == GridSelectionItem.Classic);
        m_CommandersGridType.SetSelected(type == GridSelectionItem.Enhanced);
        if (State == EState.SelectGrid)
            FocusOn(SelectedGridItem.Node);
    }
}
