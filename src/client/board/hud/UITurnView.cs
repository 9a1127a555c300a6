using Norvane.Data;
using Norvane.UI;

namespace Norvane.View;

/// <summary>The headers of the two boards: whose turn it is over the big one, and whose fleet the small one shows.</summary>
public sealed class UITurnView : Component, IView
{
    private const float GlowStrength = 0.45f;

    private readonly Label m_TurnLabel = Kit.Title(size: 48).Fill(180, 4, 180, 4);
    private readonly Label m_RoundLabel = Kit.Section(size: 32).LeftAligned().At(Anchor.Left, 32).Sized(145, 48);
    private readonly Label m_FleetLabel = Kit.Heading(size: 32).AlongTop(48, 10, margin: 66);
    private readonly Shape m_Glow = new Shape { Radius = 11 }.Named("Glow").Fill(6);
    private readonly Shape m_OffenseGridOutline = HudLayout.Edge();
    private readonly Node m_OffenseGridHeader;
    private readonly Node m_DefenseGridHeader;

    private Game? m_Game;
    private Node? m_OffenseGridPlaceholder;
    private Node? m_DefenseGridPlaceholder;
    private int m_Turn;

    public UITurnView() => this.Fill().Containing(
        m_OffenseGridHeader = Kit.Panel(m_Glow, m_OffenseGridOutline, m_RoundLabel, m_TurnLabel).Named("Header").In(HudLayout.Header),
        m_DefenseGridHeader = Kit.Panel(m_FleetLabel).Named("FleetPanel").In(HudLayout.SmallBoardPanel));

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
        var colour = HudLayout.ColourOf(m_Game.HasFirstColours(current));
        m_OffenseGridOutline.Color = colour;
        m_Glow.Gradient = new Gradient(colour.WithAlpha(0), colour.WithAlpha(GlowStrength));

        var isAttacking = m_OffenseGridPlaceholder.Size.X > m_DefenseGridPlaceholder.Size.X;
        var bigBoard = isAttacking ? m_OffenseGridPlaceholder : m_DefenseGridPlaceholder;
        m_OffenseGridHeader.Position = m_OffenseGridHeader.Position with { X = bigBoard.Position.X };

        var isHost = m_Game.IsSharedScreen;
        var isHumansTurn = current == m_Game.GetHumanPlayer();
        m_RoundLabel.Text = string.Format(Utils.GetTranslation("Battle/Text/Round"), (m_Turn / m_Game.players.Length) + 1);
        m_FleetLabel.Translating(isAttacking ? "Battle/Text/YourFleet" : "Battle/Text/EnemyFleet");
        m_TurnLabel.Text = StartTurnBanner.Announcement(isHumansTurn, isHost ? current.playerdisplayName : "");
        if (m_Game.ClientType == EClientType.Standalone)
            return;

        m_DefenseGridHeader.SetActive(!isHost && isHumansTurn && current.state != GamePlayer.EState.Mine);
        m_OffenseGridHeader.SetActive(isHost || isHumansTurn);
    }

    public bool IsReady() => m_Game?.currentTurn == m_Turn;

    public void Destroy() => m_Game = null;
}
