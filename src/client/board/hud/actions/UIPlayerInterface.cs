/*
 * Runs the human's controls on answers from delegates: which actions are available, what they cost
 * and which instruction to show. SetupButtons binds the player's abilities to buttons, and OnFrame
 * does nothing until it has run with abilities shown. From then on OnFrame refreshes the
 * highlights, the availability, the end-turn button and the instruction. A press goes through
 * OnActionPressAttempt to OnActionPressed, which keeps the new CurrentAction only if the player's
 * state has followed. SetupButtons asks for ids and costs once, so those delegates have to be set
 * before it.
 */
using Norvane.Data;
using Norvane.FTUE;
using Norvane.GameLogic.Player;
using Norvane.GameLogic.Rules;
using Norvane.UI;

namespace Norvane.View;

/// <summary>The human's controls: abilities, accept and cancel, end of turn, and the instruction line. It knows no rules.</summary>
public sealed partial class UIPlayerInterface : ActionPanel
{
    private static readonly EInterfaceAction[] s_CoreAbilities = [EInterfaceAction.Mine, EInterfaceAction.Sonar, EInterfaceAction.Bomb];

    /// <summary>
    /// Holds only the actions whose ability the player has; the buttons of the others are inactive
    /// and have no entry.
    /// </summary>
    private readonly Dictionary<EInterfaceAction, BaseAbilityButton> m_ButtonsByAction = [];

    private GetActionIconDelegate? m_GetActionIcon;
    private GetActionDelegate? m_GetAction;

    /// <summary>None until the buttons are set up, which they never are in a match without abilities.</summary>
    private GamePlayer? m_LocalPlayer;
    /// <summary>
    /// True from the moment the button's appearance is queued, which is before it can be seen.
    /// m_CanUpdateEndTurn follows when that feedback calls back, and only then does OnFrame switch
    /// the button itself.
    /// </summary>
    private bool m_EndTurnShowing;
    private bool m_CanUpdateEndTurn;

    public delegate Sprite? GetActionIconDelegate(EInterfaceAction action);

    public delegate string GetActionDelegate(EInterfaceAction action);

    /// <summary>The action whose button is lit and whose instruction shows.</summary>
    public EInterfaceAction CurrentAction { get; private set; } = EInterfaceAction.SingleShot;

    public bool EndTurnButtonShowing => EndTurnButton.Node.ActiveSelf;

    public void SetGetActionIconDelegate(GetActionIconDelegate query) => m_GetActionIcon = query;

    public void SetGetActionDelegate(GetActionDelegate query) => m_GetAction = query;

    public void SetupButtons(GamePlayer localPlayer, bool hideAbilityButtons, int playerIndex)
    {
        m_ButtonsByAction.Clear();
        // With the abilities hidden there is no local player, so OnFrame returns at once and
        // OnActionPressed has no state to check an action against.
        m_LocalPlayer = hideAbilityButtons ? null : localPlayer;
        if (hideAbilityButtons)
            return;

        var isCompanion = localPlayer.game.IsCompanion;
        if (isCompanion)
            UseCompanionButtons(playerIndex);

        // Three core abilities and one special make four, one for each button. Zip would silently
        // drop any beyond the shorter list.
        EInterfaceAction[] actions = [.. s_CoreAbilities, FindSpecialAction(localPlayer)];
        foreach (var (button, action) in m_ActionButtons.Zip(actions))
        {
            var ability = AbilityFor(localPlayer, action);
            // The node's name carries the action: OnActionPressAttempt hands it to
            // OnActionPressed, which parses it back into the enum. Renaming the node would break
            // the press.
            button.Named(action.ToString()).Node.SetActive(ability is not null);
            if (ability is not null)
                SetupButton(button, action, ability, isCompanion ? "Switch" : "");
        }
    }

    /// <summary>The buttons of the mine, the sonar, the bomb and the special ability, and then the end of the turn.</summary>
    public Button GetActionButton(int index) => index == m_ActionButtons.Length ? EndTurnButton : m_ActionButtons[index];

    public BaseAbilityButton? GetButtonByAction(EInterfaceAction action) => m_ButtonsByAction.GetValueOrDefault(action);

