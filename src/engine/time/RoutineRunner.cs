namespace Keel;

/// <summary>The running routines of one engine, resumed in the order in which they were started.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> m_Routines = [];

    public void Add(Routine routine) => m_Routines.Add(routine);

    public void Resume(FramePhase phase)
    {
        for (int i = 0, count = m_Routines.Count; i < count; i++)
            m_Routines[i].ResumeIfDue(phase);
        m_Routines.RemoveAll(static routine => !routine.IsRunning);
    }
}
