namespace Norvane;

public static partial class Utils
{
    private const int StarsPerBadge = 5;

    public static string GetBadgeNameForRank(int rank) => $"IconBadge_{rank}";

    /// <summary>One to five, starting over every five ranks.</summary>
    public static int GetBadgeStarsForRank(int rank) => rank % StarsPerBadge is not 0 and var stars ? stars : StarsPerBadge;

    /// <summary>The rank, from 1, that a number of medals reaches. Every second rank takes one medal more.</summary>
    public static int GetRankProgressFromMedals(int medals, out int currentRankMedals, out int medalsToRankUp)
    {
        currentRankMedals = medals;
        for (var rank = 1; ; rank++)
        {
            medalsToRankUp = 2 + (rank / 2);
            if (currentRankMedals < medalsToRankUp)
                return rank;

            currentRankMedals -= medalsToRankUp;
        }
    }
}
