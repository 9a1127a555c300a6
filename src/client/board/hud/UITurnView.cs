using Norvane.Data;
using Norvane.UI;

namespace Norvane.View;

/// <summary>The headers of the two boards: whose turn it is over the big one, and whose fleet the small one shows.</summary>
public sealed class UITurnView : Component, IView
{
    private const float GlowStrength = 0.45f;
    private const float FleetHeaderHeight = 48;

    private readonly Label m_TurnLabel = Kit.Title(size: 48).Fill(180, 4, 180, 4);
    private readonly Label m_FleetLabel = Kit.Heading(size: 32).Fill(8, 0, 8, 0);
    private readonly Shape m_Glow = new Shape().Named("Glow").Fill();
    private readonly Polyline m_OffenseGridOutline = Outline();
    private readonly Polyline m_DefenseGridOutline = Outline();
    private readonly Node m_OffenseGridHeader;
    private readonly Shape m_DefenseGridHeader = new Shape().Named("FleetHeader");
    private readonly Node m_FleetPanel = Kit.Panel().Named("FleetPanel").In(HudLayout.SmallBoardPanel);

    // Each player's pair runs from the edge that glows to the one that fades; the fleet header takes the glowing one.
    private readonly Color[] m_PlayerHeaderGradientColors = [Palette.FirstPlayer.WithAlpha(GlowStrength), Palette.FirstPlayer.WithAlpha(0)];
    private readonly Color[] m_OpponentHeaderGradientColors = [Palette.SecondPlayer.WithAlpha(0), Palette.SecondPlayer.WithAlpha(GlowStrength)];

    private Game? m_Game;
    private Node? m_OffenseGridPlaceholder;
    private Node? m_DefenseGridPlaceholder;
    private int m_Turn;

    public UITurnView()
    {
        var fleetPanel = HudLayout.SmallBoardPanel;
        var fleetHeader = new Rect(fleetPanel.X, fleetPanel.Top - 10 - FleetHeaderHeight, fleetPanel.Width, FleetHeaderHeight);
        // Square, like the outline that runs round its corners.
        m_OffenseGridHeader = new Node("Header", new Shape { Fill = Palette.Ink.WithAlpha(0.95f) })
            .Containing(m_Glow, m_TurnLabel, m_OffenseGridOutline)
            .In(HudLayout.Header);
        this.Fill().Containing(
            m_OffenseGridHeader,
            m_FleetPanel,
            m_DefenseGridHeader.Containing(m_FleetLabel, m_DefenseGridOutline).In(fleetHeader));
    }

    public void Init(Game game, Node offense, Node defense)
    {
        m_Game = game;
        UpdateHeaderPosition(offense, defense, instant: false);
    }

    public void UpdateHeaderPosition(Node offense, Node defense, bool instant)
    {
        (m_OffenseGridPlaceholder, m_DefenseGridPlaceholder) = (offense, defense);
        if (instant)
            Refresh(false);
    }

    public void Refresh(bool instant)
    {
        if (m_Game?.GetCurrentPlayer() is not { } current || m_OffenseGridPlaceholder is null || m_DefenseGridPlaceholder is null)
            return;

        m_Turn = m_Game.currentTurn;
        var side = m_Game.HasFirstColours(current);
        var own = current.Logic?.ShowOwnGrid() == true;

        // The turn header keeps above the big board and the fleet header above the small one, whichever sea each shows: a peek
        // at the own fleet, a mine's answer or the second seat's colours never send a header into the other column.
        var bigBoardIsOffense = m_OffenseGridPlaceholder.Size.X > m_DefenseGridPlaceholder.Size.X;
        var (bigBoard, smallBoard) = bigBoardIsOffense
            ? (m_OffenseGridPlaceholder, m_DefenseGridPlaceholder)
            : (m_DefenseGridPlaceholder, m_OffenseGridPlaceholder);
        Follow(m_OffenseGridHeader, bigBoard);
        Follow(m_DefenseGridHeader.Node, smallBoard);

        var colours = side ? m_PlayerHeaderGradientColors : m_OpponentHeaderGradientColors;
        m_DefenseGridHeader.Fill = side ? m_PlayerHeaderGradientColors[0] : m_OpponentHeaderGradientColors[1];
        m_Glow.Gradient = own ? new Gradient(colours[1], colours[0]) : new Gradient(colours[0], colours[1]);
        m_OffenseGridOutline.Color = m_DefenseGridOutline.Color = HudLayout.ColourOf(side);
        DrawOutline(m_DefenseGridOutline, m_DefenseGridHeader.Node);
        DrawOutline(m_OffenseGridOutline, m_OffenseGridHeader);

        var isHost = m_Game.IsSharedScreen;
        var isHumansTurn = current == m_Game.GetHumanPlayer();
        m_TurnLabel.Text = StartTurnBanner.Announcement(isHumansTurn, isHost ? current.playerdisplayName : "");

        // The fleet named is the one on the small board.
        m_FleetLabel.Translating(bigBoardIsOffense ? "Battle/Text/YourFleet" : "Battle/Text/EnemyFleet");
        if (m_Game.ClientType == EClientType.Standalone)
            return;

        var showsFleet = !isHost && isHumansTurn && current.state != GamePlayer.EState.Mine;
        m_DefenseGridHeader.Node.SetActive(showsFleet);
        m_FleetPanel.SetActive(showsFleet);
        m_OffenseGridHeader.SetActive(isHost || isHumansTurn);
    }

    public bool IsReady() => m_Game?.currentTurn == m_Turn;

    public void Destroy() => m_Game = null;

    private static Polyline Outline() =>
        new Polyline { Thickness = HudLayout.EdgeWidth, Join = LineJoin.Mitre }.Named("Outline").Fill();

    private static void Follow(Node header, Node placeholder)
    {
        header.AnchoredPosition = header.AnchoredPosition with { X = placeholder.AnchoredPosition.X };
        header.Size = header.Size with { X = placeholder.Size.X };
    }

    /// <summary>Runs round the header's rectangle and back to its first corner.</summary>
    private static void DrawOutline(Polyline outline, Node header)
    {
        var rect = header.Rect;
        outline.Points = [new(rect.Left, rect.Bottom), new(rect.Left, rect.Top), new(rect.Right, rect.Top), new(rect.Right, rect.Bottom),
            new(rect.Left, rect.Bottom)];
    }
}
