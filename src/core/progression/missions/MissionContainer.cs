using Newtonsoft.Json;
using Norvane.Data;
using Orl.Debugging;

namespace Norvane.Missions;

/// <summary>The player's mission slots, and the bag from which every kind is drawn once before any comes again.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class MissionContainer
{
    private const string Channel = "Mission.Container";
    private const string DrawChannel = "MissionSystem";
    private const int RanksPerStep = 10;
    private const float Never = 1;

    private static readonly EMission[] s_Drawable =
        [.. Enum.GetValues<EMission>().Where(kind => kind is > EMission.None and < EMission.Count)];

    // For each ten ranks: what a draw must exceed to give the hard pool, and else the medium one.
    private static readonly (float Hard, float Medium)[] s_PoolOdds =
        [(Never, 0.8f), (0.9f, 0.5f), (0.8f, 0.4f), (0.6f, 0.3f), (0.5f, 0.1f), (0.4f, 0), (0.3f, 0), (0, Never)];

    [JsonProperty(Order = 2)]
    private readonly int m_MaxMissions;

    [JsonProperty(Order = 3, NullValueHandling = NullValueHandling.Ignore)]
    private List<EMission> m_AvailableMissions = [];

    public MissionContainer(int max)
    {
        M.Log(Channel, $"Slots: {max}");
        m_MaxMissions = max;
    }

    [JsonConstructor]
    private MissionContainer()
    {
    }

    /// <summary>The slots in order; there are none before <see cref="Init"/> or a load.</summary>
    public Mission?[] missions { get; private set; } = [];

    [JsonProperty("m_Missions", Order = 1, NullValueHandling = NullValueHandling.Ignore)]
    private Mission?[] StoredMissions
    {
        get => [.. missions.Select(mission => mission ?? new Mission())];
        set => missions = value;
    }

    /// <summary>Reads a stored container, whose objectives are still to be built; none when the text is damaged.</summary>
    public static MissionContainer? FromJson(string json)
    {
        // With more slots than this, a refill could run out of kinds that are neither held nor just finished.
        var mostSlots = s_Drawable.Length / 2;
        var container = StoredJson.Read<MissionContainer>(json, Channel);
        if (container is null || container.m_MaxMissions < 1 || Math.Max(container.m_MaxMissions, container.missions.Length) > mostSlots)
            return null;

        container.m_AvailableMissions = [.. container.m_AvailableMissions.Intersect(s_Drawable)];
        return container;
    }

    public string ToJson() => StoredJson.Write(this);

    public void Init()
    {
        missions = new Mission?[m_MaxMissions];
        m_AvailableMissions.Clear();
    }

    public int NumMissions() => missions.Count(mission => mission is not null);

    /// <summary>Empties the slots when they all hold one and the same kind.</summary>
    public void SanitizeMissions()
    {
        M.Log(DrawChannel, "SanitizeMissions");
        if (missions.Length < 2 || missions.Contains(null))
            return;

        if (missions.Select(mission => mission!.key).SkipWhile(kind => kind == EMission.None).Distinct().Count() <= 1)
            Array.Clear(missions);
    }

    /// <summary>Builds the objectives of loaded missions, emptying any slot whose kind or pool is unknown.</summary>
    public void InitObjectives()
    {
        for (var slot = 0; slot < missions.Length; slot++)
        {
            if (missions[slot]?.InitObjective() == false)
                missions[slot] = null;
        }
    }

    /// <summary>Fills the empty slots and tells whether there were any.</summary>
    public bool RefillMissions(bool firstTime, IReadOnlyList<Mission> missionsFinishedThisTurn)
    {
        var hadRoom = missions.Contains(null);
        if (firstTime)
        {
            M.Log(Channel, "Add tutorial mission");
            _AddMission(new Mission(EMission.PlayFirstGameMission, 0, 0));
        }

        while (missions.Contains(null))
            _AddMission(_GetUniqueMission(missionsFinishedThisTurn));
        return hadRoom;
    }

    /// <summary>Records a match in every slot, and takes out and returns the missions that it completed.</summary>
    public List<Mission> UpdateMissions(Game game, MissionStats stats)
    {
        List<Mission> finished = [];
        for (var slot = 0; slot < missions.Length; slot++)
        {
            if (!_UpdateMission(missions[slot], stats) || missions[slot] is not { } mission)
                continue;

            M.Log(Channel, $"COMPLETED MISSION: {mission.key}");
            finished.Add(mission);
            missions[slot] = null;
            User.Local?.GetStats(game.GameModifiers.GameMode).Increment(stats.playerCommander ?? "", UserStats.EUserStat.MissionsCompleted);
        }

        return finished;
    }

    public void CreateBugTestMission(EMission kind, int slot) => missions[slot] = new Mission(kind, 0, 0);

    public void Print()
    {
        foreach (var mission in missions.OfType<Mission>())
            M.Log("Mission", mission.Description());
    }

    /// <summary>Whether the slot wants a new mission once the match is recorded.</summary>
    private static bool _UpdateMission(Mission? mission, MissionStats stats) => mission?.UpdateMission(stats) ?? true;

    private static int _GetPossiblePool(int rank)
    {
        (var hard, var medium) = s_PoolOdds[Math.Clamp(rank / RanksPerStep, 0, s_PoolOdds.Length - 1)];
        return _GetPoolFromProb(hard, medium);
    }

    private static int _GetPoolFromProb(float prob2, float prob1)
    {
        var draw = Engine.Current.Random.Range(0f, 1f);
        return draw > prob2 ? 2 : draw > prob1 ? 1 : 0;
    }

    private void _AddMission(Mission mission)
    {
        M.Log(Channel, $"_AddMission {mission.key} {missions.Length}");
        var slot = Array.IndexOf(missions, null);
        if (slot < 0)
            return;

        missions[slot] = mission;
        M.Log(Channel, $"inserted at idx: {slot}");
    }

    private Mission _GetUniqueMission(IReadOnlyList<Mission> missionsFinishedThisTurn)
    {
        EMission[] taken = [.. missions.OfType<Mission>().Concat(missionsFinishedThisTurn).Select(mission => mission.key)];
        m_AvailableMissions.RemoveAll(taken.Contains);
        RefillEmptyBag(taken);

        var index = Engine.Current.Random.Range(0, m_AvailableMissions.Count);
        var kind = m_AvailableMissions[index];
        M.Log(DrawChannel, $"_GetRandomMissionKey {m_AvailableMissions.Count} : {index} {kind}");
        m_AvailableMissions.RemoveAt(index);
        RefillEmptyBag(taken);

        var rank = User.Local?.rank ?? 0;
        var pool = _GetPossiblePool(rank);
        M.Log(DrawChannel, $"mission to create: {kind} pool: {pool} rank: {rank} available missions: {m_AvailableMissions.Count}");
        return new Mission(kind, pool, 0);
    }

    private void RefillEmptyBag(EMission[] taken)
    {
        if (m_AvailableMissions.Count == 0)
            m_AvailableMissions.AddRange(s_Drawable.Except(taken));
    }
}
