/*
 * Plays the opening of a match as a queue inside a queue. The outer constructor shows the overlay
 * and adds the inner step only when the game has a current player. The inner constructor loads the
 * coin and builds the steps at once, so the coin exists before anything plays; its OnStart and
 * OnEnd then bracket the toss with the input lock and the coin's removal.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Feedback;
using Norvane.Feedback.Effects;
using Norvane.UI;

namespace Norvane;

/// <summary>The opening of a match: the coin falls for the player who begins, and that player's turn is announced.</summary>
public sealed class FeedbackCoinToss : FeedbackQueue
{
    public FeedbackCoinToss(Game game)
    {
        MatchStage.Overlay.SetVisible(true);
        if (game.GetCurrentPlayer() is { } firstPlayer)
            Add(new FeedbackCoinAnim(game, firstPlayer));
    }

    /// <summary>The toss and the first turn's announcement, during which the match screen takes no input.</summary>
    private sealed class FeedbackCoinAnim : FeedbackQueue
    {
        private const float Darkness = 0.5f;

        private readonly Node? m_CoinObject;

        public FeedbackCoinAnim(Game game, GamePlayer firstPlayer)
        {
            m_CoinObject = ResourceManager.LoadAnimation(CoinScene.Name, ContextTag.InGame)?.Instantiate(MatchStage.Overlay.Node);
            if (m_CoinObject?.Get<CoinTossObject>() is { } coin)
            {
                coin.LoadFaces(FaceOf(firstPlayer), FaceOf(game.GetOpponentForPlayer(firstPlayer)), game.HasFirstColours(firstPlayer));
                // The faces stay off until the background fade ends and turns them on.
                coin.ToggleFaces(false);
                Foresight.Prepare(m_CoinObject);

                var animators = m_CoinObject.FindAll<FeedbackAnimator>();
                // The animators stay out of the pool because they belong to this one coin. Only
                // the animator on the coin's root is told to destroy its node at the end; one on a
                // child node must not.
                animators.ForEach(animator => animator.SetReturnToPool(false, destroyOnEnd: animator.Node == m_CoinObject));
                Add(new FeedbackCoinBGFade(coin, 0, Darkness), new FeedbackList(animators));
            }

            // This stands outside the check above, so the turn is still announced when the coin
            // could not be loaded.
            Add(new FeedbackStartTurn(game, firstPlayer, menuFadeOut: false));
        }

        public override void OnStart()
        {
            MatchStage.MatchScreen?.ToggleInput(false);
            base.OnStart();
            AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCoinToss);
        }

        public override void OnEnd()
        {
            base.OnEnd();
            // Pairs with the lock in OnStart; without it the match screen would stay deaf to
            // input.
            MatchStage.MatchScreen?.ToggleInput(true);
            m_CoinObject?.Destroy();
        }

        private static Sprite? FaceOf(GamePlayer player) => ResourceManager.LoadResource<Sprite>(
            $"{player.commanderId.ToUpperInvariant()}_Coin.png", "Textures/Coins/", "coin_textures", ContextTag.InGame);
    }

    /// <summary>Darkens the arena, and then brings the coin's faces out.</summary>
    private sealed class FeedbackCoinBGFade(CoinTossObject coin, float startVal, float finalVal) : TweenedFeedback
    {
        private const float Seconds = 0.5f;

        public override void OnStart() => Play(Tween.Value(coin, startVal, finalVal, Seconds, alpha => coin.bgRend.Alpha = alpha));

        public override void OnEnd()
        {
            base.OnEnd();
            // The coin can be gone by the time the fade ends. With a final value of 0.5 the faces
            // come on; a fade down to 0 would turn them off.
            if (coin.Exists())
                coin.ToggleFaces(finalVal > 0);
        }
    }
}
