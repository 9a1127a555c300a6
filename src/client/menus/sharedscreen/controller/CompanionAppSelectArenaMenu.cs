/*
 * Lets the controller in seat 0 pick an arena, and in Commanders mode its grid too, while the
 * other controller waits. Setup chooses the role from LMPlayerIndex, and Enter switches between
 * the panels. Confirming does not move the screen on: it sends a request, and the accepted answer
 * in OnMessage opens the commander choice on either controller. Browsing sends the same kind of
 * request with confirmed set to false.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Input;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>The first controller chooses the arena and its grid while the second waits. The host's answer moves both on.</summary>
public sealed partial class CompanionAppSelectArenaMenu : RoomMenu<CompanionAppSelectArenaMenu>
{
    private const string Channel = "CompanionAppSelectArenaMenu";

    private State m_State;
    /// <summary>
    /// Meaningful in GridSelect. It is already Enhanced before any grid has been chosen, so the
    /// state must be checked along with it.
    /// </summary>
    private string m_SelectedGridType = GridSelectionItem.Enhanced;

    /// <summary>What this controller is choosing.</summary>
    public enum State
    {
        Waiting,
        ArenaSelect,
        GridSelect,
    }

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        M.Log("CompanionSelectArena", $"{m_MenuArgs.LMPlayerIndex}");
        var chooses = m_MenuArgs.LMPlayerIndex == 0;
        GameController.Instance.SetLocalMultiplayerBackground(chooses);
        m_PassivePlayerContainer.Say("CompanionAPP/Text/PlayerSelectingArena", m_MenuArgs.OpponentInfo);
        Enter(chooses ? State.ArenaSelect : State.Waiting);
        // The full list stands in for a pool that is null; an empty pool is passed on as it is.
        if (chooses)
            m_Picker.Fill(ArenaScrollItem.Template, m_MenuArgs.LMArenaPool ?? DataStore.ListPossibleArenas());
    }

    /// <summary>
    /// Starts over, so a chooser who comes back lands on the arena step even if they left from the
    /// grid step.
    /// </summary>
    public override void Reopen() => Setup();

    public override void Unload() => m_Picker.Unload();

    public override Node? GetFocusObject() => m_State switch
    {
        State.ArenaSelect => m_Picker.CurrentButton,
        State.GridSelect => m_ConfirmButton.Node,
        _ => null,
    };

    public override void OnBackPressed()
    {
        // From the grid the way back leads to the arena step; the other states leave it to the
        // base class.
        if (m_State == State.GridSelect)
            Enter(State.ArenaSelect);
        else
            base.OnBackPressed();
    }

    /// <summary>
    /// A dir of 0 steps back, and every other value steps forward.
    /// </summary>
    public void OnSideButtonPressed(int dir) => m_Picker.Step(dir == 0 ? -1 : 1);

    public void OnConfirmButtonPressed()
    {
        var arenaId = m_Picker.Current;
        // Only Commanders mode has a grid step, and this first confirmation sends nothing. In
        // other modes the arena is confirmed straight away.
        if (m_State == State.ArenaSelect && m_MenuArgs.SelectedGameMode == EGameMode.Commanders)
        {
            m_ClassicGridType.UpdateArenaDetails(arenaId);
            m_CommandersGridType.UpdateArenaDetails(arenaId);
            // Puts the choice back to Enhanced, so a Classic picked on an earlier pass through
            // this step does not linger.
            _OnGridTypeSelected(GridSelectionItem.Enhanced);
            Enter(State.GridSelect);
        }
        else if (m_State != State.Waiting)
        {
            // Confirming from ArenaSelect always gives the classic grid. In GridSelect, Enhanced
            // sends the arena's id unchanged, and Classic sends the id from WithClassicGrid.
            var hasOwnGrid = m_State == State.GridSelect && m_SelectedGridType == GridSelectionItem.Enhanced;
            _ChangeArenaRequest(hasOwnGrid ? arenaId : ArenaIds.WithClassicGrid(arenaId), confirmed: true);
        }
    }

    public void OnArenaConfirmed(string arenaId)
    {
        m_MenuArgs.SelectedArenaId = arenaId;
        WithdrawPopups();
        CompanionAppSelectCommanderMenu.Show(m_MenuArgs);
    }

    protected override void HandleInput()
    {
        base.HandleInput();
        // The check for being on top keeps a press meant for a popup above from also confirming
        // the arena.
        if (IsOnTop && ControllerInputManager.Instance.GetButtonDown(InputActionIds.Action.MenuConfirm))
            OnConfirmButtonPressed();
    }

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        // Requests share this message type with answers, so they are filtered out here together
        // with unreadable messages.
        if (code != EMESSAGETYPE.LM_CHANGE_ARENA || Read<LMChangeArenaMessage>(message) is not { IsRequest: false } answer)
            return;

        M.Log("LMCompanion", $"_ChangeArenaResponse {answer.ArenaId} # {answer.IsConfirmed} # {answer.RetCode}");
        // Checked before the id is used, since OnArenaConfirmed stores it and hands it to the next
        // screen. A listed arena that is unconfirmed or not accepted is logged and changes
        // nothing.
        if (!ArenaIds.IsListed(answer.ArenaId))
            Drop(answer, "it names no arena of ours");
        else if (answer is { IsConfirmed: true, RetCode: SharedScreen.Accepted })
            OnArenaConfirmed(answer.ArenaId);
    }

    /// <summary>
    /// Static because the picker's static handler calls it too. The return code slot holds
    /// SharedScreen.Request, as there is no result yet.
    /// </summary>
    private static void _ChangeArenaRequest(string arenaId, bool confirmed)
    {
        M.Log(Channel, $"Requesting arena change to {arenaId}");
        Send(new LMChangeArenaMessage(isRequest: true, arenaId, confirmed, SharedScreen.Request));
    }

    private void _OnGridTypeSelected(string arenaType)
    {
        m_SelectedGridType = arenaType;
        m_ClassicGridType.SetSelected(arenaType == GridSelectionItem.Classic);
        m_CommandersGridType.SetSelected(arenaType == GridSelectionItem.Enhanced);
    }

    private void Enter(State state)
    {
        m_State = state;
        m_PassivePlayerContainer.Node.SetActive(state == State.Waiting);
        m_Picker.Node.SetActive(state == State.ArenaSelect);
        m_GridTypes.SetActive(state == State.GridSelect);
        m_ConfirmButton.Node.SetActive(state != State.Waiting);
        m_TitleBar.FindFirst<Label>()?.Translating(state switch
        {
            State.ArenaSelect => "CompanionAPP/Text/TitleChooseArena",
            State.GridSelect => "CompanionAPP/Text/TitleChooseGrid",
            _ => "Invite Friends/Shared",
        });
        // Runs after the panels are switched, so the focus target for the new state is already
        // active.
        MenuManager.Instance.RestoreFocus();
    }
}
