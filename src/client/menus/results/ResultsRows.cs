namespace Norvane.UI;

/// <summary>The rows that the results table's three columns share, so that they stay level.</summary>
internal static class ResultsRows
{
    public const float RowHeight = 80;
    public const float GapHeight = 0.5f * RowHeight;
    public const float ScoreHeight = 1.5f * RowHeight;
    public const float HeaderHeight = 76;

    private static readonly EResultStats[] s_Figures =
        [EResultStats.ShipsDestroyed, EResultStats.Hits, EResultStats.Misses, EResultStats.Accuracy, EResultStats.HitStreak];

    public static float Height => (s_Figures.Length * RowHeight) + GapHeight + ScoreHeight;

    /// <summary>An empty column, to hang below the header.</summary>
    public static Node Column(float margin) => Kit.Column(0).Stretching().Fixed(Anchor.Top).AlongTop(Height, HeaderHeight, margin).Node;

    /// <summary>A shade behind every other figure, and a line above the score.</summary>
    public static Node Ruling() => Column(margin: 0).Named("Ruling").Containing(
    [
        .. s_Figures.Select(static (_, row) => new Shape { Fill = Color.White.WithAlpha(row % 2 * 0.05f) }.Sized(0, RowHeight)),
        Kit.Gap(GapHeight).Containing(Kit.Rule().AlongTop(2, GapHeight / 2, margin: 24)),
    ]);

    /// <summary>Adds the rows to a column with their labels still transparent, and returns the score's label.</summary>
    public static Label Fill(Node column, float figureSize, float scoreSize, TextAlign align, Func<EResultStats, string> textOf)
    {
        foreach (var figure in s_Figures)
            Add(figure, figureSize, RowHeight);
        Kit.Gap(GapHeight).Under(column);
        return Add(EResultStats.Score, scoreSize, ScoreHeight);

        Label Add(EResultStats stat, float size, float height) => Kit.Heading(size: size).Named(stat.ToString()).Saying(textOf(stat))
            .Aligned(align).Tinted(Color.White.WithAlpha(0)).Sized(0, height).Under(column);
    }
}
