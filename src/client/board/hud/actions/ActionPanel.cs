/*
 * Stores the delegates through which a player's logic and a panel of actions talk, so that the
 * panel needs no reference to the logic. Each setter replaces what was bound before instead of
 * adding to it. Presses go out through the On methods, while the queries are kept for derived
 * panels to ask.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.View;

/// <summary>What a player's logic binds to a panel of actions: the questions that it answers, and what it wants to hear.</summary>
public abstract class ActionPanel : Component
{
    /// <summary>
    /// Each of these delegates is null until its setter has run, so a derived panel must allow for
    /// one that is not bound.
    /// </summary>
    protected Action<EInterfaceAction>? m_OnInterfaceAction;
    protected Action<EInterfaceAction>? m_OnInterfaceSingleAction;
    protected Action? m_OnAcceptAction;
    protected Action? m_OnCancelAction;
    protected IsActionAvailableDelegate? m_IsActionAvailable;
    protected IsButtonAvailableDelegate? m_IsAcceptAvailable;
    protected IsButtonAvailableDelegate? m_IsCancelAvailable;
    protected GetActionInstructionsDelegate? m_GetActionInstructions;
    protected GetActionCostDelegate? m_GetActionCost;

    /// <summary>
    /// Answers with a code, not a yes or no, so a refusal can carry its reason.
    /// </summary>
    public delegate EStateTransitionErrorCode IsActionAvailableDelegate(EInterfaceAction action);

    public delegate bool IsButtonAvailableDelegate();

    public delegate string GetActionInstructionsDelegate(EInterfaceAction action);

    public delegate int GetActionCostDelegate(EInterfaceAction action);

    public void SetInterfaceActionCallback(Action<EInterfaceAction> callback) => m_OnInterfaceAction = callback;

    public void SetInterfaceSingleActionCallback(Action<EInterfaceAction> callback) => m_OnInterfaceSingleAction = callback;

    public void SetAcceptActionCallback(Action callback) => m_OnAcceptAction = callback;

    public void SetCancelActionCallback(Action callback) => m_OnCancelAction = callback;

    public void SetIsActionAvailableDelegate(IsActionAvailableDelegate query) => m_IsActionAvailable = query;

    public void SetIsAcceptAvailableDelegate(IsButtonAvailableDelegate query) => m_IsAcceptAvailable = query;

    public void SetIsCancelAvailableDelegate(IsButtonAvailableDelegate query) => m_IsCancelAvailable = query;

    public void SetGetActionInstructionsDelegate(GetActionInstructionsDelegate query) => m_GetActionInstructions = query;

    public void SetGetActionCostDelegate(GetActionCostDelegate query) => m_GetActionCost = query;

    /// <summary>
    /// The name must be that of an EInterfaceAction member. It is parsed only when a callback is
    /// bound, as the null-conditional call skips its argument otherwise.
    /// </summary>
    public void OnSingleActionPressed(string actionName) =>
        m_OnInterfaceSingleAction?.Invoke(Utils.ParseEnum<EInterfaceAction>(actionName));

    public void OnAccept() => m_OnAcceptAction?.Invoke();

    public void OnCancel() => m_OnCancelAction?.Invoke();
}
