/*
 * Checks the rank table: how its text is parsed, where ranks begin, and how rewards turn into
 * rank-ups. LoadRanks fills RankSystem's static state, so each test loads its own table before
 * asking anything. A small inline table covers the odd cases, and the shipped one is tested for
 * its overall shape.
 */
using Norvane.Ranks;

namespace Norvane.Tests.Progression;

public sealed class RankTests : ProfileFixture
{
    /// <summary>
    /// Mixes three kinds of line ending, a blank line, a padded number, an extra column and a row
    /// whose stars are no number. Those are tolerated or skipped, leaving ranks 0 to 2 with 5, 10
    /// and 15 stars.
    /// </summary>
    private const string Table = "rank\tname\tstars\tbadge\r\n0\tA\t5\ta\n\n1\tB\t 10 \tb\textra\r2\tC\tsoon\n2\tC\t15\tc";

    [Theory]
    [InlineData(0, 0, 5)]
    [InlineData(1, 5, 10)]
    [InlineData(2, 15, 15)]
    [InlineData(3, 30, 10)]
    [InlineData(5, 50, 10)]
    public void RanksSpanTheirStarsInsideTheTableAndBeyond(int rank, int firstStar, int span)
    {
        RankSystem.LoadRanks(new StringReader(Table));

        // Beyond the table a rank spans 10 stars: rank 3 begins at 5 + 10 + 15 = 30, and rank 5 at
        // 50.
        Assert.Equal((firstStar, span), (RankSystem.GetTotalStarsToRank(rank), RankSystem.GetRankInfo(rank).starsNeeded));
        Assert.False(RankSystem.IsRankUp(firstStar, firstStar + span - 1, out var same));
        Assert.True(RankSystem.IsRankUp(firstStar, firstStar + span, out var next));
        Assert.Equal((rank, rank + 1), (same, next));
    }

    [Fact]
    public void ARewardRunsOutBeyondTheTable()
    {
        RankSystem.LoadRanks(new StringReader(Table));

        // From rank 1, 28 stars pay 10 to reach rank 2 and 15 to reach rank 3; the 3 left over do
        // not cover the next 10.
        Assert.Equal([2, 3], RankSystem.GetRankUpsFromReward(28, 1, out var remainder).Select(row => row.rank));
        Assert.Equal(3, remainder);
    }

    [Fact]
    public void AShortRowStopsTheReading()
    {
        Host.AllowError("error reading file: ranks.txt");
        RankSystem.LoadRanks(new StringReader("0\tA\t5\ta\n1\tB\t10\n2\tC\t15\tc"));

        // The row with three columns ends the reading, so the valid row after it is lost too.
        // maxRank is the first rank beyond the table.
        Assert.Equal(1, RankSystem.maxRank);
    }

    [Fact]
    public void TheShippedTableRisesSteadilyAndNamesEveryBadge()
    {
        RankSystem.LoadRanks();
        RankWrapper[] rows = [.. Enumerable.Range(0, RankSystem.maxRank).Select(RankSystem.GetRankInfo)];

        var lastRankStars = RankSystem.GetTotalStarsToRank(rows.Length);
        Assert.Equal((76, 2, 20, 816), (rows.Length, rows[0].starsNeeded, rows[^1].starsNeeded, lastRankStars));
        // OrderBy is stable, so neighbours with equal stars pass; only a drop fails.
        Assert.Equal(rows, rows.OrderBy(row => row.starsNeeded));
        Assert.All(rows, row => Assert.Equal(Utils.GetBadgeNameForRank(row.rank), row.badgeName));
    }
}
