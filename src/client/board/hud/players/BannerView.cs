/*
 * Keeps two banners for one player and switches between them as the turn passes. A subclass calls
 * Bind to supply the game, the player and the grid; until then Refresh does nothing. Refresh picks
 * the banner by whose turn it is, and IsReady tells whether that choice still holds and the banner
 * itself is ready. Destroy drops the player, after which Refresh does nothing again.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>One player's pair of banners: the active one shows in that player's turn, the inactive one in the other's.</summary>
public abstract class BannerView : Component, IView
{
    private Game? m_Game;
    private GamePlayer? m_Player;

    protected BannerView(Rect place)
    {
        ActiveBanner = AddBanner("Active");
        InactiveBanner = AddBanner("Inactive");
        this.In(place);
    }

    public PlayerBanner ActiveBanner { get; private set; }

    public PlayerBanner InactiveBanner { get; private set; }

    public IGridView? GridView { get; private set; }

    public PlayerBanner? CurrentBanner { get; private set; }

    public PlayerBanner? HiddenBanner => CurrentBanner is null ? null : CurrentBanner == ActiveBanner ? InactiveBanner : ActiveBanner;

    /// <summary>
    /// False while there is no player, so DueBanner is then the inactive one.
    /// </summary>
    private bool IsPlayersTurn => m_Player is not null && m_Game?.currentPlayerTurn == m_Player.playerId;

    private PlayerBanner DueBanner => IsPlayersTurn ? ActiveBanner : InactiveBanner;

    /// <summary>A controller of a shared screen shows only its own player.</summary>
    private bool IsConcealed => m_Game?.IsCompanion == true && m_Player?.IsHuman != true;

    /// <summary>
    /// Goes by the argument and not by the turn, so a caller can show either banner. A concealed
    /// view turns both off and leaves CurrentBanner as it was.
    /// </summary>
    public void ShowBanner(bool active)
    {
        ActiveBanner.Node.SetActive(active && !IsConcealed);
        InactiveBanner.Node.SetActive(!active && !IsConcealed);
        if (!IsConcealed)
            CurrentBanner = active ? ActiveBanner : InactiveBanner;
    }

    /// <summary>
    /// Does nothing when no banner is current yet or the hidden one has no energy label.
    /// </summary>
    public void UpdateHiddenBannerEnergy() => HiddenBanner?.energyLabel?.Text = $"{m_Player?.Energy}";

    public void Refresh(bool instant)
    {
        if (m_Player is null)
            return;
        // Set here as well as in ShowBanner, which skips it for a concealed view. Without this,
        // CurrentBanner could still be null below, and IsReady would not see the due banner as
        // current.
        CurrentBanner = DueBanner;
        ShowBanner(IsPlayersTurn);
        CurrentBanner.Refresh(instant);
    }

    /// <summary>
    /// Turns false as soon as the turn passes, until Refresh or ShowBanner makes the due banner
    /// current.
    /// </summary>
    public bool IsReady() => CurrentBanner == DueBanner && CurrentBanner.IsReady();

    public void Destroy()
    {
        ActiveBanner.Destroy();
        InactiveBanner.Destroy();
        GridView?.Destroy();
        (GridView, m_Player) = (null, null);
    }

    protected PlayerBanner AddBanner(string name) => new PlayerBanner().Named(name).Inactive().Under(Node);

    /// <summary>Hides the pair in use and takes another.</summary>
    protected void UseBanners(PlayerBanner active, PlayerBanner inactive)
    {
        ActiveBanner.Inactive();
        InactiveBanner.Inactive();
        (ActiveBanner, InactiveBanner) = (active, inactive);
        // Only chooses the banner; the new pair becomes visible through Refresh or ShowBanner.
        CurrentBanner = DueBanner;
    }

    /// <summary>
    /// Initialises only the pair in use, so a subclass that wants another pair set up here has to
    /// call UseBanners first.
    /// </summary>
    protected void Bind(Game game, GamePlayer player, IGridView gridView, bool isLocal, bool ignoreFleetPreview)
    {
        (m_Game, m_Player, GridView) = (game, player, gridView);
        // Energy is hidden in a match without abilities and, on a shared screen, for a player who
        // is not human.
        var hideEnergy = !game.HasAbilities || (game.IsSharedScreen && !player.IsHuman);
        ActiveBanner.Init(game, player, isActiveFrame: true, !isLocal, hideEnergy, ignoreFleetPreview);
        InactiveBanner.Init(game, player, isActiveFrame: false, !isLocal, hideEnergy, ignoreFleetPreview);
    }
}
