using Norvane.Data;
using Norvane.Missions;
using Orl.Debugging;

namespace Norvane.Ranks;

/// <summary>A debug label with the player's rank and the stars that the next one still needs.</summary>
public sealed class DebugRankContainer(Label text) : Component
{
    protected override void OnStarted()
    {
        MissionSystem.Instance.DebugMissionUpdate += _UpdateRank;
        _UpdateRank([]);
    }

    protected override void OnDestroyed() => MissionSystem.Existing?.DebugMissionUpdate -= _UpdateRank;

    private void _UpdateRank(string[] missions)
    {
        var stars = User.Local?.stars ?? 0;
        M.Log("Debug Rank", $"_UpdateRank {stars}");
        var rank = RankSystem.GetRankFromStars(stars, 0);
        text.Text = $"Rank: {rank}\nTo Rank Up: {RankSystem.GetTotalStarsToRank(rank + 1) - stars} stars";
    }
}
