/*
 * Lets a match run with no screen or sound by giving every step an empty body; MatchServices uses
 * an instance unless another presentation is set. It keeps no state, and its members are virtual,
 * so a subclass can override just the steps it wants to observe.
 */
using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic;

/// <summary>Shows nothing and is never busy, so a match runs as fast as its players think.</summary>
public class NullMatchPresentation : IMatchPresentation
{
    /// <summary>
    /// The players wait for this, so an override that returns false must later return true or the
    /// match stalls.
    /// </summary>
    public virtual bool IsFinished => true;

    public virtual void TurnStarted(Game game, GamePlayer player) { }

    public virtual void ShowOpeningLessons() { }

    public virtual void SwitchGrid(Game game, string defensivePlayerId, bool refreshAttachments) { }

    public virtual void ShotFired(Game game, ActionSingleShot action, int opponentEnergyBefore) { }

    public virtual void AttackLaunched(Game game, AttackAction action, int playerEnergyBefore, int opponentEnergyBefore, int cost) { }

    public virtual void SonarPlaced(Game game, ActionSonar action, int playerEnergyBefore, int cost) { }

    public virtual void MinePlaced(Game game, ActionMine action, int playerEnergyBefore, int cost) { }

    public virtual void MineTriggered(Game game, ActionTriggerMine action, int playerEnergyBefore) { }

    public virtual void ShipDestroyed(Game game, ActionDestroyShip action) { }

    public virtual void GameEnded(Game game, ActionEndGame action) { }

    public virtual void ShowTimeWarning() { }

    public virtual void HideTimeWarning() { }

    public virtual void PushMessage(GamePlayer human, GameAction action, bool clearOthers, float displayTime) { }

    public virtual void PushStandingMessage(GamePlayer human, string text) { }

    /// <summary>
    /// Answers true whatever the arguments, since there are no views here to update.
    /// </summary>
    public virtual bool UpdateViews(Game game, bool instant) => true;

    public virtual void DestroyViews(Game game) { }
}
