using Orl.Debugging;

namespace Norvane.Missions;

/// <summary>A debug panel with a label for each mission's progress, and under each a child label for its reward.</summary>
public sealed class DebugMissionContainer(Label[] missions) : Component
{
    protected override void OnStarted()
    {
        MissionSystem.Instance.DebugMissionUpdate += _UpdateMissions;
        _UpdateMissions(MissionSystem.Instance.GetMissionsStrArr());
    }

    protected override void OnDestroyed() => MissionSystem.Existing?.DebugMissionUpdate -= _UpdateMissions;

    private void _UpdateMissions(string[] args)
    {
        M.Log("Debug Missions", $"_UpdateMissions {args.Length}");
        foreach (var (label, description) in missions.Zip(args))
        {
            var halves = description.Split('#', 2);
            label.Text = halves[0];
            label.Node.FindAll<Label>().Find(child => child != label)?.Text = halves.ElementAtOrDefault(1) ?? "";
        }
    }
}
