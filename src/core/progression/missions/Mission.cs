using Newtonsoft.Json;
using Orl.Debugging;

namespace Norvane.Missions;

/// <summary>A task that the player completes over one or more matches for one to three stars.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class Mission
{
    private const string NameSuffix = "Mission";

    private static readonly int[] StarsRewards = [1, 2, 3];
    private static readonly float[] MissionPoolsProb = [0.6f, 0.3f, 0.1f];

    [JsonProperty]
    private readonly EMission m_Key;

    [JsonProperty]
    private int m_Pool;

    [JsonProperty]
    private int m_CurrentValue;

    [JsonProperty(NullValueHandling = NullValueHandling.Ignore)]
    private readonly MissionPropertiesWrapper m_Props = new();

    private MissionObjective? m_Objective;

    public Mission(EMission key, int pool, int savedValue)
    {
        (m_Key, m_Pool, m_CurrentValue) = (key, pool, savedValue);
        if (!InitObjective())
            throw new ArgumentException($"There is no mission {key} in pool {pool}.");
    }

    /// <summary>A blank to read a stored mission into, which is also how an empty slot is stored.</summary>
    [JsonConstructor]
    internal Mission()
    {
    }

    public EMission key => m_Key;

    public int starsReward => StarsRewards[m_Pool];

    public string ObjectiveDescription => Objective.ToString();

    public MissionPropertiesWrapper MissionProps => m_Props;

    public int currentValue => m_CurrentValue;

    public int targetValue => Objective.targetValue;

    internal MissionObjective Objective => m_Objective ?? throw new InvalidOperationException("The mission's objective was never built.");

    public static Mission? CreateMission(EMission key, int pool) => MissionKinds.Find(key) is null ? null : new Mission(key, pool, 0);

    /// <summary>A pool drawn without regard to rank.</summary>
    public static int _GetRandomPool()
    {
        var draw = Engine.Current.Random.Range(0f, 1f);
        var pool = 0;
        while (pool < MissionPoolsProb.Length - 1 && (draw -= MissionPoolsProb[pool]) >= 0)
            pool++;
        return pool;
    }

    /// <summary>Builds the objective; false when the stored kind or pool is unknown.</summary>
    public bool InitObjective()
    {
        if (MissionKinds.Find(m_Key) is not { } kind || m_Pool < 0 || m_Pool >= StarsRewards.Length)
            return false;

        m_Objective = new MissionObjective(m_Key, kind, m_Pool, m_Props, m_CurrentValue);
        m_Pool = m_Objective.revisedPool;
        M.Log("Mission", $"{m_Key} Create Mission Objective: Norvane.Missions.{m_Key} with progress: {m_CurrentValue}/{targetValue}");
        return true;
    }

    /// <summary>Records a match, if one is given, and tells whether the mission is complete.</summary>
    public bool UpdateMission(MissionStats? stats)
    {
        if (stats is not null)
            m_CurrentValue = Objective.UpdateMission(stats);
        return m_CurrentValue >= targetValue;
    }

    /// <summary>The debug panel's text, in two halves divided by '#'.</summary>
    public string Description() => $"{m_Key.ToString()[..^NameSuffix.Length]}: {m_CurrentValue}/{targetValue}#stars: {starsReward}";
}
