/*
 * Builds a player's banner from a portrait with its life arc, a name, the energy, a life count and
 * a fleet preview. The constructor creates the parts once; Arrange then places them in one of two
 * layouts, with or without the fleet, and colours them by turn and side. Arrange reads whether
 * m_EnergyBg is active, so the energy has to be shown or hidden before it is called.
 */
using Norvane.UI;
using Norvane.UI.Elements;

namespace Norvane.View;

public sealed partial class PlayerBanner
{
    /// <summary>
    /// LifeBar takes its radius from this frame. For the active banner of a player who is not the
    /// opponent that is 262 / 2 - 0.75 * 24 = 113, outside the portrait's radius of 88.
    /// </summary>
    private const float LifeFrameSize = 262;
    private const float SharedScreenEdgeWidth = 6;

    private readonly Label m_NameLabel = Kit.PlayerName(38);
    private readonly Label m_EnergyLabel = Kit.Section(size: 48).Named("Energy").CenteredAt(Anchor.Right, -32).Sized(64, 60);
    private readonly Label m_StateLabel = Kit.Note().At(Anchor.TopRight, -16, -64).Sized(110, 34);
    private readonly Node m_ReadyCheck = Kit.Glyph(Icon.Check, 44).Tinted(Palette.Success).At(Anchor.TopRight, -48, -20).Inactive().Node;
    private readonly FleetPreview m_FleetPreview = new FleetPreview().Fill(6, 4, 6, 4);
    private readonly Shape m_PlayerBannerBg = HudLayout.Edge();
    private readonly Label m_LifeLabel = Kit.Heading(size: 44).Named("Life").At(Anchor.Right).Sized(60, 60);
    private readonly Node m_LifeCount;
    private readonly Node m_EnergyBg;
    private readonly Node m_FleetTile;
    private readonly Node m_Portrait;
    private readonly Node m_LifeFrame;

    public PlayerBanner()
    {
        HitPointGlow = new Shape { Radius = Shape.Round, Fill = Palette.Hit.WithAlpha(0.4f) }
            .Named("HitPointGlow").Sized(230).Inactive().Node;
        m_Portrait = Kit.Portrait(CommanderAvatar, 176);
        m_LifeFrame = Kit.Group("Frame", HitPointGlow, m_Portrait, LifeBar).Sized(LifeFrameSize);
        m_EnergyBg = Kit.Group("EnergyBg", Kit.Glyph(Icon.Bolt, 46).Tinted(Palette.Gold).At(Anchor.Left), m_EnergyLabel).Sized(104, 60);
        m_FleetTile = Kit.Tile(m_FleetPreview).Named("Fleet").AlongBottom(96, 12, margin: 12).Node;
        m_LifeCount = Kit.Group("LifeCount", Kit.Glyph(Icon.Target, 40).Tinted(Palette.Mist).At(Anchor.Left), m_LifeLabel)
            .At(Anchor.TopRight, -26, -128).Sized(108, 60);
        this.Fill().Containing(
            Kit.Panel(m_PlayerBannerBg, m_LifeFrame, m_NameLabel, m_LifeCount, m_EnergyBg, m_FleetTile, m_ReadyCheck, m_StateLabel).Fill());
    }

    public LifeBar LifeBar { get; } = new();

    public Node HitPointGlow { get; }

    public Picture CommanderAvatar { get; } = Kit.Art();

    /// <summary>A shared screen is read from across the room, so the edge that marks the turn is bolder there.</summary>
    public void UpdateBannerBg() =>
        m_PlayerBannerBg.StrokeWidth = m_Player?.game.IsSharedScreen == true ? SharedScreenEdgeWidth : HudLayout.EdgeWidth;

    private void Arrange(Color colour, bool isActive, bool isOpponent, bool withFleet)
    {
        // The shot banner is hung at a fixed distance from the pivot, and belongs on the panel's lower edge.
        Node.Pivot = new Vector2(0.5f, isOpponent ? -0.58f : 0.74f);
        // An inactive banner keeps its edge but makes it transparent, so only the banner of the
        // player in turn is outlined.
        m_PlayerBannerBg.Color = isActive ? colour : Color.Clear;
        // Relies on the portrait having a child named Disc that carries a Shape.
        m_Portrait.Sized(isActive ? 176 : 152).Find("Disc")!.Require<Shape>().Fill = colour;
        // Segments already built keep their old colour until UpdateLife or a rebuild. Until then
        // GetLastSegments, which compares with ActiveColor, would not count them as lit.
        LifeBar.ActiveColor = colour;
        // Takes effect when the bar is next rebuilt. The opponent's larger size makes up for the
        // smaller scale LifeBar.Init gives it: 28 * 0.78 is about 21.8, close to the 24 of the
        // other side.
        LifeBar.SegmentSize = isOpponent ? new Vector2(19.5f, 28) : new Vector2(16, 24);

        m_FleetTile.SetActive(withFleet);
        // The life count has the same place as the energy in the fleet layout, so it shows only
        // when the energy is hidden.
        m_LifeCount.SetActive(withFleet && !m_EnergyBg.ActiveSelf);
        if (withFleet)
        {
            m_LifeFrame.CenteredAt(Anchor.TopLeft, 136, -106);
            m_NameLabel.Aligned(TextAlign.Center).At(Anchor.TopRight, -14, -16).Sized(180, 88).FontSize = 32;
            // Moves the energy to the place of m_LifeCount; the other layout puts it in the bottom
            // corner, so each branch has to set it.
            m_EnergyBg.At(Anchor.TopRight, -26, -128);
        }
        else
        {
            m_LifeFrame.CenteredAt(Anchor.Top, 0, -116);
            m_NameLabel.Aligned(m_EnergyBg.ActiveSelf ? TextAlign.Left : TextAlign.Center).FontSize = 38;
            // With the energy showing, the third inset grows from 30 to 132. The energy group is
            // 104 wide and stands 22 from the edge, 126 in all, so the name stops short of it.
            m_NameLabel.Fill(30, 262, m_EnergyBg.ActiveSelf ? 132 : 30, 18);
            m_EnergyBg.At(Anchor.BottomRight, -22, 18);
        }
    }
}
