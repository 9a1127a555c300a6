/*
 * Builds the profile screen: a player card on the left, and beside it a scrolling list of records,
 * two tables of totals and a comparison. The constructor only places empty controls; Setup in the
 * other half of the class fills them. Sizes here are fixed, so they depend on how many rows Setup
 * adds and how high those are.
 */
namespace Norvane.UI.MenuSystem;

public sealed partial class ProfileMenu
{
    private const float Top = 164;
    private const float Spacing = 20;
    private const float CardWidth = 480;

    private readonly Label m_NameLabel = Kit.PlayerName(52);
    private readonly Picture m_PlayerAvatar = new() { Fit = PictureFit.Cover };
    private readonly PlayerBadge m_PlayerBadge = new(220, showsAvatar: false);
    private readonly PlayerStatsTable m_GamesPlayedTable = new();
    private readonly PlayerStatsTable m_GamesWonTable = new();
    private readonly OverallTable m_OverallStatsTable = new();
    private readonly ScrollArea m_Scrollview;

    /// <summary>
    /// Setup addresses these tiles by position, 0 to 3, so their order must match its calls to
    /// _SetHeaderStat.
    /// </summary>
    private readonly Node m_HeaderStatsContainer =
        Line(196, Record(Icon.Bolt), Record(Icon.Trophy), Record(Icon.Target), Record(Icon.Clock)).Named("Records");

    public ProfileMenu()
    {
        var card = Kit.Panel(
            Kit.Portrait(m_PlayerAvatar, 280).At(Anchor.Top, 0, -44),
            m_NameLabel.AlongTop(76, 340, margin: 28),
            Kit.Rule().AlongTop(2, 430, margin: 56),
            Festivity.Glow(440, Palette.FirstPlayer.WithAlpha(0.5f)).CenteredAt(Anchor.Bottom, 0, 226),
            Kit.Glyph(Emblem.Laurel, 376).CenteredAt(Anchor.Bottom, 0, 216),
            m_PlayerBadge.CenteredAt(Anchor.Bottom, 0, 236));
        // The heights fit the rows: four icon rows of 115 with gaps of 4 make 472, which leaves 44
        // of the 516 for the frame; a header and seven comparisons of 72 make 604 with their gaps,
        // which leaves 40 of the 644. Another row needs a larger number here.
        m_Scrollview = Kit.ScrollList(
            Spacing,
            m_HeaderStatsContainer,
            Line(516, Framed(m_GamesPlayedTable).Flexible(), Framed(m_GamesWonTable).Flexible()),
            Framed(m_OverallStatsTable).Sized(0, 644));
        m_Scrollview.Elastic = true;
        this.AsScreen(
                Kit.TitleBar("Profile/Title", OnBackPressed),
                m_FacebookButton.At(Anchor.TopRight, -Kit.Margin, -38),
                card.Between(Anchor.BottomLeft, Anchor.TopLeft, new(Kit.Margin, 44), new(Kit.Margin + CardWidth, -Top)),
                m_Scrollview.Fill(Kit.Margin + CardWidth + Spacing, Top, 40, 44))
            .Against(Kit.Backdrop(Backdrops.Chart()));
    }

    private static Node Line(float height, params IEnumerable<IPlaced> children) =>
        Kit.Row(Spacing, children).Stretching().Fixed().Sized(0, height).Node;

    private static Node Framed(IPlaced table) => Kit.Panel(table.Pivoted(Anchor.Top).AlongTop(0, 18, margin: 20));

    /// <summary>
    /// The caption has to stay ahead of the value, because _SetHeaderStat finds the two labels by
    /// their order.
    /// </summary>
    private static Node Record(Icon icon) => Kit.Panel(
        Kit.Glyph(icon, 52).Tinted(Palette.Gold).CenteredAt(Anchor.TopLeft, 54, -60),
        Kit.Section(size: 27).Named("Caption").LeftAligned().Fill(96, 18, 14, 94),
        Kit.Title(size: 62).Named("Value").Tinted(Color.White).AlongBottom(88, 12, margin: 16)).Flexible();
}
