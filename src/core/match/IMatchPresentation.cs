using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic;

/// <summary>All that a match shows, sounds or opens. Each call comes at the moment the model holds what the step is to show.</summary>
public interface IMatchPresentation
{
    /// <summary>Whether no step is playing; the players wait until then.</summary>
    bool IsFinished { get; }

    /// <summary>A turn begins after the coin toss: closes a pause menu that shows no prompt, then presents the turn.</summary>
    void TurnStarted(Game game, GamePlayer player);

    /// <summary>The human opens a solo match: teaches how to win, then how to shoot.</summary>
    void ShowOpeningLessons();

    /// <summary>Brings a player's grid to the big board; with <paramref name="refreshAttachments"/>, the grids' attachments are told.</summary>
    void SwitchGrid(Game game, string defensivePlayerId, bool refreshAttachments);

    void ShotFired(Game game, ActionSingleShot action, int opponentEnergyBefore);

    void AttackLaunched(Game game, AttackAction action, int playerEnergyBefore, int opponentEnergyBefore, int cost);

    void SonarPlaced(Game game, ActionSonar action, int playerEnergyBefore, int cost);

    void MinePlaced(Game game, ActionMine action, int playerEnergyBefore, int cost);

    void MineTriggered(Game game, ActionTriggerMine action, int playerEnergyBefore);

    void ShipDestroyed(Game game, ActionDestroyShip action);

    void GameEnded(Game game, ActionEndGame action);

    /// <summary>Starts the countdown sound and the warning that the turn is nearly over.</summary>
    void ShowTimeWarning();

    /// <summary>Called at every reset of the timer, whether or not the warning shows.</summary>
    void HideTimeWarning();

    /// <summary>Tells the human, on its message panel and without delay, of an action.</summary>
    void PushMessage(GamePlayer human, GameAction action, bool clearOthers, float displayTime);

    /// <summary>Adds a text to the human's message panel that stays until it is cleared.</summary>
    void PushStandingMessage(GamePlayer human, string text);

    /// <inheritdoc cref="Game.UpdateViews"/>
    bool UpdateViews(Game game, bool instant);

    void DestroyViews(Game game);
}