    public void Show(bool show)
    {
        SetAbilityButtonsState(show);
        SetActionPanelState(show);
        // Switched off even when the panel is shown; UpdateEndTurnButton brings it back when the
        // end of the turn is due.
        EndTurnButton.Inactive();
    }

    public void SetActionPanelState(bool state) => m_ActionPanel.SetActive(state);

    public void SetAbilityButtonsState(bool state) => AbilitiesContainer.SetActive(state);

    /// <summary>
    /// Can hide the button at any time, but can show it only after its appearance has been queued.
    /// Once m_CanUpdateEndTurn is true, the next OnFrame decides again.
    /// </summary>
    public void ForceEndTurnButtonState(bool state) => EndTurnButton.Node.SetActive(state && m_EndTurnShowing);

    public void SetActionPanelPosition(Vector2 position) => m_ActionPanel.Position = m_ActionPanel.Position with { X = position.X };

    public void OnActionPressed(string actionName)
    {
        var (previous, action) = (CurrentAction, Utils.ParseEnum<EInterfaceAction>(actionName));
        // Set before the handler runs, so that code it calls already sees the new action.
        CurrentAction = action;
        m_OnInterfaceAction?.Invoke(action);

        // The player's state shows whether the action was taken up. If the sonar is pressed during
        // a mine and the state does not become the sonar's, CurrentAction goes back to the mine.
        var wasRefused = m_LocalPlayer is not null && m_LocalPlayer.state != PlayerLogic.InterfaceActionToState(action);
        if (wasRefused)
            CurrentAction = previous;
    }

    public void OnActionPressAttempt(BaseAbilityButton button)
    {
        if (button.Available)
            OnActionPressed(button.Node.Name);
    }

    /// <summary>The human's turn begins.</summary>
    public void Reset()
    {
        // Clears both flags, so the next time the end of the turn is due the button is queued
        // afresh. The button itself is not hidden here.
        m_EndTurnShowing = m_CanUpdateEndTurn = false;
        CurrentAction = EInterfaceAction.SingleShot;
    }

    protected override void OnFrame()
    {
        if (m_LocalPlayer is not { Logic: not null } player)
            return;

        var isOwnTurn = player.game.currentPlayerTurn == player.playerId;
        // A missing delegate yields null, which is not true, so the button stays hidden.
        ShowChoice(canCancel: m_IsCancelAvailable?.Invoke() == true, canAccept: m_IsAcceptAvailable?.Invoke() == true);
        foreach (var (action, button) in m_ButtonsByAction)
        {
            button.Highlight = action == CurrentAction;
            // The current action's button keeps the availability it had when it was chosen, so it
            // can still be pressed while the action is under way.
            if (!button.Highlight)
                button.Available = isOwnTurn && IsAvailable(action);
        }

        UpdateEndTurnButton(player, isDue: isOwnTurn && IsAvailable(EInterfaceAction.EndTurn));

        if (m_GetActionInstructions is not null)
            DressInstructions(player.game);

        // Inviting the next shot while one is still in the air would give away that it hits.
        if (CurrentAction == EInterfaceAction.SingleShot && !FeedbackController.Instance.IsFinished())
            ShowInstructions("", icon: null);
        else if (m_GetActionInstructions is not null)
            ShowInstructions(m_GetActionInstructions(CurrentAction), m_GetActionIcon?.Invoke(CurrentAction));
    }

    /// <summary>
    /// The instruction wears the colours of the player whose turn it is. A mine goes into the player's own waters, so off the
    /// companion phone it takes the other player's colours; the phone shows its own look for it.
    /// </summary>
    private void DressInstructions(Game game)
    {
        // The lower bound keeps a negative player index away from m_OutlineMaterials, where it
        // would throw.
        var index = Math.Max(0, game.GetPlayerIndex(game.GetCurrentPlayer()));
        if (CurrentAction != EInterfaceAction.Mine)
        {
            (animator.LMPlayerInterfaceMine, animator.PlayerIndex) = (false, index);
        }
        else if (game.IsCompanion)
        {
            // PlayerIndex is left alone here, so the edge keeps its colour, while the outline
            // still takes that of the player whose turn it is.
            animator.LMPlayerInterfaceMine = true;
        }
        else
        {
            // Swaps the two players: 0 becomes 1 and 1 becomes 0. This holds only for a match of
            // two.
            index = 1 - index;
            animator.PlayerIndex = index;
        }

        SetOutlineMaterial(m_OutlineMaterials[index]);
    }

