/*
 * Pairs a player's grid view with a panel of turn, energy and both sides' life. Init takes the
 * game, player and grid view, shows the panel for the local player only and registers this view as
 * the player's WorldView. Refresh and IsReady pass straight to the grid, while OnFrame polls the
 * figures and rewrites the labels only when one has changed.
 */
using Norvane.Data;
using Norvane.UI;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>One player's board in space, with the figures of the match beside it for the local player.</summary>
public sealed class PlayerView : Component, IView
{
    private readonly Label m_TurnNumberLabel = Figure("Turn");
    private readonly Label m_EnergyLabel = Figure("Energy");
    private readonly Label m_LifeLabel = Figure("Life").Tinted(Palette.FirstPlayer);
    private readonly Label m_OpponentLifeLabel = Figure("OpponentLife").Tinted(Palette.SecondPlayer);
    private Game? m_Game;
    private GamePlayer m_Player = null!;
    /// <summary>
    /// Null until the labels are first written, so the first comparison in OnFrame fails and fills
    /// them in.
    /// </summary>
    private (int Turn, int Energy, Life Own, Life Opponent)? m_Shown;

    public PlayerView() => this.Fill().Containing(
        Kit.Panel(Kit.Column(
                8,
                Line(Icon.Clock, m_TurnNumberLabel),
                Line(Icon.Bolt, m_EnergyLabel),
                Line(Icon.Ship, m_LifeLabel),
                Line(Icon.Target, m_OpponentLifeLabel)))
            .Named("Figures").At(Anchor.TopLeft, Kit.Margin, -20).Sized(260, 216));

    public IGridView GridView { get; private set; } = null!;

    public void Init(Game game, GamePlayer player, IGridView gridView, bool isLocal)
    {
        (m_Game, m_Player, GridView) = (game, player, gridView);
        // Child 0 is the panel that the constructor adds, so nothing may be put before it.
        Node.Children[0].SetActive(isLocal);
        player.WorldView = this;
    }

    public void Refresh(bool instant) => GridView.Refresh(instant);

    public bool IsReady() => GridView.IsReady();

    public void Destroy()
    {
        // The grid view handed to Init belongs to this view and is destroyed with it.
        GridView.Destroy();
        Node.Destroy();
    }

    protected override void OnFrame()
    {
        if (m_Game is null)
            return;

        // Both players move in each turn that is counted here.
        var turn = (m_Game.currentTurn + 1) / 2;
        // Game turns 1 and 2 both show as 1, and turn 3 as 2. Life is a record struct, so the
        // whole tuple compares by value.
        var now = (Turn: turn, m_Player.Energy, Own: Life.Of(m_Player), Opponent: Life.Of(m_Game.GetOpponentForPlayer(m_Player)));
        if (now == m_Shown)
            return;

        m_Shown = now;
        m_TurnNumberLabel.Text = $"Turn: {now.Turn}";
        m_EnergyLabel.Text = $"{now.Energy}";
        m_LifeLabel.Text = $"{now.Own}";
        m_OpponentLifeLabel.Text = $"{now.Opponent}";
    }

    private static Label Figure(string name) => Kit.Heading(size: 32).Named(name).LeftAligned().Sized(160, 40);

    private static RowLayout Line(Icon icon, Label figure) => Kit.Row(16, Kit.Glyph(icon, 36), figure);

    private readonly record struct Life(int Intact, int All)
    {
        public static Life Of(GamePlayer player) => new(player.GetNumIntactCompartments(includeShields: true), player.GetNumCompartments());

        public override string ToString() => $"{Intact} / {All}";
    }
}
