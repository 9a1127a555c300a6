/*
 * Keeps the selected action and refreshes the panel from the delegates in every frame, so a change
 * in the rules shows without any event. A press on an action button stores the selection and
 * passes it on through m_OnInterfaceAction. ShowForfeit and ShowEndGame open the two screens over
 * the panel, and the private callbacks carry out the player's answer to a forfeit.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.View;
using Refusal = Norvane.GameLogic.Rules.EStateTransitionErrorCode;

namespace Norvane.Prototyping;

/// <summary>A plain-text action panel, with a button for every action that there is.</summary>
public sealed partial class PlayerInterface : ActionPanel
{
    private EInterfaceAction m_CurrentAction = EInterfaceAction.SingleShot;

    /// <param name="show">Whether the panel shows.</param>
    /// <param name="showWaiting">Whether the waiting notice changes places with it.</param>
    public void Show(bool show, bool showWaiting)
    {
        m_Container.SetActive(show);
        // When showWaiting is false the notice stays as it was, so both can be hidden together.
        if (showWaiting)
            m_Waiting.SetActive(!show);
    }

    public void OnActionPressed(string actionName)
    {
        m_CurrentAction = Utils.ParseEnum<EInterfaceAction>(actionName);
        m_OnInterfaceAction?.Invoke(m_CurrentAction);
    }

    public void Reset() => m_CurrentAction = EInterfaceAction.SingleShot;

    public void ShowForfeit(Game game)
    {
        // Repeated calls leave an open popup and its callbacks alone.
        if (!m_OpponentForfeitedPopup.Node.ActiveSelf)
            m_OpponentForfeitedPopup.Show(game, _ContinueWithAI, _EndGame);
    }

    public void ShowEndGame(Game game)
    {
        // EndGameStats.Show also adds the match to the profile, so it must not run again while the
        // screen is up.
        if (!m_EndGameStats.Node.ActiveSelf)
            m_EndGameStats.Show(game);
    }

    protected override void OnFrame()
    {
        // A delegate that is not set gives null, which is not true, so the button hides.
        m_AcceptButton.Node.SetActive(m_IsAcceptAvailable?.Invoke() == true);
        m_CancelButton.Node.SetActive(m_IsCancelAvailable?.Invoke() == true);
        for (var index = 0; index < m_ActionButtons.Length; index++)
        {
            var action = (EInterfaceAction)index;
            // The selected action counts as Disabled without being asked about, and so its button
            // disappears: with SingleShot selected, the others remain to switch to. A missing
            // delegate disables them all.
            var code = action == m_CurrentAction ? Refusal.Disabled : m_IsActionAvailable?.Invoke(action) ?? Refusal.Disabled;
            // There are three outcomes: None shows a button that works, a refusal from
            // IsWorthShowing shows one that cannot be pressed, and any other hides it.
            m_ActionButtons[index].Node.SetActive(code == Refusal.None || IsWorthShowing(code));
            m_ActionButtons[index].Interactable = code == Refusal.None;
            m_ActionCostLabels[index].Text = m_GetActionCost?.Invoke(action).ToString() ?? "";
        }

        if (m_GetActionInstructions is not null)
            m_StateLabel.Text = m_GetActionInstructions(m_CurrentAction);
    }

    /// <summary>The refusals that more energy or another shot can lift.</summary>
    private static bool IsWorthShowing(Refusal code) =>
        code is Refusal.HasEnergyTransitionRule or Refusal.HasEnergyForAbilityTransitionRule
            or Refusal.HasMissedCellTransitionRule or Refusal.HasHitCellTransitionRule;

    private void _ContinueWithAI(Game game)
    {
        m_OpponentForfeitedPopup.Inactive();
        var opponent = game.GetOpponentForPlayer(game.GetLocalPlayer());
        // On the opponent's own turn the panel and the notice stay as they are.
        if (game.currentPlayerTurn != opponent.playerId)
            Show(show: true, showWaiting: true);

        // The logic is replaced before Resolve, so that the computer and not the departed player
        // is asked to act.
        opponent.SetAIPlayerLogic();
        opponent.Resolve(game);
    }

    private void _EndGame(Game game)
    {
        m_OpponentForfeitedPopup.Inactive();
        // Without a local player the popup still closes, but no action is executed.
        if (game.GetLocalPlayer() is not { } local)
            return;

        var end = new ActionEndGame(game.GetOpponentForPlayer(local).playerId, local.playerId);
        game.ExecuteAction(end, triggerChainedActions: true, notifySelf: true);
    }
}