    /// <summary>
    /// Goes from the action to its state, and from the state to the type id the player's abilities
    /// are searched by. Null means that the player lacks the ability.
    /// </summary>
    private static Ability? AbilityFor(GamePlayer player, EInterfaceAction action) =>
        player.FindAbility(PlayerLogic.StateToActionTypeId(PlayerLogic.InterfaceActionToState(action)));

    /// <summary>
    /// Takes the first match in order of enum value, from AirStrike up to but not including
    /// NumInterfaceActions, so a player with two special abilities gets a button only for the lower
    /// one. With no match it returns SingleShot, and SetupButtons then hides the fourth button if
    /// the player has no ability for that.
    /// </summary>
    private static EInterfaceAction FindSpecialAction(GamePlayer player) =>
        Enum.GetValues<EInterfaceAction>().FirstOrDefault(
            action => action is >= EInterfaceAction.AirStrike and < EInterfaceAction.NumInterfaceActions
                && AbilityFor(player, action) is not null,
            EInterfaceAction.SingleShot);

    /// <summary>
    /// Without a delegate the comparison is with null and gives false, so nothing counts as
    /// available.
    /// </summary>
    private bool IsAvailable(EInterfaceAction action) => m_IsActionAvailable?.Invoke(action) == EStateTransitionErrorCode.None;

    private void SetupButton(BaseAbilityButton button, EInterfaceAction action, Ability ability, string variant)
    {
        var id = m_GetAction?.Invoke(action) ?? ability.id;
        // Outside a companion the same buttons serve each SetupButtons; without this, a second
        // setup would make one click act twice.
        button.RemoveAllListeners();
        button.Clicked += () => OnActionPressAttempt(button);
        // Without a cost delegate the pill reads -1. The button starts unavailable until OnFrame
        // asks. ChangeState has to follow Init, which puts the banner back to Hidden.
        button.Init(
            Utils.GetTranslation(AbilityArt.NameTerm(ability.descriptor)),
            m_GetActionCost?.Invoke(action) ?? -1,
            action,
            Load($"{variant}Off"),
            Load($"{variant}Disabled"),
            Load("On"),
            startState: false);
        (button as SwitchAbilityButton)?.ChangeState(SwitchAbilityButton.ESwitchAbilityState.Preview);
        m_ButtonsByAction[action] = button;

        // For a mine on a companion the names are BtnMineSwitchOff, BtnMineSwitchDisabled and
        // BtnMineOn: the chosen look has no variant of its own.
        Sprite? Load(string look) => ResourceManager.LoadAbilityTexture($"Btn{action}{look}", id, ContextTag.InGame);
    }

    private void UpdateEndTurnButton(GamePlayer player, bool isDue)
    {
        // Goes through three stages: not due, the button is hidden and the flags cleared; newly
        // due, its appearance is queued once; and after the callback it follows CurrentAction.
        // Between queueing and callback this method leaves the button to the feedback.
        if (!isDue)
        {
            m_EndTurnShowing = m_CanUpdateEndTurn = false;
            EndTurnButton.Inactive();
        }
        else if (!m_EndTurnShowing)
        {
            BringUpEndTurnButton(player);
        }
        else if (m_CanUpdateEndTurn)
        {
            EndTurnButton.Node.SetActive(CurrentAction == EInterfaceAction.SingleShot);
        }
    }

    private void BringUpEndTurnButton(GamePlayer player)
    {
        // Set at once rather than in the callback, or each frame until then would queue the button
        // again.
        m_EndTurnShowing = true;
        FeedbackController.Instance.Append(new FeedbackShowEndTurnButton(EndTurnButton, true, () => m_CanUpdateEndTurn = true));
        // The lesson is queued after the button it is about, and only when currentTurn is above 0
        // and the player has more than 1 energy.
        if (player.game.currentTurn > 0 && player.Energy > 1)
            FeedbackController.Instance.Append(new FeedbackFTUELesson(EFTUEIds.EndTurn));
    }
}
