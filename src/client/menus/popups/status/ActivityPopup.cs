/*
 * Puts a caller's own wording on each stage of a slow step, and turns the wait into an error once
 * a time limit has passed. Setup reads the arguments, so it has to run before StartActivity, which
 * shows the running text and starts the timer. Success, Failure and Timeout set an end state but
 * do not close the popup.
 */
namespace Norvane.UI.MenuSystem;

/// <summary>Follows any slow step, with the texts and the time limit of its arguments.</summary>
public sealed class ActivityPopup() : ActionStatusPopup<ActivityPopup>(Icon.Clock)
{
    private ActivityArgs? m_ActivityArgs;
    private Routine? m_TimeoutRoutine;

    public override void Setup()
    {
        base.Setup();
        // Arguments of another type become null here; SetState then falls back on its own texts,
        // and no time limit applies.
        m_ActivityArgs = m_BaseArgs as ActivityArgs;
    }

    public void StartActivity()
    {
        SetState(ActivityState.Running, m_ActivityArgs?.RunningMsg);
        // Without this, the timer of an earlier start could end the new activity too soon.
        m_TimeoutRoutine?.Stop();
        // A limit of 2.3 gives the step 3 seconds; zero or less starts no timer.
        if (m_ActivityArgs is { Timeout: > 0 and var seconds })
            m_TimeoutRoutine = After(MathF.Ceiling(seconds), TimeOutIfRunning);
    }

    public void Success() => SetState(ActivityState.FinishedSuccess, m_ActivityArgs?.SuccessMsg);

    public void Failure() => SetState(ActivityState.FinishedError, m_ActivityArgs?.FailureMsg);

    public void Timeout() => SetState(ActivityState.FinishedError, m_ActivityArgs?.TimeoutMsg);

    /// <summary>
    /// Success and Failure leave the timer running, so a late call must not overwrite their result.
    /// </summary>
    private void TimeOutIfRunning()
    {
        if (State == ActivityState.Running)
            Timeout();
    }

    /// <summary>What the popup says in each state, and how many seconds it waits (0 or less: for ever).</summary>
    public sealed class ActivityArgs(
        string header,
        string body,
        string? runningMsg,
        string? waitingMsg,
        string? successMsg,
        string? failureMsg,
        string? timeoutMsg,
        float timeout) : PopupArgs(header, body)
    {
        public string? RunningMsg { get; } = runningMsg;

        public string? WaitingMsg { get; } = waitingMsg;

        public string? SuccessMsg { get; } = successMsg;

        public string? FailureMsg { get; } = failureMsg;

        public string? TimeoutMsg { get; } = timeoutMsg;

        public float Timeout { get; } = timeout;
    }
}
