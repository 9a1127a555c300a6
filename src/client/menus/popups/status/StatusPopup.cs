namespace Norvane.UI.MenuSystem;

/// <summary>How far the activity behind a status popup has come.</summary>
public enum ActivityState
{
    Waiting,
    Running,
    FinishedSuccess,
    FinishedError,
}

/// <summary>A popup that follows a slow step, with a spinner while it runs. Its owner decides; it only shows and reports.</summary>
public abstract class StatusPopup<T> : Popup<T> where T : StatusPopup<T>, new()
{
    private readonly LoadingIcon m_LoadingIcon = new LoadingIcon().Sized(88).Inactive();

    protected StatusPopup(Icon icon) => this.AsPopup(icon, 860, m_LoadingIcon, Buttons);

    /// <summary>The player has given up waiting.</summary>
    public event Action? OnCancel;

    public ActivityState State { get; private set; }

    protected RowLayout Buttons { get; } = Kit.Row(28).Named("Buttons");

    protected void SetState(ActivityState state, string? text)
    {
        State = state;
        BodyLabel.Text = text ?? state switch
        {
            ActivityState.Waiting => "Starting activity!",
            ActivityState.Running => "Activity running...",
            ActivityState.FinishedSuccess => "Finished successfully!",
            _ => "Finished unsuccessfully :(",
        };
        m_LoadingIcon.Node.SetActive(state == ActivityState.Running);
        OnStateChanged();
    }

    protected virtual void OnStateChanged() => PlayTicker();

    protected void RaiseCancel() => OnCancel?.Invoke();
}
