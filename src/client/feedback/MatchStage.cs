using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.FTUE;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>Where the steps find what they move. A match may lose its views at any moment, so each of those answers can be null.</summary>
internal static class MatchStage
{
    /// <summary>How long a controller holds a result back, so that the shared screen tells it first.</summary>
    public const float CompanionDelay = 3;

    private const float MessageSeconds = 1.5f;

    public static AnimationsOverlay Overlay => MenuManager.Instance.AnimationsOverlay;

    public static GameplayMenu? MatchScreen => MenuManager.Existing?.GetMenu<GameplayMenu>();

    /// <summary>Whether the player has just clicked, to hurry something along.</summary>
    public static bool IsSkipping => Engine.Current.Input.WasReleased(PointerButton.Primary);

    public static FeedbackMenuFade FadeScreen(bool visible) => new(MatchScreen, visible ? 0 : 1, visible ? 1 : 0, duration: 0.25f);

    /// <summary>Makes way for a banner. A question that the pause menu is asking stays, and so does a message over it.</summary>
    public static void ClosePauseMenu()
    {
        if (PauseMenu.Instance is { IsLive: true, ShowingPrompt: false } pause)
            MenuManager.Instance.Withdraw(pause);
    }

    extension(Game game)
    {
        public GamePlayer DefenderAgainst(string attackerId) => game.GetOpponentForPlayer(game.GetPlayerById(attackerId));

        public BannerView? ViewOf(string playerId) => game.IsLocal(playerId) ? game.UIGameView?.PlayerView : game.UIGameView?.OpponentView;

        public PlayerBanner? BannerOf(string playerId) =>
            game.ViewOf(playerId)?.CurrentBanner is { IsDestroyed: false } banner ? banner : null;

        /// <summary>
        /// The counter on which a change of energy is about to be shown. The local player's hidden banner takes the new value at
        /// once; the opponent's only when <paramref name="refreshOpponents"/> asks, as it is otherwise brought up to date when the
        /// turn changes.
        /// </summary>
        public Label? PrepareEnergyCounter(string playerId, bool refreshOpponents = false)
        {
            if (refreshOpponents || game.IsLocal(playerId))
                game.ViewOf(playerId)?.UpdateHiddenBannerEnergy();
            return game.BannerOf(playerId)?.energyLabel;
        }

        public void Announce(GameAction action, bool clearOthers = true) =>
            game.PushFeedbackMessageToHuman(action, clearOthers, MessageSeconds);

        public void PlayAloud(EAudioFile sound, bool interruptPlaying = false) => game.Sound(sound, interruptPlaying)?.OnStart();

        public IFeedback? Sound(EAudioFile sound, bool interruptPlaying = false) =>
            game.IsCompanion ? null : new FeedbackSoundEffect(sound, interruptPlaying);

        /// <summary>Only a match against the computer can wait for a lesson.</summary>
        public IFeedback? Lesson(EFTUEIds id) => game.GameModifiers.Variation == EVariation.Solo ? new FeedbackFTUELesson(id) : null;
    }
}
