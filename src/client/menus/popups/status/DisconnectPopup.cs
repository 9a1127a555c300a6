using Orl.Utils;

namespace Norvane.UI.MenuSystem;

/// <summary>Counts down while a lost connection may still come back, and then leaves the match.</summary>
public sealed class DisconnectPopup() : SelfClosingStatusPopup<DisconnectPopup>(Icon.Signal, "PopUp/Button/Leave")
{
    private Routine? m_DCRoutine;

    /// <summary>Whether a count-down is running.</summary>
    public static bool IsShowing() => Instance?.m_DCRoutine is not null;

    public static void StopTimer() => Instance?.StopCountdown();

    /// <summary>Starts the count-down, shown after the text that the popup was opened with.</summary>
    public void StartTimer(float seconds)
    {
        StopCountdown();
        m_DCRoutine = RoutineExecutor.Instance.StartRoutine(CountDown(m_PopupArgs?.body ?? BodyLabel.Text, seconds));
    }

    public void Success() => Finish(ActivityState.FinishedSuccess, "Connection restablished!");

    public void Failure() => Finish(ActivityState.FinishedError, Utils.GetTranslation("PopUp/Text/NoConnection"));

    public void Timeout() => Finish(ActivityState.FinishedError, "Request timed out.");

    public void UpdateBody(string text) => BodyLabel.Text = text;

    public void UpdateButtonText(string retry, string dismiss)
    {
        m_RetryButton.Caption.Text = retry;
        m_DismissButton?.Caption.Text = dismiss;
    }

    public void ShowButtons(bool retry, bool dismiss)
    {
        m_RetryButton.Node.SetActive(retry);
        m_DismissButton?.Node.SetActive(dismiss);
    }

    public void ToggleDismiss(bool takesInput) => m_DismissButton?.Interactable = takesInput;

    protected override void OnStateChanged()
    {
        base.OnStateChanged();
        StopCountdown();
    }

    protected override void OnGivenUp() => _ExitToMenu();

    private void StopCountdown()
    {
        m_DCRoutine?.Stop();
        m_DCRoutine = null;
    }

    private IEnumerator<Wait> CountDown(string text, float remaining)
    {
        int? shown = null;
        while (remaining > 0 && !Node.IsDoomed)
        {
            remaining -= Clock.DeltaTime;
            if (shown != (int)remaining)
                UpdateBody($"{text} ({shown = (int)remaining}s)");
            yield return Wait.NextFrame;
        }

        // Whoever closed the popup has dealt with the match; the count-down must not throw the player out of the next one.
        if (Node.IsDoomed)
            yield break;

        UpdateBody(Utils.GetTranslation("PopUp/Text/NoConnection"));
        ToggleDismiss(false);
        _ExitToMenu();
    }

    private void _ExitToMenu()
    {
        StopCountdown();
        GameController.Instance.DisconnectFromGame();
        MenuManager.Instance.ResetToMainMenu();
    }
}
