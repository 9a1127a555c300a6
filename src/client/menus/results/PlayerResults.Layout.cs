/*
 * Builds one player's half of the results screen, a commander figure and a column of figures, and
 * poses and colours it. The constructor places the parts for either side, Enter moves them in as
 * its share goes from 0 to 1, Dress sets the look of winner or loser, and ShowVictory reveals the
 * celebration. Dress reads m_IsWinner, so that must be set beforehand, and it hides what
 * ShowVictory reveals, so it has to come first.
 */
namespace Norvane.UI;

public sealed partial class PlayerResults
{
    /// <summary>From the middle of the screen to the inner edge of a column.</summary>
    public const float ColumnOffset = 160;

    public const float ColumnWidth = 200;

    /// <summary>From the top of the screen to the top of the table.</summary>
    public const float TableTop = 208;

    private const float Radius = 14;

    private readonly Picture m_CommanderAvatar = Kit.Art().Named("Commander");
    private readonly Label m_PlayerCommanderName = Kit.Heading(size: 36).Named("CommanderName").Tinted(Palette.Ink);
    private readonly Node m_ResultsTable = ResultsRows.Column(margin: 24).Named("Figures");
    private readonly Shape m_ResultsBg = new Shape { Radius = Radius, StrokeWidth = 3 }.Named("Column");
    private readonly Shape m_ResultsHeader = new Shape { Radius = Radius - 4 }.Named("Header");
    private readonly Picture m_HeaderGlyph = Kit.Glyph(Icon.Flag, 44);
    private readonly Node m_Rays = Festivity.Rays(960);
    private readonly Node m_Ribbon;
    private readonly ParticleEmitter m_Confetti = Festivity.Confetti(width: 620);
    private readonly ParticleEmitter m_ScoreSparkles = Festivity.Sparkles(reach: 160);
    private readonly Color m_Color;
    /// <summary>
    /// The sign of the player's side, -1 for left and 1 for right. Multiplying horizontal offsets
    /// by it mirrors one layout: the column's centre lies at 160 + 100 = 260 from the middle, the
    /// commander's at 660.
    /// </summary>
    private readonly float m_Outwards;
    private readonly Node m_Figure;

    /// <param name="isOpponent">Takes the right half and the second player's colour.</param>
    public PlayerResults(bool isOpponent)
    {
        const float FigureOffset = 660;

        (m_Color, m_Outwards) = isOpponent ? (Palette.SecondPlayer, 1) : (Palette.FirstPlayer, -1);
        // The ribbon belongs to the figure and slides in with it, whereas the rays are the
        // figure's neighbour and stay where they are.
        m_Ribbon = Festivity.Ribbon(Kit.Title(isOpponent ? "Results/Text/Winner" : "Results/Text/Victory", 68), 440, 104).Named("Victory");
        m_Figure = Kit.Group(
            "Figure",
            m_CommanderAvatar.Fill(),
            m_Ribbon.CenteredAt(Anchor.Bottom, 0, 214),
            Kit.PaperPanel(m_PlayerCommanderName.Fill(20, 4, 20, 4)).At(Anchor.Bottom, 0, Kit.Margin).Sized(460, 80));
        m_ResultsBg.Containing(
            m_ResultsHeader.AlongTop(ResultsRows.HeaderHeight - 14, 7, margin: 7).Containing(m_HeaderGlyph),
            ResultsRows.Ruling(),
            m_ScoreSparkles.CenteredAt(Anchor.Bottom, 0, ResultsRows.ScoreHeight * 0.6f),
            m_ResultsTable);
        // The confetti falls behind the commander, so that it never hides the ribbon or the name.
        this.Fill().Containing(
            m_Confetti.CenteredAt(Anchor.Top, m_Outwards * FigureOffset, Festivity.ConfettiHeight),
            Kit.Group("Stand", m_Rays.CenteredAt(Anchor.Bottom, 0, 530), m_Figure.Fill())
                .At(Anchor.Bottom, m_Outwards * FigureOffset).Sized(592, 740).With(new StandsOnWindowEdge()),
            m_ResultsBg.At(Anchor.Top, m_Outwards * (ColumnOffset + (ColumnWidth / 2)), -TableTop).Sized(ColumnWidth, TableHeight));
    }

    /// <summary>
    /// Follows from the heights in ResultsRows, so the column grows with its rows; the 20 is room
    /// beyond them.
    /// </summary>
    public static float TableHeight => ResultsRows.HeaderHeight + ResultsRows.Height + 20;

    /// <summary>Poses the entrance, from 0 to 1: the commander steps in from the side as the column drops from above.</summary>
    public void Enter(float share)
    {
        const float Stride = 900, Drop = 1100;

        // The distance still to go: all of it at 0, half at 0.5, none at 1. The window margin is
        // added so that the parts also start beyond the edge of a window larger than the layout.
        var away = (new Vector2(Stride, Drop) + Kit.WindowMargin) * (1 - share);
        m_Figure.AnchoredPosition = new Vector2(m_Outwards * away.X, 0);
        // Only the height changes; the sideways place set in the constructor is kept.
        m_ResultsBg.Node.AnchoredPosition = m_ResultsBg.Node.AnchoredPosition with { Y = -TableTop + away.Y };
    }

    private void Dress(bool throwsConfetti)
    {
        // The winner's column is tinted with the first player's colour on either side of the
        // screen; m_Color shows only in a loser's header.
        m_ResultsBg.Fill = Color.Lerp(Palette.Ink, m_IsWinner ? Palette.FirstPlayer : Palette.Navy, m_IsWinner ? 0.22f : 0.6f);
        m_ResultsBg.Stroke = m_IsWinner ? Palette.Gold : Palette.Slate;
        m_ResultsHeader.Fill = m_IsWinner ? Palette.Gold : m_Color;
        m_HeaderGlyph.Tinted(m_IsWinner ? Palette.Ink : Color.White).Sprite = Kit.SpriteOf(m_IsWinner ? Icon.Trophy : Icon.Flag);
        m_CommanderAvatar.Greyscale = m_IsWinner ? 0 : 0.35f;
        // The caller decides on confetti separately from who has won; ShowVictory plays the
        // emitter without switching its node on.
        m_Confetti.Node.SetActive(throwsConfetti);
        // Rays and ribbon stay hidden, even for the winner, until ShowVictory.
        m_Rays.SetActive(false);
        m_Ribbon.SetActive(false);
    }

    /// <summary>
    /// Does not check m_IsWinner, so the caller must choose the winner's side.
    /// </summary>
    private void ShowVictory()
    {
        Festivity.PopIn(m_Rays, seconds: 0.7f);
        Festivity.PopIn(m_Ribbon, seconds: 0.45f);
        m_Confetti.Play();
    }
}
