namespace Orl.Utils;

/// <summary>Hosts the routines of code that has no component of its own, or whose node may be gone before the routine ends.</summary>
public sealed class RoutineExecutor : Singleton<RoutineExecutor>
{
    /// <summary>Waits, acts, waits, calls back. Each wait lasts at least a frame.</summary>
    public void DelayedExecute(Action? action, float waitBefore, Action? callback = null, float waitAfter = 0) =>
        StartRoutine(_DelayedAction(action, waitBefore, callback, waitAfter));

    public void GlobalStopAllRoutines() => StopAllRoutines();

    private static IEnumerator<Wait> _DelayedAction(Action? action, float waitBefore, Action? callback, float waitAfter)
    {
        yield return Wait.Seconds(waitBefore);
        action?.Invoke();
        yield return Wait.Seconds(waitAfter);
        callback?.Invoke();
    }
}
