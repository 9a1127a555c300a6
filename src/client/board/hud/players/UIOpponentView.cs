/*
 * Picks which pair of banners presents the opponent and binds it to the match. A human opponent
 * gets the human pair, and SetBanners replaces that pair when the two sides of a shared screen
 * change places.
 */
using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>The opponent's banners, with a second pair for when a human sits on that side.</summary>
public sealed class UIOpponentView : BannerView
{
    public UIOpponentView()
        : base(HudLayout.Opponent)
    {
        ActiveBannerHuman = AddBanner("ActiveHuman");
        InactiveBannerHuman = AddBanner("InactiveHuman");
    }

    public PlayerBanner ActiveBannerHuman { get; private set; }

    public PlayerBanner InactiveBannerHuman { get; private set; }

    public PlayerBanner? currentOpponentBanner => CurrentBanner;

    public PlayerBanner? hiddenOpponentBanner => HiddenBanner;

    public void Init(Game game, GamePlayer opponent, IGridView gridView, bool isLocal)
    {
        if (opponent.IsHuman)
            UseBanners(ActiveBannerHuman, InactiveBannerHuman);
        Bind(game, opponent, gridView, isLocal, ignoreFleetPreview: game.IsCompanion);
    }

    public void SetBanners(PlayerBanner active, PlayerBanner inactive)
    {
        // The old pair is switched off first, since the assignments below overwrite these
        // properties; storing the new pair there lets a later Init for a human pick it up.
        ActiveBannerHuman.Inactive();
        InactiveBannerHuman.Inactive();
        UseBanners(ActiveBannerHuman = active, InactiveBannerHuman = inactive);
    }
}
