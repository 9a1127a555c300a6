/*
 * Lets a controller step through commanders, tell the room its choice and declare itself ready.
 * Each change from the picker is stored in the local seat's slot and sent out, while the other
 * player's changes come in through OnMessage and fill the other slot. Pressing ready or cancel
 * only sends a request; the answer decides in OnReadyAnswer whether the picker comes back or
 * _GoToDeployFleet builds the match from both slots. The menu arguments must already hold this
 * controller's LMPlayerIndex, 0 or 1, and the players' cards.
 */
using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;
using Orl.Network;
using static Norvane.Network.NorvaneMessage;

namespace Norvane.UI.MenuSystem;

/// <summary>Each controller picks its commander. Once the host says that both are ready, each builds the match.</summary>
public sealed class CompanionAppSelectCommanderMenu : RoomMenu<CompanionAppSelectCommanderMenu>
{
    private const string Channel = "Commander";

    /// <summary>
    /// Indexed by seat, not by own and opponent. Both slots start at the default, so a player who
    /// never changes commander still has one when the match is built.
    /// </summary>
    private readonly string[] m_CurrentPlayerCommanderIds = [CommanderIds.Default, CommanderIds.Default];
    private readonly CompanionPicker<CommanderScrollItem> m_Picker = new(new CommanderScrollView(), CommanderIds.NameTerm, width: 1520);
    private readonly WaitingPanel m_ReadyContainer = new();
    private readonly Button m_ReadyButton;
    private readonly Button m_CancelButton;
    private bool m_Ready;

    public CompanionAppSelectCommanderMenu()
    {
        m_Picker.Changed += _ChangeCommanderRequest;
        this.AsScreen(
            Kit.TitleBar("HeadtoHead/Text/ChooseCommander", OnBackPressed),
            m_Picker,
            m_ReadyContainer,
            m_ReadyButton = Kit.GoldButton("HeadtoHead/Text/Ready", OnReadyButtonPressed).Named("ReadyButton").At(Anchor.Bottom, 0, 88),
            m_CancelButton = Kit.QuietButton("General/Button/Cancel", OnCancelReadyButtonPressed)
                .Named("CancelButton")
                .At(Anchor.Bottom, 0, 94));
    }

    /// <summary>
    /// While the controller is ready this is null, so the confirm key does nothing instead of
    /// pressing the hidden ready button.
    /// </summary>
    protected override Button? ConfirmKeyButton => m_Ready ? null : m_ReadyButton;

    protected override string RoomChannel => "CompanionSelectCommander";

    public static void Show(MenuArgs args) => Open(args);

    public static void Hide() => Close();

    public override void Setup()
    {
        base.Setup();
        m_ReadyContainer.Say("CompanionAPP/Text/WaitingForName", m_MenuArgs.OpponentInfo);
        ShowReady(false);
        // Only a null pool falls back to the full list; an empty pool is taken as it is and leaves
        // nothing to pick.
        m_Picker.Fill(CommanderScrollItem.Template, m_MenuArgs.LMCommanderPool ?? DataStore.ListPossibleCommanders());
    }

    public override void Unload() => m_Picker.Unload();

    public override Node? GetFocusObject() => m_Ready ? m_CancelButton.Node : m_Picker.CurrentButton;

    /// <summary>
    /// A dir of 0 steps left and any other value steps right. On the first item, dir 0 asks for
    /// index -1, which Step ignores.
    /// </summary>
    public void OnSideButtonPressed(int dir) => m_Picker.Step(dir == 0 ? -1 : 1);

    // The picker goes at once and comes back only with the host's answer: in between, the match may be built with this commander.
    public void OnReadyButtonPressed()
    {
        ShowReady(true);
        Send(new LMLobbyReady(LocalUserId, ready: true, SharedScreen.Request));
    }

    public void OnCancelReadyButtonPressed()
    {
        // Blocks a second withdrawal while the first is unanswered. The screen stays in its ready
        // state meanwhile, and ShowReady enables the button again.
        m_CancelButton.Interactable = false;
        Send(new LMLobbyReady(LocalUserId, ready: false, SharedScreen.Request));
    }

    /// <summary>
    /// Takes the local choice from _ChangeCommanderRequest as well as the other player's from
    /// OnOtherCommander. The index is not checked here, so callers must pass 0 or 1.
    /// </summary>
    public void OnPlayerCommanderChange(int pIndex, string commander)
    {
        M.Log(Channel, $"Received opponent with idx {pIndex} changed commander to {commander}");
        m_CurrentPlayerCommanderIds[pIndex] = commander;
    }

