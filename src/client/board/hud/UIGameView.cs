/*
 * Holds the views of a match and keeps them in step with it. ShowGrid moves the boards, either by
 * Swap, which exchanges the seas and remembers which is active, or by Reveal, which uncovers a
 * fleet, and then raises SwitchGridEvent. Refresh updates the views together, while RefreshNext
 * updates one stale view per call and IsReady tells when none is left. The view properties are
 * filled from outside, and until the boards and player views are set the refreshes do nothing.
 */
using Norvane.Data;
using Norvane.View.Deploy;
using Orl.Debugging;

namespace Norvane.View;

/// <summary>Told that another player's sea has come to the big board.</summary>
public delegate void SwitchGridDelegate(string defensivePlayerId, bool mineTrigger);

/// <summary>The views of one match, and the moving of its two boards between their places.</summary>
public sealed partial class UIGameView(Game game, EClientType clientType) : IView
{
    /// <summary>A board's places, in the order of its first three children.</summary>
    public enum Place
    {
        Attacking,
        Defending,
        Centre,
    }

    /// <summary>
    /// Starts as Attacking, so a first request for the opponent's sea finds nothing to move and
    /// raises no event.
    /// </summary>
    private Place m_ActiveGrid = Place.Attacking;

    public event SwitchGridDelegate? SwitchGridEvent;

    public Game game { get; } = game;

    public UIGridView? DeployGridView { get; set; }

    public UIPlayerDeployView? DeploySlotsView { get; set; }

    public UIPlayerView? PlayerView { get; set; }

    public UIOpponentView? OpponentView { get; set; }

    /// <summary>The opponent's sea.</summary>
    public UIGridView? OffenseGridView { get; set; }

    /// <summary>The local player's sea.</summary>
    public UIGridView? DefenseGridView { get; set; }

    public UITurnView? TurnView { get; set; }

    /// <summary>
    /// The cast ties the enum to the child order: Centre is 2, the third child. Reordering either
    /// one sends boards to the wrong place.
    /// </summary>
    public static Node Placeholder(UIGridView board, Place place) => board.Node.Children[(int)place];

    /// <summary>Brings a player's sea to the big board, or with <paramref name="reveal"/> uncovers the opponent's fleet there.</summary>
    public void ShowGrid(string defensivePlayerId, bool reveal, bool mineTrigger)
    {
        M.Log("UI.UIGameView", $"ShowGrid - reveal:{reveal}");
        if (OffenseGridView is not { } offense || DefenseGridView is not { } defense || game.GetLocalPlayer() is not { } local)
            return;

        var place = defensivePlayerId == local.playerId ? Place.Defending : Place.Attacking;
        // A reveal is tested first, so it goes ahead even when that sea is already up, and it
        // leaves m_ActiveGrid as it was. A plain request for the active sea returns before the
        // event.
        if (reveal)
            Reveal(local.IsHuman ? offense : defense);
        else if (place != m_ActiveGrid)
            Swap(place, local, offense, defense);
        else
            return;
        SwitchGridEvent?.Invoke(defensivePlayerId, mineTrigger);
    }

    public void Refresh(bool instant)
    {
        if (this is not { OffenseGridView: { } offense, DefenseGridView: { } defense, PlayerView: { } player, OpponentView: { } opponent }
            || game.currentPlayerTurn == "")
        {
            return;
        }

        offense.Refresh(instant);
        defense.Refresh(instant);
        player.Refresh(instant);
        opponent.Refresh(instant);
        TurnView?.Refresh(false);
    }

    /// <summary>
    /// Brings the first part that is out of date up to date: the turn, the board under attack, the attacker's board, then the
    /// banners.
    /// </summary>
    public void RefreshNext()
    {
        if (this is not { OffenseGridView: { } offense, DefenseGridView: { } defense, PlayerView: { } player, OpponentView: { } opponent }
            || game.GetCurrentPlayer() is not { } current)
        {
            return;
        }

        // The offense board is the opponent's sea, so when its player is the one to move, the
        // local sea is under attack and comes first.
        var (underAttack, attacking) = offense.player == current ? (defense, offense) : (offense, defense);
        IView?[] parts = [TurnView, underAttack, attacking, player, opponent];
        // Only the first stale part is refreshed, so with the turn and a board both out of date
        // the board waits for a later call. A missing part compares as null, not false, and is
        // skipped.
        Array.Find(parts, part => part?.IsReady() == false)?.Refresh(instant: false);
    }

    /// <summary>
    /// Here a missing view counts as not ready, unlike in RefreshNext, so this stays false until
    /// all five are set.
    /// </summary>
    public bool IsReady() =>
        IsReady(OffenseGridView) && IsReady(DefenseGridView) && IsReady(PlayerView) && IsReady(OpponentView) && IsReady(TurnView);

    public void Destroy()
    {
        IView?[] views = [DeployGridView, PlayerView, OpponentView, OffenseGridView, DefenseGridView];
        foreach (var view in views)
            view?.Destroy();
        // With the boards null, later calls to ShowGrid, Refresh and RefreshNext return at their
        // first check and IsReady is false.
        DeployGridView = OffenseGridView = DefenseGridView = null;
    }

    private static bool IsReady(IView? view) => view?.IsReady() == true;

    private static void Reveal(UIGridView board)
    {
        board.ForceDefensive();
        foreach (var ship in board.player?.fleet ?? [])
            board.CreateShipView(ship);
        board.SetGridPlaceholder(Placeholder(board, Place.Centre));
    }

    private void Swap(Place place, GamePlayer local, UIGridView offense, UIGridView defense)
    {
        var defending = place == Place.Defending;
        var defender = defending ? local : game.GetOpponentForPlayer(local);
        var isHost = clientType == EClientType.LocalMultiplayerHost;
        var isUnderFire = clientType == EClientType.LocalMultiplayerClient && defender.IsHuman;
        // Both boards normally take their own child for the same place; the exceptions go to the
        // centre. On a shared-screen host that is the board under attack. On a client whose human
        // is being attacked it is the defense board, joined by the offense board when the local
        // player is not that human. For example, a human client defending gets offense at
        // Defending and defense at Centre, and the offense canvas is switched off below.
        var offensePlace = Placeholder(offense, (isHost && !defending) || (isUnderFire && !local.IsHuman) ? Place.Centre : place);
        var defensePlace = Placeholder(defense, (isHost && defending) || isUnderFire ? Place.Centre : place);

        offense.SetGridPlaceholder(offensePlace);
        defense.SetGridPlaceholder(defensePlace);
        if (isUnderFire)
            (local.IsHuman ? offense : defense).canvas.Enabled = false;

        m_ActiveGrid = place;
        // Passing instant makes the turn view refresh at once, and it reads the placeholders'
        // sizes to tell the big board from the small one.
        TurnView?.UpdateHeaderPosition(offensePlace, defensePlace, instant: true);
        var attacked = (defending ? defensePlace : offensePlace).Position;
        // Only a human's logic has these panels, so for other players both calls fall away. The 0
        // keeps the message strip at its height and moves it sideways only.
        local.Logic?.GetUIPlayerInterface()?.SetActionPanelPosition(attacked);
        local.Logic?.GetUIPlayerFeedback()?.SetFeedbackPanelPosition(attacked, 0);
    }
}
