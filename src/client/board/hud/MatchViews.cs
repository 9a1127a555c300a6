using Norvane.Data;
using Norvane.GameLogic.Player;

namespace Norvane.View;

/// <summary>The views that hang on a match, its players and their logics.</summary>
public static class MatchViews
{
    extension(Game game)
    {
        public UIGameView? UIGameView
        {
            get => game.Attached<GameViews>().View;
            set => game.Attached<GameViews>().View = value;
        }
    }

    extension(GamePlayer player)
    {
        public IReadOnlyList<PlayerBanner> PlayerBanners
        {
            get => player.Attached<PlayerViews>().Banners;
            set => player.Attached<PlayerViews>().Banners = value;
        }
    }

    extension(PlayerLogic logic)
    {
        /// <summary>Only the human's logic has one.</summary>
        public UIPlayerInterface? GetUIPlayerInterface() => (logic as HumanPlayerLogic)?.GetUIPlayerInterface();

        /// <summary>Only the human's logic has one.</summary>
        public UIPlayerFeedback? GetUIPlayerFeedback() => (logic as HumanPlayerLogic)?.GetUIPlayerFeedback();
    }

    private sealed class GameViews
    {
        public UIGameView? View { get; set; }
    }

    private sealed class PlayerViews
    {
        public IReadOnlyList<PlayerBanner> Banners { get; set; } = [];
    }
}
