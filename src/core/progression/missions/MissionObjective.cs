using Orl.Debugging;
using static Norvane.Missions.MissionKind;

namespace Norvane.Missions;

/// <summary>A kind of mission at one difficulty: judges finished matches and describes itself to the player.</summary>
public sealed class MissionObjective
{
    private readonly EMission m_Key;
    private readonly MissionKind m_Kind;
    private int m_CurrentValue;

    public MissionObjective(EMission key, MissionKind kind, int pool, MissionPropertiesWrapper props, int savedValue)
    {
        (m_Key, m_Kind, Props, m_CurrentValue) = (key, kind, props, savedValue);
        targetValue = kind.Target(pool);
        revisedPool = kind.RevisePool(pool);
        kind.SetProperties?.Invoke(props, pool);
    }

    public MissionPropertiesWrapper Props { get; }

    public int revisedPool { get; }

    public int targetValue { get; }

    /// <summary>Records a match and returns the new progress.</summary>
    public int UpdateMission(MissionStats stats)
    {
        if (Counts(stats))
        {
            _UpdateProgress(stats);
            M.Log("Mission.Objective", $"updated progress for: {m_Key} - {m_CurrentValue}/{targetValue}");
        }

        return m_CurrentValue;
    }

    /// <summary>How far a match moves the mission's bar, whether or not it has been recorded yet.</summary>
    public int GetGain(MissionStats stats)
    {
        if (!Counts(stats))
            return 0;

        return m_Kind.Progress == EProgress.Feat ? targetValue : m_Kind.Measure(stats);
    }

    public override string ToString() => m_Kind.Describe(this);

    private bool Counts(MissionStats stats) =>
        MissionRule.GameFinishedRule.Check(stats, Props) && m_Kind.Rules.All(rule => rule.Check(stats, Props));

    private void _UpdateProgress(MissionStats stats)
    {
        var worth = m_Kind.Measure(stats);
        m_CurrentValue = m_Kind.Progress switch
        {
            EProgress.Feat => worth,
            EProgress.Streak when worth == 0 => 0,
            _ => m_CurrentValue + worth,
        };
    }
}
