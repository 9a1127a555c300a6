using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.States;
using Norvane.GameLogic.Rules;
using Norvane.View;
using Orl.Debugging;
using EState = Norvane.Data.GamePlayer.EState;

namespace Norvane.GameLogic.Player;

/// <summary>Drives one player through its turns, and knows which attacks and abilities that player may choose now.</summary>
public abstract class PlayerLogic
{
    /// <summary>The type id of the one state that plays no action.</summary>
    public const string NoAction = "NoAction";

    /// <summary>Indexed by <see cref="EState"/>; a logic fills the slots of the states that it has.</summary>
    protected readonly PlayerState?[] m_States = new PlayerState[(int)EState.NumStates];
    protected Game m_Game = null!;
    protected GamePlayer m_Player = null!;

    /// <summary>The turn is over as far as this logic is concerned.</summary>
    protected bool m_TurnPlayed;

    private static readonly (EInterfaceAction Button, EState State, string TypeId)[] s_Modes =
    [
        (EInterfaceAction.SingleShot, EState.SingleShot, ActionSingleShot.TYPE_ID),
        (EInterfaceAction.Sonar, EState.Sonar, ActionSonar.TYPE_ID),
        (EInterfaceAction.Bomb, EState.Bomb, ActionBomb.TYPE_ID),
        (EInterfaceAction.Mine, EState.Mine, ActionMine.TYPE_ID),
        (EInterfaceAction.AirStrike, EState.AirStrike, ActionAirStrike.TYPE_ID),
        (EInterfaceAction.Torpedo, EState.Torpedo, ActionTorpedo.TYPE_ID),
        (EInterfaceAction.Projectiles, EState.Projectiles, ActionProjectiles.TYPE_ID),
        (EInterfaceAction.Salvo, EState.Salvo, ActionSalvo.TYPE_ID),
        (EInterfaceAction.SurgicalStrike, EState.SurgicalStrike, ActionSurgicalStrike.TYPE_ID),
        (EInterfaceAction.Radar, EState.Radar, ActionRadar.TYPE_ID),
        (EInterfaceAction.Shield, EState.Shield, ActionShield.TYPE_ID),
        (EInterfaceAction.Corvus, EState.Corvus, ActionCorvus.TYPE_ID),
        (EInterfaceAction.Jammer, EState.Jammer, ActionJammer.TYPE_ID),
        (EInterfaceAction.GuidedProjectiles, EState.GuidedProjectiles, ActionGuidedProjectiles.TYPE_ID),
        (EInterfaceAction.NearMissDetector, EState.NearMissDetector, ActionNearMissDetector.TYPE_ID),
        (EInterfaceAction.Decoy, EState.Decoy, ActionDecoy.TYPE_ID),
        (EInterfaceAction.Bombardment, EState.Bombardment, ActionBombardment.TYPE_ID),
        (EInterfaceAction.Archers, EState.Archers, ActionArchers.TYPE_ID),
        (EInterfaceAction.MoveShip, EState.MoveShip, ActionMoveShip.TYPE_ID),
    ];

    private IStateTransitionRule[][] m_StateTransitionRules = [];

    protected PlayerState? CurrentState => m_Player.state < EState.NumStates ? m_States[(int)m_Player.state] : null;

    /// <summary>The type id of the state's action, which is also the id of the ability that pays for it.</summary>
    public static string StateToActionTypeId(EState state)
    {
        foreach (var mode in s_Modes)
        {
            if (mode.State == state)
                return mode.TypeId;
        }

        if (state == EState.DeployFleet)
            return NoAction;

        M.LogError("PlayerLogic", $"Could not match state {state} to action type!");
        return "";
    }

    public static EState InterfaceActionToState(EInterfaceAction action)
    {
        foreach (var mode in s_Modes)
        {
            if (mode.Button == action)
                return mode.State;
        }

        return EState.SingleShot;
    }

    /// <summary>May run several times while a match is set up. An override calls it first, then fills its states.</summary>
    public virtual void Init(Game game, GamePlayer player)
    {
        m_Game = game;
        m_Player = player;
        m_StateTransitionRules =
            [.. Enumerable.Range(0, m_States.Length).Select(state => StateRules.For((EState)state, game.GameModifiers))];
    }

    /// <summary>One frame of this player's turn; true when the turn is over.</summary>
    public virtual bool Update() => m_TurnPlayed || (m_Game.GameModifiers.GameMode == EGameMode.Classic && AllStatesUnavailable());

    public virtual void StartTurn()
    {
        if (m_Game.didCoinToss)
            m_Game.Presentation.TurnStarted(m_Game, m_Player);
        else if (IsHumanOpeningSoloMatch())
            m_Game.Presentation.ShowOpeningLessons();

        m_TurnPlayed = false;
    }

    public virtual void OnEndTurn() { }

    public virtual void Destroy() { }

    /// <summary>An action, or one of its consequences, has been played.</summary>
    public virtual void Notify(GameAction action) { }

    /// <summary>An action has been played with all its consequences, which follow it in the list.</summary>
    public virtual void Notify(List<GameAction> chain) { }

    public virtual bool ShowOwnGrid() => false;

    public EStateTransitionErrorCode IsStateAvailable(EState state)
    {
        if ((uint)state >= m_StateTransitionRules.Length)
            return EStateTransitionErrorCode.Disabled;

        foreach (var rule in m_StateTransitionRules[(int)state])
        {
            if (!rule.Check(m_Game, m_Player))
                return rule.GetErrorCode();
        }

        return EStateTransitionErrorCode.None;
    }

    public bool AllStatesUnavailable()
    {
        for (EState state = 0; state < EState.NumStates; state++)
        {
            if (state != EState.DeployFleet && IsStateAvailable(state) == EStateTransitionErrorCode.None)
                return false;
        }

        return true;
    }

    public bool IsAcceptAvailable() => !m_TurnPlayed && CurrentState?.IsAcceptAvailable() == true;

    public bool IsCancelAvailable() => !m_TurnPlayed && CurrentState?.IsCancelAvailable() == true;

    public void OnAccept()
    {
        if (IsAcceptAvailable())
            CurrentState!.Accept();
    }

    public void OnCancel()
    {
        if (IsCancelAvailable())
            CurrentState!.Cancel();
    }

    public string GetInterfaceActionType(EInterfaceAction action) => StateToActionTypeId(InterfaceActionToState(action));

    public int GetInterfaceActionCost(EInterfaceAction action) =>
        m_Player.FindAbility(GetInterfaceActionType(action)) is { } ability ? m_Player.GetCostForAbility(ability) : 0;

    public EStateTransitionErrorCode IsInterfaceActionAvailable(EInterfaceAction action)
    {
        if (action != EInterfaceAction.EndTurn)
            return IsStateAvailable(InterfaceActionToState(action));
        if (IsStateAvailable(EState.SingleShot) == EStateTransitionErrorCode.None)
            return EStateTransitionErrorCode.HasNoSingleShotsLeftRule;
        return m_Game.m_Ended ? EStateTransitionErrorCode.GameHasNotEndedRule : EStateTransitionErrorCode.None;
    }

    private bool IsHumanOpeningSoloMatch() =>
        m_Player.logicType == GamePlayer.ELogicType.Human
        && m_Game.IsFirstPlayer(m_Player.playerId)
        && m_Game.GameModifiers.Variation == EVariation.Solo;
}
