using System.Globalization;
using Norvane.UI;
using Orl.Debugging;

namespace Norvane.Ranks;

/// <summary>Converts between stars and ranks by the ranks table; past its end, ranks keep coming at a fixed price.</summary>
public static class RankSystem
{
    public const int ENDGAME_LVLUP_STARS = 10;

    private const string Channel = "RankSystem";
    private const string FileName = "ranks.txt";

    public static int maxRank => Ranks.Count;

    private static List<RankWrapper> Ranks => Engine.Local<Table>().Rows;

    public static void LoadRanks()
    {
        Ranks.Clear();
        M.Log(Channel, $"Load ranks file: {FileName}");
        if (ResourceManager.LoadResource<TextAsset>(FileName, "Ranks/", "ranks_metadata", "") is not { } asset)
        {
            M.LogError(Channel, "Ranks file did not exist");
            return;
        }

        using var reader = new StreamReader(new MemoryStream(asset.Bytes));
        LoadRanks(reader);
    }

    /// <summary>Reads tab-separated lines of rank, name, stars and badge, skipping headers and notes.</summary>
    public static void LoadRanks(TextReader reader)
    {
        Ranks.Clear();
        while (reader.ReadLine() is { } line)
        {
            var columns = line.Split('\t');
            var stars = 0;
            if (!TryParse(columns[0], out var rank) || (columns.Length > 2 && !TryParse(columns[2], out stars)))
                continue;

            if (columns is not [_, var name, _, var badge, ..])
            {
                M.LogError(Channel, $"error reading file: {FileName} e: rank {rank} has too few columns");
                return;
            }

            Ranks.Add(new RankWrapper(rank, name, stars, badge));
        }

        static bool TryParse(string text, out int value) => int.TryParse(text, CultureInfo.InvariantCulture, out value);
    }

    public static int GetRankFromStars(int stars, int savedRank)
    {
        if (stars < 0)
            return 0;

        var ranks = Ranks;
        var total = 0;
        for (var rank = 0; rank < ranks.Count; rank++)
        {
            total += ranks[rank].starsNeeded;
            if (stars < total)
                return Math.Max(rank, savedRank);
        }

        return Math.Max(ranks.Count + ((stars - total) / ENDGAME_LVLUP_STARS), savedRank);
    }

    /// <summary>The stars at which a rank begins.</summary>
    public static int GetTotalStarsToRank(int rank) =>
        Ranks.Take(rank < 0 ? maxRank : rank).Sum(row => row.starsNeeded) + (ENDGAME_LVLUP_STARS * Math.Max(rank - maxRank, 0));

    public static bool IsRankUp(int prevStars, int currStars, out int newRank)
    {
        newRank = GetRankFromStars(currStars, 0);
        return GetRankFromStars(prevStars, 0) < newRank;
    }

    /// <summary>A rank's row. One that the table lacks has no names, but still spans the stars that the conversions give it.</summary>
    public static RankWrapper GetRankInfo(int rank)
    {
        var index = Ranks.FindIndex(row => row.rank == rank);
        if (index >= 0)
            return Ranks[index];

        return rank < 0 ? default : new RankWrapper(rank, null, GetTotalStarsToRank(rank + 1) - GetTotalStarsToRank(rank), null);
    }

    /// <summary>The rows above <paramref name="currentRank"/> that a reward pays for with stars to spare.</summary>
    public static RankWrapper[] GetRankUpsFromReward(int reward, int currentRank, out int remainder)
    {
        List<RankWrapper> passed = [];
        remainder = reward;
        for (var rank = Math.Max(currentRank + 1, 0); reward > 0; rank++)
        {
            remainder = reward;
            var row = GetRankInfo(rank);
            reward -= row.starsNeeded;
            if (reward > 0)
                passed.Add(row);
        }

        return [.. passed];
    }

    private sealed class Table
    {
        public List<RankWrapper> Rows { get; } = [];
    }
}
