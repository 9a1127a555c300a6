namespace Norvane.UI.MenuSystem;

/// <summary>A status popup that stays open at the end, with one button: cancel while the step runs, and OK after it has failed.</summary>
public abstract class ActionStatusPopup<T> : StatusPopup<T> where T : ActionStatusPopup<T>, new()
{
    private const string CancelTerm = "General/Button/Cancel";

    private readonly Button m_ActionButton;

    protected ActionStatusPopup(Icon icon)
        : base(icon) =>
        m_ActionButton = Kit.QuietButton(CancelTerm, OnActionButtonPressed).Named("ActionButton").Under(Buttons.Node);

    public override Node GetFocusObject() => m_ActionButton.Node;

    public void OnActionButtonPressed()
    {
        if (State == ActivityState.FinishedSuccess)
            return;

        if (State != ActivityState.FinishedError)
            RaiseCancel();
        MenuManager.Instance.Withdraw(this);
    }

    protected override void OnDismissKey() => m_ActionButton.Press();

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        m_ActionButton.Caption.Translating(State == ActivityState.FinishedError ? "PopUp/Button/Ok" : CancelTerm);
        m_ActionButton.Interactable = State is ActivityState.Running or ActivityState.FinishedError;
    }
}
