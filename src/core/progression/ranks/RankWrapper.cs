using Orl.Debugging;

namespace Norvane.Ranks;

/// <summary>One row of the ranks table; <paramref name="starsNeeded"/> is what leads from this rank to the next.</summary>
public readonly record struct RankWrapper(int rank, string? rankName, int starsNeeded, string? badgeName)
{
    public void Print() => M.Log("RankWrapper", $"rank: {rank} rankName: {rankName} stars: {starsNeeded} badge: {badgeName}");
}
