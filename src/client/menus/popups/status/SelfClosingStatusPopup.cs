/*
 * Gives a status popup a retry and a dismiss button and withdraws it once Finish is called.
 * Subclasses report their outcome through Finish, and put what giving up entails in OnGivenUp.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>A status popup that closes as soon as its step has ended. Dismissing it before then is a cancel.</summary>
public abstract class SelfClosingStatusPopup<T> : StatusPopup<T> where T : SelfClosingStatusPopup<T>, new()
{
    protected readonly Button m_RetryButton = Kit.NavyButton("PopUp/Button/Retry").Named("RetryButton");

    protected SelfClosingStatusPopup(Icon icon, string dismissTerm)
        : base(icon) =>
        Buttons.Containing(m_RetryButton, m_DismissButton = Kit.QuietButton(dismissTerm).Named("DismissButton"));

    protected override void OnCreated()
    {
        base.OnCreated();
        // Sets the default waiting text and, through OnStateChanged, hides the retry button until
        // there is an error.
        SetState(ActivityState.Waiting, null);
    }

    protected void Finish(ActivityState state, string text)
    {
        SetState(state, text);
        MenuManager.Instance.Withdraw(this);
    }

    protected override void OnStateChanged() => m_RetryButton.Node.SetActive(State == ActivityState.FinishedError);

    protected override void Dismiss()
    {
        base.Dismiss();
        // The subclass's own clean-up runs before the listeners of OnCancel hear of it.
        OnGivenUp();
        RaiseCancel();
    }

    protected virtual void OnGivenUp()
    {
    }
}
