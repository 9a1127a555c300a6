using Norvane.Data;
using Norvane.Ranks;

namespace Norvane.UI;

/// <summary>The stars that a player has gathered towards the next rank.</summary>
public sealed class RankProgressBar : ProgressBar
{
    public RankProgressBar(float height = 30)
        : base(Palette.Gold)
    {
        var starSize = height * 1.5f;
        MedalIcon = Kit.Glyph(Emblem.Star, starSize).CenteredAt(Anchor.Right, -starSize / 2, 2);
        m_ProgressSlider.Fill(0, 0, starSize + 4, 0);
        this.Sized(320, height).Containing(MedalIcon);
    }

    public Picture MedalIcon { get; }

    public void Init(float initialVal, float maxVal, bool wholeNums, bool showProgressLabel)
    {
        ShowProgressLabel = showProgressLabel;
        Set(initialVal, maxVal, wholeNums);
    }

    public void Init(User user)
    {
        var rank = RankSystem.GetRankFromStars(user.stars, 0);
        var reached = RankSystem.GetTotalStarsToRank(rank);
        Init(user.stars - reached, RankSystem.GetTotalStarsToRank(rank + 1) - reached, wholeNums: false, showProgressLabel: true);
    }

    /// <summary>Empties the bar for a player who has just reached <paramref name="rank"/>, out of the stars that rank spans.</summary>
    public void ResetForRank(int rank) =>
        Init(0, RankSystem.GetRankInfo(rank).starsNeeded, wholeNums: false, showProgressLabel: true);
}