    public void OnPlayerLobbyReadyStateChanged(int pIndex, bool pReady)
    {
        M.Log(Channel, $"Received opponent with idx {pIndex} to be {(pReady ? "Ready!" : "Not ready!")}");
        if (pReady && m_Ready)
            _GoToDeployFleet();
    }

    protected override void OnMessage(EMESSAGETYPE code, NetworkMessage message)
    {
        switch (code)
        {
            case EMESSAGETYPE.LM_CHANGE_COMMANDER when Read<LMChangeCommanderMessage>(message) is { } change:
                OnOtherCommander(change);
                break;
            // A message that still carries Request is a controller's question, like those sent
            // from this screen, and not an answer, so it is passed over.
            case EMESSAGETYPE.LM_LOBBY_READY when Read<LMLobbyReady>(message) is { RetCode: not SharedScreen.Request } answer:
                OnReadyAnswer(answer);
                break;
        }
    }

    private void _ChangeCommanderRequest(string cId)
    {
        M.Log(Channel, $"change commander, id: {LocalUserId} idx: {m_MenuArgs.LMPlayerIndex} comm: {cId}");
        // The own slot is written at once, without waiting for a reply, so the match is built with
        // what the picker last reported.
        OnPlayerCommanderChange(m_MenuArgs.LMPlayerIndex, cId);
        Send(new LMChangeCommanderMessage(isRequest: true, LocalUserId, cId, SharedScreen.Request));
    }

    private void OnOtherCommander(LMChangeCommanderMessage change)
    {
        var seat = m_MenuArgs.SeatOf(change.PlayerId);
        // With LMPlayerIndex 0 only seat 1 passes: seat 0 is this controller itself, whose slot is
        // already written, and -1 is a stranger. The check of the id keeps unlisted commanders out
        // of the slots that the match is built from.
        if (seat < 0 || seat == m_MenuArgs.LMPlayerIndex || !CommanderIds.IsListed(change.CommanderId))
            Drop(change, "it names no other player, or no commander of ours");
        else
            OnPlayerCommanderChange(seat, change.CommanderId);
    }

    /// <summary>
    /// AllReady counts whoever the answer names, since the last player to get ready releases both.
    /// The other cases concern only the local player. A refusal restores the state before the
    /// request: a refused ready brings the picker back, a refused cancel keeps the waiting panel
    /// and enables its button again. An accepted ready that is not yet AllReady changes nothing,
    /// because the screen already waits.
    /// </summary>
    private void OnReadyAnswer(LMLobbyReady answer)
    {
        M.Log(Channel, $"{(answer.Ready ? "LobbyReadyCallback" : "CancelReadyCallback")} retCode: {answer.RetCode}");
        if (answer is { Ready: true, RetCode: SharedScreen.AllReady })
            _GoToDeployFleet();
        else if (answer.PlayerId == LocalUserId && answer.RetCode == SharedScreen.Refused)
            ShowReady(!answer.Ready);
        else if (answer.PlayerId == LocalUserId && !answer.Ready)
            ShowReady(false);
    }

    private void ShowReady(bool ready)
    {
        // Set before the focus is restored, because GetFocusObject and ConfirmKeyButton choose
        // their control by it.
        m_Ready = ready;
        m_Picker.Node.SetActive(!ready);
        m_ReadyButton.Node.SetActive(!ready);
        m_ReadyContainer.Node.SetActive(ready);
        m_CancelButton.Node.SetActive(ready);
        m_CancelButton.Interactable = true;
        MenuManager.Instance.RestoreFocus();
    }

    private void _GoToDeployFleet()
    {
        m_MenuArgs.SelectedCommanderId = m_CurrentPlayerCommanderIds[m_MenuArgs.LMPlayerIndex];
        // With two seats, 1 - index is the other one: 0 gives 1, and 1 gives 0.
        m_MenuArgs.SelectedOpponentCommanderId = m_CurrentPlayerCommanderIds[1 - m_MenuArgs.LMPlayerIndex];
        // The commanders go in by seat, so both controllers pass them in the same order whichever
        // seat is their own. Without a match the screen stays open.
        if (MatchBuilder.ForSharedScreen(m_MenuArgs, m_CurrentPlayerCommanderIds[0], m_CurrentPlayerCommanderIds[1]) is null)
            return;

        WithdrawPopups();
        FleetDeploymentMenu.Show(m_MenuArgs);
    }
}
