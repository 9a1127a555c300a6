/*
 * Counts from its own construction, so the runner must create it as the step begins; a wait of 0
 * is over at the first check.
 */
namespace Orl.Probo.Probo.ProboHandlers;

/// <summary>Lets a step's seconds of game time pass.</summary>
[ProboHandler(typeof(ProboActionWait))]
public sealed class ProboWaitHandler(ProboActionWait action) : ProboHandler(action)
{
    private readonly float m_StartTime = Clock.Time;

    public override bool IsHandled()
    {
        var elapsed = Clock.Time - m_StartTime;
        if (elapsed < action.WaitTime)
            return false;

        Log.Info($"ProboWait IsHandled: elapsed {elapsed}, wait time: {action.WaitTime}");
        return true;
    }
}
