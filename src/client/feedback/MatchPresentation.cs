/*
 * Receives the events of a match and wraps most of them in a feedback step, which Play appends to
 * the shared FeedbackController; IsFinished passes on that controller's answer. The time warning,
 * the messages and the closing of the pause menu bypass the sequence and act during the call.
 * Views are built by calling UpdateViews until it returns true, and DestroyViews takes them down
 * at the end.
 */
using Norvane.Audio;
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.FTUE;
using Norvane.GameLogic;
using Norvane.UI.MenuSystem;
using Norvane.View;

namespace Norvane.Feedback;

/// <summary>Turns what happens in a match into steps for the sequencer.</summary>
public sealed class MatchPresentation : IMatchPresentation
{
    public bool IsFinished => FeedbackController.Instance.IsFinished();

    public void TurnStarted(Game game, GamePlayer player)
    {
        // Runs at once, while the turn's step takes its place behind those already appended.
        MatchStage.ClosePauseMenu();
        Play(new FeedbackStartTurn(game, player, menuFadeOut: true));
    }

    public void ShowOpeningLessons()
    {
        Play(new FeedbackFTUELesson(EFTUEIds.VictoryCondition));
        Play(new FeedbackFTUELesson(EFTUEIds.SingleShot));
    }

    public void SwitchGrid(Game game, string defensivePlayerId, bool refreshAttachments) =>
        Play(new FeedbackSwitchGrid(game, defensivePlayerId, refreshAttachments: refreshAttachments));

    public void ShotFired(Game game, ActionSingleShot action, int opponentEnergyBefore) =>
        Play(new FeedbackSingleShot(game, action, opponentEnergyBefore));

    public void AttackLaunched(Game game, AttackAction action, int playerEnergyBefore, int opponentEnergyBefore, int cost)
    {
        var energy = new AttackEnergy(playerEnergyBefore, opponentEnergyBefore, cost);
        // The step is chosen by the action's runtime type before Play is entered, so an attack
        // without a case throws and leaves the sequence as it was. A new kind of attack needs its
        // own case here.
        Play(action switch
        {
            ActionSalvo salvo => new FeedbackSalvo(game, salvo, energy),
            ActionProjectiles projectiles => new FeedbackProjectiles(game, projectiles, energy),
            ActionArchers archers => new FeedbackArchers(game, archers, energy),
            ActionBomb bomb => new FeedbackBomb(game, bomb, energy),
            ActionBombardment bombardment => new FeedbackBombardment(game, bombardment, energy),
            ActionSurgicalStrike strike => new FeedbackSurgicalStrike(game, strike, energy),
            ActionAirStrike airStrike => new FeedbackAirstrike(game, airStrike, energy),
            ActionTorpedo torpedo => new FeedbackTorpedo(game, torpedo, energy),
            _ => throw new ArgumentException($"{action.GetType().Name} has no presentation.", nameof(action)),
        });
    }

    public void SonarPlaced(Game game, ActionSonar action, int playerEnergyBefore, int cost) =>
        Play(new FeedbackSonarPlaced(game, action, playerEnergyBefore, cost));

    public void MinePlaced(Game game, ActionMine action, int playerEnergyBefore, int cost) =>
        Play(new FeedbackMinePlaced(game, action, playerEnergyBefore, cost));

    public void MineTriggered(Game game, ActionTriggerMine action, int playerEnergyBefore) =>
        Play(new FeedbackTriggerMine(game, action, playerEnergyBefore));

    public void ShipDestroyed(Game game, ActionDestroyShip action) => Play(new FeedbackDestroyShip(game, action));

    public void GameEnded(Game game, ActionEndGame action) => Play(new FeedbackEndGame(game, action));

    public void ShowTimeWarning()
    {
        AudioSystem.Instance.PlayAudioFile(EAudioFile.SoundCountdown5);
        MenuManager.Instance.ToggleTimeWarning(true);
    }

    // Stopping a sound silences every effect that is playing, so it is done only when the countdown is among them.
    public void HideTimeWarning()
    {
        // Ends here too when no menu manager exists, which lets DestroyViews call this whether or
        // not a warning is up.
        if (MenuManager.Existing is not { timeWarning: true } menus)
            return;

        AudioSystem.Instance.StopAudioFile(EAudioFile.SoundCountdown5);
        menus.ToggleTimeWarning(false);
    }

    /// <summary>
    /// The message is dropped silently when the player has no logic or no feedback UI.
    /// </summary>
    public void PushMessage(GamePlayer human, GameAction action, bool clearOthers, float displayTime) =>
        human.Logic?.GetUIPlayerFeedback()?.PushMessage(action, clearOthers, displayTime, delayTimeToShow: 0);

    public void PushStandingMessage(GamePlayer human, string text) =>
        human.Logic?.GetUIPlayerFeedback()?.PushMessage(text, displayTime: 0, clearOthers: false, delayTimeToShow: 0);

    /// <summary>
    /// True means that nothing is left to build, which includes a match without a view. Unless
    /// instant is set, a call makes one refresh and returns false even if that was the last one
    /// needed: a view that is ready after three refreshes gives false three times and true on the
    /// fourth call.
    /// </summary>
    public bool UpdateViews(Game game, bool instant)
    {
        // The game view covers both boards.
        if (game.UIGameView is not { } view || view.IsReady())
            return true;

        if (instant)
        {
            view.Refresh(instant: true);
            return true;
        }

        view.RefreshNext();
        return false;
    }

    public void DestroyViews(Game game)
    {
        HideTimeWarning();
        game.UIGameView?.Destroy();
        // Cleared so that UpdateViews has nothing more to build and steps that still look for a
        // board or banner through the game view get null.
        game.UIGameView = null;
        foreach (var player in game.players)
            player.WorldView?.Destroy();
    }

    private static void Play(IFeedback step) => FeedbackController.Instance.Append(step);
}
