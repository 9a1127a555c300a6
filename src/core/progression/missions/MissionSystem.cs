using Norvane.Data;
using Norvane.Ranks;
using Orl;
using Orl.Debugging;

namespace Norvane.Missions;

/// <summary>Keeps the local profile's missions: loads them, records matches in them, pays them and draws new ones.</summary>
public sealed class MissionSystem : Singleton<MissionSystem>
{
    /// <summary>How many missions a player has at a time.</summary>
    public const int SlotCount = 3;

    private const string Channel = "Mission.System";

    /// <summary>Receives the debugging text of every slot.</summary>
    public delegate void MissionsUpdateDelegate(string[] args);

    public event MissionsUpdateDelegate? DebugMissionUpdate;

    private MissionContainer Container
    {
        get => field ??= new MissionContainer(SlotCount);
        set;
    }

    public void Init(int maxMissions)
    {
        M.Log(Channel, "Init");
        RankSystem.LoadRanks();
        Container = new MissionContainer(maxMissions);
    }

    /// <summary>Takes over the stored missions, or starts with the tutorial mission when there are none.</summary>
    public void LoadMissions(string? json)
    {
        M.Log(Channel, "_LoadMissions");
        M.Log(Channel, $"json: {json}");
        if (!string.IsNullOrEmpty(json))
            Container = MissionContainer.FromJson(json) ?? Container;

        var firstTime = Container.NumMissions() == 0;
        if (firstTime)
        {
            M.Log(Channel, "Load Missions failed");
            Container.Init();
        }
        else
        {
            Container.SanitizeMissions();
            Container.InitObjectives();
        }

        _RefillMissions(firstTime, []);
    }

    /// <summary>Records a finished match and returns the missions that it completed.</summary>
    public List<Mission> FinishedGame(Game game, GamePlayer player, bool updateStats)
    {
        if (updateStats)
            player.missionStats.EndGame(game);
        return UpdateMissions(game, player);
    }

    public List<Mission> UpdateMissions(Game game, GamePlayer player)
    {
        var finished = Container.UpdateMissions(game, player.missionStats);
        _ResolveFinishedMissions(finished);
        return finished;
    }

    /// <summary>A copy of the slots, in order.</summary>
    public List<Mission?> GetMissions() => [.. Container.missions];

    public string[] GetMissionsStrArr() => [.. Container.missions.Select(mission => mission?.Description() ?? "")];

    public void Print()
    {
        Container.Print();
        DebugMissionUpdate?.Invoke(GetMissionsStrArr());
    }

    /// <summary>Replaces the missions by a fixed set; <paramref name="m"/> picks the first one.</summary>
    public void CreateBugTestMissions(int m)
    {
        Container = new MissionContainer(SlotCount);
        Container.Init();
        if (m is 1 or 2)
            Container.CreateBugTestMission(m == 1 ? EMission.PlayGamesCommanderMission : EMission.HitMoreInTurnMission, 0);
        Container.CreateBugTestMission(EMission.MissMission, 1);
        Container.CreateBugTestMission(EMission.FirstShotCountMission, 2);
        SaveMissions();
    }

    private static void Pay(User user, int stars)
    {
        var previous = user.stars;
        user.IncrementStars(stars);
        NorvaneAchievements.Instance.IncrementProgress(NorvaneAchievements.EAchievementStats.STAT_MEDALS_COLLECTED, stars);
        if (RankSystem.IsRankUp(previous, user.stars, out var newRank))
            M.Log("MissionSystem", newRank > RankSystem.maxRank ? "Rank up extra" : "Rank up normal");
    }

    private void _ResolveFinishedMissions(List<Mission> finished)
    {
        if (User.Local is { } user)
            finished.ForEach(mission => Pay(user, mission.starsReward));
        _RefillMissions(false, finished);
    }

    private void _RefillMissions(bool firstTime, List<Mission> missionsFinishedThisTurn)
    {
        M.Log(Channel, $"Refill Missions. Is first time: {firstTime}");
        Container.RefillMissions(firstTime, missionsFinishedThisTurn);
        SaveMissions();
        DebugMissionUpdate?.Invoke(GetMissionsStrArr());
    }

    private void SaveMissions()
    {
        var json = Container.ToJson();
        M.Log(Channel, $"save missions:\n{json}");
        User.Local?.UpdateMissions(json);
    }
}
