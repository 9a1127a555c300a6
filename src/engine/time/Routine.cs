/*
 * Runs a stack of step enumerators, innermost on top, until one yields a plain wait.
 * Component.StartRoutine calls Advance for the first stretch; RoutineRunner then calls ResumeIfDue
 * in each phase. An empty stack, an exception or Stop ends it.
 */
namespace Keel;

/// <summary>Code that runs across frames. It stops when its owner's node is deactivated or destroyed.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> m_Steps = new();
    private readonly Clock.State m_Clock;
    private Wait m_Wait;
    private long m_WaitFrame;
    private double m_WaitEnd;

    internal Routine(IEnumerator<Wait> steps, Clock.State clock)
    {
        m_Steps.Push(steps);
        m_Clock = clock;
    }

    public bool IsRunning { get; private set; } = true;

    /// <summary>Harmless on a finished routine, and from inside the routine itself.</summary>
    public void Stop() => IsRunning = false;

    internal void ResumeIfDue(FramePhase phase)
    {
        // A frame wait cannot end in the frame that yielded it; fixed steps are exempt, since one
        // frame may hold several.
        if (!IsRunning || m_Wait.Phase != phase || (phase == FramePhase.Frame && m_Clock.Frame == m_WaitFrame) || m_Clock.Now < m_WaitEnd)
            return;

        Advance();
    }

    internal void Advance()
    {
        try
        {
            // No condition gives null, which passes; a false one keeps the wait for the next
            // frame.
            if (m_Wait.Condition?.Invoke() != false)
                RunToNextWait();
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Log.Exception(exception);
        }
    }

    private void RunToNextWait()
    {
        while (IsRunning && m_Steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                m_Steps.Pop();
            }
            else if (steps.Current.Steps is { } inner)
            {
                // Inner steps begin in this same pass, and the outer ones resume once they are
                // popped.
                m_Steps.Push(inner);
            }
            else
            {
                m_Wait = steps.Current;
                m_WaitFrame = m_Clock.Frame;
                m_WaitEnd = m_Clock.Now + m_Wait.Duration;
                return;
            }
        }

        IsRunning = false;
    }
}
