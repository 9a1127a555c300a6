namespace Orl.Probo;

/// <summary>Waits for a line of the log, within the step's limits.</summary>
/// <param name="action">The step.</param>
/// <param name="now">The seconds that the limits are measured in.</param>
[ProboHandler(typeof(ProboActionWaitForOutput))]
public sealed class ProboWaitForOutputHandler(ProboActionWaitForOutput action, Func<double> now) : ProboHandler(action)
{
    private readonly double m_StartTime = now();
    private double? m_LastLogTime;
    private bool m_Handled;

    public override void GameOutputReceived(string output)
    {
        m_LastLogTime = now();
        m_Handled |= output.Contains(action.MagicString);
    }

    public override bool IsHandled() => m_Handled;

    public override bool Update()
    {
        if (HasPassed(action.MaxDuration, since: m_StartTime))
            Log.Error($"Runtime of {action.MaxDuration} exceeded!");
        else if (!action.SyncWithOtherDevices && HasPassed(action.MaxLogSilenceDuration, since: m_LastLogTime ?? m_StartTime))
            Log.Error($"Max log silence duration of {action.MaxLogSilenceDuration} exceeded!");
        else
            return true;

        return false;
    }

    private bool HasPassed(int limit, double since) => limit > 0 && now() - since >= limit;
}
