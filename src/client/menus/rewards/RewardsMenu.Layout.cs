/*
 * Builds the rewards screen: the player's badge and rank bar on the left, the missions on the
 * right, and two buttons below. The constructor makes the fixed part but leaves the mission list
 * empty and the buttons without a position. AddMissionBar then adds one row for the mission it is
 * given, and ArrangeButtons places the buttons, so the screen is complete only after both have
 * been used.
 */
using Norvane.Missions;

namespace Norvane.UI.MenuSystem;

public sealed partial class RewardsMenu
{
    private const float PanelTop = 172;
    private const float PanelHeight = 700;
    private const float MissionsWidth = 1020;
    /// <summary>
    /// Three rows take 558 of the panel's 700, and a fourth would make 744, more than the panel
    /// holds.
    /// </summary>
    private const float MissionHeight = 186;
    private const float ButtonHeight = 112;

    /// <summary>The bars are the main menu's, enlarged.</summary>
    private const float BarScale = 1.45f;

    private readonly Label m_PlayerNameLabel = Kit.PlayerName(54).LeftAligned();
    private readonly Picture m_Avatar = new() { Fit = PictureFit.Cover };
    private readonly PlayerBadge m_PlayerBadge = new(RankUpAnimation.BadgeSize, showsAvatar: false);
    private readonly RankProgressBar m_PlayerRankProgress = new(height: 36);
    private readonly Node m_MissionsContainer = Kit.Column(14).Named("Missions").Stretching().Fixed(Anchor.Top).Node;
    private readonly Button m_MainMenuButton;
    private readonly Button m_RematchButton;
    private readonly FadeGroup m_RematchFade = new();

    public RewardsMenu()
    {
        const float Side = 120;

        var rank = Kit.Panel(
            Festivity.Glow(560, Palette.FirstPlayer.WithAlpha(0.5f)).CenteredAt(Anchor.Center, 0, 10),
            Kit.Glyph(Emblem.Laurel, 430).CenteredAt(Anchor.Center, 0, 0),
            m_PlayerBadge.CenteredAt(Anchor.Center, 0, 22),
            Kit.Portrait(m_Avatar, 92).At(Anchor.TopLeft, 36, -28),
            m_PlayerNameLabel.Between(Anchor.TopLeft, Anchor.TopRight, new(150, -120), new(-32, -28)),
            Kit.Section("Rewards/Text/NextRank", 28).LeftAligned().AlongBottom(40, 98, margin: 48),
            m_PlayerRankProgress.CenteredAt(Anchor.Bottom, 0, 66).Sized(536 / BarScale, 32).Scaled(BarScale));
        var missions = Kit.Panel(
            Kit.Section("MainMenu/Text/Missions", 40).LeftAligned().AlongTop(56, 20, margin: 36),
            m_MissionsContainer.Fill(28, 88, 28, 24));
        m_RematchButton = Kit.NavyButton("Rewards/Button/Rematch", OnRematchClicked, Icon.Swords).Named("RematchButton").With(m_RematchFade);
        m_MainMenuButton = Kit.GoldButton("Rewards/Button/MainMenu", OnMainMenuClicked).Named("MainMenuButton");
        this.AsScreen(
                Kit.TitleBar("Rewards/Title"),
                rank.At(Anchor.TopLeft, Side, -PanelTop).Sized(632, PanelHeight),
                missions.At(Anchor.TopRight, -Side, -PanelTop).Sized(MissionsWidth, PanelHeight),
                m_RematchButton.Sized(420, 100),
                m_MainMenuButton.Sized(420, 100))
            .Against(Kit.Backdrop(Backdrops.Chart()).With(new PointerTarget()));
    }

    private MissionProgressBar AddMissionBar(Mission mission)
    {
        // The width is divided by the scale that is applied afterwards: 904 / 1.45 is about 623,
        // which ends up as 904 on screen. The height is not, so 116 becomes about 168, within the
        // row's 186.
        const float BarWidth = MissionsWidth - 116;

        var bar = new MissionProgressBar().CenteredAt(Anchor.Center, 0, 8).Sized(BarWidth / BarScale, 116).Scaled(BarScale);
        bar.Init(mission);
        Kit.Tile(bar).With(new Mask()).Sized(0, MissionHeight).Under(m_MissionsContainer);
        return bar;
    }

    /// <summary>
    /// With a rematch the centres lie 456 apart, which leaves 36 between buttons 420 wide. Without
    /// one the main menu button moves to the middle, where it would overlap a visible rematch
    /// button, since this method moves that one but does not hide it.
    /// </summary>
    private void ArrangeButtons(bool withRematch)
    {
        const float Apart = 228;

        m_RematchButton.CenteredAt(Anchor.Bottom, -Apart, ButtonHeight);
        m_MainMenuButton.CenteredAt(Anchor.Bottom, withRematch ? Apart : 0, ButtonHeight);
    }
}
