using Norvane.Data;
using Norvane.Feedback;
using Norvane.UI;

namespace Norvane;

/// <summary>Both commanders show for a moment what they think of a shot. The sequence does not wait for it.</summary>
public sealed class FeedbackReaction(Game game, bool hit, float delay, float duration = 1)
    : FeedbackCall(Prepare(game, hit, delay, duration))
{
    private static readonly string[] s_Moods = ["PL_HIT", "PL_MISS", "OPP_HIT", "OPP_MISS"];

    /// <summary>Every face that a player's commander can make at a shot.</summary>
    public static IEnumerable<Sprite> Faces(GamePlayer player) =>
        s_Moods.Select(mood => FaceOf(player, mood)).OfType<Sprite>();

    private static Sprite? FaceOf(GamePlayer player, string mood)
    {
        var commander = player.fleetDescId.Replace(DataStore.ClassicFleetSuffix, "");
        return ResourceManager.LoadCommanderReactionTexture($"{commander}_{mood}", commander);
    }

    private static Action Prepare(Game game, bool hit, float delay, float duration)
    {
        var shooterId = game.currentPlayerTurn;
        return () =>
        {
            foreach (var player in game.players)
                React(game, player, $"{(player.playerId == shooterId ? "PL" : "OPP")}_{(hit ? "HIT" : "MISS")}", delay, duration);
        };
    }

    private static void React(Game game, GamePlayer player, string mood, float delay, float duration)
    {
        if (game.BannerOf(player.playerId) is not { } banner)
            return;

        var face = FaceOf(player, mood) ?? banner.m_DefaultAvatar;

        // Set on every frame, because the banner goes back to the plain face whenever it is refreshed.
        Tween.Value(banner, 0, 1, duration, _ => banner.CommanderAvatar.Sprite = face)
            .Delayed(delay)
            .Then(() => banner.CommanderAvatar.Sprite = banner.m_DefaultAvatar);
    }
}
