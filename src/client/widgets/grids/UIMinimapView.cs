/*
 * Swaps the boards to the human's own sea on a click and back to the opponent's after three
 * seconds, on a click on the shield, or when the turn ends. OnMinimapClicked opens the view and
 * ReturnToOffensiveGrid is the one way out of it. Both go through SetShowing for the controls and
 * ShowSeaOf for the boards. Init must supply the game first, since without it there is no acting
 * human and a click shows nothing.
 */
using Norvane.Data;
using Norvane.View;
using Orl.Debugging;

namespace Norvane.UI;

/// <summary>The button that brings the player's own sea to the big board for a few seconds of the player's turn.</summary>
public sealed class UIMinimapView : Component
{
    private const string Channel = nameof(UIMinimapView);
    private const float ShowSeconds = 3;

    private readonly Button m_Button;
    private readonly Button m_ClickShield;
    private Game? m_Game;
    private Routine? m_Showing;

    /// <param name="clickShield">Covers the screen while the own sea shows.</param>
    public UIMinimapView(Button clickShield)
    {
        m_ClickShield = clickShield.Inactive();
        m_ClickShield.Clicked += OnClickShieldButton;
        m_Button = Kit.RoundButton(Icon.Eye, OnMinimapClicked, size: 48).Under(Node);
    }

    public bool IsShowingMinimap { get; private set; }

    /// <summary>The human, while it is that player's turn.</summary>
    private GamePlayer? ActingHuman => m_Game?.GetCurrentPlayer() is { IsHuman: true } player ? player : null;

    public void Init(Game game)
    {
        m_Game = game;
        game.UIGameView?.SwitchGridEvent += OnSwitchGrid;
    }

    public void OnMinimapClicked()
    {
        // Another pass would start a second timer and lose hold of the first.
        if (IsShowingMinimap)
            return;

        M.Log(Channel, "_ShowOwnGrid");

        // A sequence that is playing has its effects on the boards as they lie.
        if (ActingHuman is not { state: GamePlayer.EState.SingleShot } player || !FeedbackController.Instance.IsFinished())
        {
            M.Log(Channel, "do not show player grid");
            return;
        }

        M.Log(Channel, "show player grid");
        SetShowing(true);
        ShowSeaOf(player, own: true);
        // Kept so that an earlier return can stop the timer.
        m_Showing = After(ShowSeconds, ReturnToOffensiveGrid);
    }

    public void OnClickShieldButton() => ReturnToOffensiveGrid();

    protected override void OnFrame()
    {
        // Catches a turn that ends before the three seconds are up.
        if (IsShowingMinimap && ActingHuman is null)
            ReturnToOffensiveGrid();
    }

    protected override void OnDestroyed() => m_Game?.UIGameView?.SwitchGridEvent -= OnSwitchGrid;

    private void ReturnToOffensiveGrid()
    {
        // Stopped first, or a return by click would be followed by a second one when the time ran
        // out, perhaps cutting short a later showing.
        m_Showing?.Stop();
        SetShowing(false);
        // Once the human's turn is over, the boards are left as they lie.
        if (ActingHuman is { } player)
            ShowSeaOf(m_Game!.GetOpponentForPlayer(player), own: false);
    }

    private void SetShowing(bool showing)
    {
        IsShowingMinimap = showing;
        m_ClickShield.Node.SetActive(showing);
        if (m_Game?.ActionPanel is not { } panel)
            return;
        panel.actionPanelFadeGroup.Alpha = showing ? 0 : 1;
        // The ability buttons come back only if the sea is hidden again, the human still has the
        // turn and the game has abilities.
        panel.SetAbilityButtonsState(!showing && ActingHuman is not null && m_Game.HasAbilities);
    }

    private void ShowSeaOf(GamePlayer player, bool own)
    {
        if (m_Game?.UIGameView is not { } view)
            return;

        view.ShowGrid(player.playerId, reveal: false, mineTrigger: false);
        // Both boards are inverted while the own sea shows, and set back with the opponent's.
        view.DefenseGridView?.RefreshCellAttachments(invert: own, mineTriggered: false);
        view.OffenseGridView?.RefreshCellAttachments(invert: own, mineTriggered: false);
    }

    /// <summary>
    /// Decided at each switch of the grids: the button shows only in the human's SingleShot state,
    /// and not when a mine caused the switch.
    /// </summary>
    private void OnSwitchGrid(string defensivePlayerId, bool mineTriggered) =>
        m_Button.Node.SetActive(ActingHuman is { state: GamePlayer.EState.SingleShot } && !mineTriggered);
}
