using Norvane.Data;
using Norvane.View.Grid;

namespace Norvane.View;

/// <summary>The local player's banners.</summary>
public sealed class UIPlayerView() : BannerView(HudLayout.Player)
{
    public PlayerBanner? currentPlayerBanner => CurrentBanner;

    public PlayerBanner? hiddenPlayerBanner => HiddenBanner;

    public void Init(Game game, GamePlayer player, IGridView gridView, bool isLocal) =>
        Bind(game, player, gridView, isLocal, ignoreFleetPreview: !game.IsSharedScreen);

    /// <summary>Changes sides with the opponent, for the second player of a shared screen.</summary>
    public void SwitchUI(UIOpponentView opponentView)
    {
        var (active, inactive) = (ActiveBanner, InactiveBanner);
        UseBanners(opponentView.ActiveBannerHuman, opponentView.InactiveBannerHuman);
        opponentView.SetBanners(active, inactive);
    }
}
