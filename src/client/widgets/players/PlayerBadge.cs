/*
 * Draws a rank as a badge sprite with a number and up to five stars, with or without an avatar
 * beside it. Init with a user runs the rank-only Init, which sets the label and then the badge,
 * and sets the avatar last; the rank-only Init leaves the avatar as it was. SetBadge chooses the
 * sprite and the star count, then ArrangeStars places the star pictures, which are made once and
 * afterwards only moved, shown or hidden.
 */
using Norvane.Data;
using Orl.Debugging;

namespace Norvane.UI;

/// <summary>A player's rank as a badge with its number and stars, by itself or at the corner of the player's avatar.</summary>
public sealed class PlayerBadge : Component
{
    private const int HighestBadge = 75;
    private const int MostStars = 5;
    private const float UnlistedScale = 1.6f;

    // The higher badges are the wider ones, and are scaled down to take the same room.
    private static readonly ScaleAdjustment[] s_Scales =
        [new(0, 0, 1.1f), new(0, 20, 0.98f), new(21, 65, 0.89f), new(66, 70, 0.82f), new(71, 75, 0.73f)];

    private readonly Picture m_Avatar = new Picture { Fit = PictureFit.Cover }.Named("Avatar");
    private readonly Picture[] m_Stars = [.. Enumerable.Range(0, MostStars).Select(static _ => Kit.Glyph(Emblem.Star).Inactive())];

    public PlayerBadge(float size = 160, bool showsAvatar = true)
    {
        RankLabel = Kit.Heading(size: size * (showsAvatar ? 0.22f : 0.34f))
            .Named("Rank")
            .Tinted(Color.White)
            .Between(new(0.26f, 0.22f), new(0.74f, 0.82f));
        RankLabel.LetterSpacing = 0;
        Badge = Kit.Art().Named("Badge").Containing([RankLabel, .. m_Stars]);
        Avatar = ResourceManager.LoadDefaultCommanderAvatarTexture(ContextTag.Permanent);

        var portrait = Kit.Portrait(m_Avatar, size).Between(new(0, 0.1f), new(0.9f, 1));
        portrait.SetActive(showsAvatar);
        // The bounds are fractions of the node: beside an avatar the badge takes the lower right
        // and reaches a little past the edge, and alone it fills the node.
        this.Sized(size).Containing(portrait, showsAvatar ? Badge.Between(new(0.46f, -0.06f), new(1.12f, 0.6f)) : Badge.Fill());
    }

    /// <summary>The colours that the badge of rank 0 comes in.</summary>
    public enum CompanionAppBadge
    {
        Neutral,
        Player1,
        Player2,
    }

    public Picture Badge { get; }

    public Label RankLabel { get; }

    public int BadgeStars { get; private set; }

    public Sprite? Avatar
    {
        get => m_Avatar.Sprite;
        set => m_Avatar.Sprite = value;
    }

    public void Init(User user, bool adjustScale = false, Sprite? customAvatar = null)
    {
        Init(user.rank, adjustScale);
        // A custom avatar wins over the user's own picture, and the default commander stands in
        // when both are null.
        SetAvatar(customAvatar ?? user.picture ?? ResourceManager.LoadDefaultCommanderAvatarTexture(ContextTag.Permanent));
    }

    public void Init(int playerRank, bool adjustScale = false)
    {
        SetLabel(playerRank);
        SetBadge(playerRank, adjustScale);
    }

    public void SetAvatar(Sprite? sprite) => Avatar = sprite;

    public void SetLabel(int rank)
    {
        RankLabel.Text = rank.ToString();
        RankLabel.Node.SetActive(rank > 0);
    }

    public void SetBadge(int rank, bool adjustScale, CompanionAppBadge badgeVariation = CompanionAppBadge.Neutral)
    {
        // Ranks above 75 share the badge, stars and scale of 75, while SetLabel prints the real
        // number: rank 80 reads 80 on badge 75.
        var shown = Math.Min(rank, HighestBadge);
        var name = Utils.GetBadgeNameForRank(shown) + (rank == 0 ? SuffixOf(badgeVariation) : "");
        Badge.Sprite = ResourceManager.LoadBadgeTexture(name);
        if (Badge.Sprite is null)
            M.LogWarning("UI.PlayerBadge", $"Error loading badge texture for {name}");

        BadgeStars = rank <= 0 ? 0 : Utils.GetBadgeStarsForRank(shown);
        ArrangeStars();
        // Find returns the first match, so rank 0 gets 1.1 although the range 0 to 20 holds it
        // too; a negative rank matches no range and gets 1.6. Without adjustScale the present
        // scale stays.
        if (adjustScale)
            Badge.Scaled(Array.Find(s_Scales, entry => entry.fromRank <= shown && shown <= entry.toRank)?.scale ?? UnlistedScale);
    }

    private static string SuffixOf(CompanionAppBadge variation) => variation switch
    {
        CompanionAppBadge.Neutral => "_neutral",
        CompanionAppBadge.Player1 => "_blue",
        CompanionAppBadge.Player2 => "_orange",
        _ => "",
    };

    /// <summary>Hangs the stars in a centred arc at the badge's foot.</summary>
    private void ArrangeStars()
    {
        const float Pitch = 0.16f, Half = 0.1f, Foot = 0.13f, Curvature = 0.022f;

        foreach (var (index, star) in m_Stars.Index())
        {
            // Places are counted from the middle of the visible stars: three stars get -1, 0 and
            // 1, hence x of 0.34, 0.5 and 0.66, and the outer two sit 0.022 higher.
            var place = index - ((BadgeStars - 1) / 2f);
            var centre = new Vector2(0.5f + (place * Pitch), Foot + (place * place * Curvature));
            star.Between(centre - new Vector2(Half), centre + new Vector2(Half)).Node.SetActive(index < BadgeStars);
        }
    }

    private sealed record ScaleAdjustment(int fromRank, int toRank, float scale);
}
