/*
 * Runs the human player's turn as a set of states, one of which is current according to
 * m_Player.state. Init fills the slots, StartTurn enters the single shot, and the panel's
 * callbacks, wired in SetUIPlayerInterface, switch states through OnInterfaceAction. Update drives
 * the timer and the current state, and returns true at once when the turn was forced to end. A
 * switch must call Exit on the old state before Enter changes m_Player.state, as the old state can
 * no longer be reached through CurrentState afterwards.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.States;
using Norvane.GameLogic.Rules;
using Norvane.View;
using Orl.Debugging;
using EState = Norvane.Data.GamePlayer.EState;

namespace Norvane.GameLogic.Player;

/// <summary>Plays the turns of the person at this device: one state for each action, switched by the action panel.</summary>
public sealed class HumanPlayerLogic : PlayerLogic
{
    private const string Channel = "HumanPlayerLogic";

    private UIPlayerFeedback? m_UIPlayerFeedback;
    /// <summary>
    /// Set by ForceEndTurn and cleared by StartTurn. While it is set, Update neither advances the
    /// timer nor asks the base class.
    /// </summary>
    private bool m_ForceEndTurn;
    /// <summary>
    /// True from the moment the current state reports that it is done until the next Enter. It lets
    /// the same action be entered afresh, which OnInterfaceAction otherwise ignores.
    /// </summary>
    private bool m_CurrentStateFinished;

    public UIPlayerInterface? UIPlayerInterface { get; private set; }

    public PlayerState? state => CurrentState;

    public override void Init(Game game, GamePlayer player)
    {
        base.Init(game, player);
        player.SetLogicTypeEnum(GamePlayer.ELogicType.Human);
        m_States[(int)EState.SingleShot] = new HSingleShotState(game, player);
        m_States[(int)EState.DeployFleet] = new HDeployFleetState(game, player);

        HumanAbilityState[] abilities =
        [
            new HSonarState(game, player),
            new HBombState(game, player),
            new HMineState(game, player),
            new HAirStrikeState(game, player),
            new HTorpedoState(game, player),
            new HProjectilesState(game, player),
            new HSalvoState(game, player),
            new HSurgicalStrikeState(game, player),
            new HRadarState(game, player),
            new HShieldState(game, player),
            new HCorvusState(game, player),
            new HJammerState(game, player),
            new HGuidedProjectiles(game, player),
            new HNearMissDetectorState(game, player),
            new HDecoyState(game, player),
            new HBombardmentState(game, player),
            new HArchersState(game, player),
        ];
        // Each ability names its own slot through Mode, so a new one needs no more than an entry
        // in the list above. Two with the same Mode would leave just the later one.
        foreach (var ability in abilities)
            m_States[(int)ability.Mode] = ability;
    }

    /// <summary>Takes over a deployment begun from outside the logic, so that it is the one updated.</summary>
    public void UseDeployFleetState(HDeployFleetState state) => m_States[(int)EState.DeployFleet] = state;

    public UIPlayerInterface? GetUIPlayerInterface() => UIPlayerInterface;

    /// <summary>
    /// Needs the game and player from Init. The delegates are handed over before SetupButtons, so
    /// that the buttons can already ask for costs, icons and availability.
    /// </summary>
    public void SetUIPlayerInterface(UIPlayerInterface panel)
    {
        UIPlayerInterface = panel;
        M.Log(Channel, $"SetPlayerHUD {m_Player.playerId}");
        panel.SetInterfaceActionCallback(OnInterfaceAction);
        panel.SetInterfaceSingleActionCallback(OnSingleInterfaceAction);
        panel.SetIsActionAvailableDelegate(IsInterfaceActionAvailable);
        panel.SetIsAcceptAvailableDelegate(IsAcceptAvailable);
        panel.SetIsCancelAvailableDelegate(IsCancelAvailable);
        panel.SetAcceptActionCallback(OnAccept);
        panel.SetCancelActionCallback(OnCancel);
        panel.SetGetActionCostDelegate(GetInterfaceActionCost);
        panel.SetGetActionDelegate(GetInterfaceActionType);
        panel.SetGetActionInstructionsDelegate(GetActionInstructions);
        panel.SetGetActionIconDelegate(GetActionIcon);
        panel.SetupButtons(m_Player, hideAbilityButtons: !m_Game.HasAbilities, m_Game.GetPlayerIndex(m_Player));
    }

    public UIPlayerFeedback? GetUIPlayerFeedback() => m_UIPlayerFeedback;

    public void SetUIPlayerFeedback(UIPlayerFeedback strip)
    {
        m_UIPlayerFeedback = strip;
        strip.Init(m_Game, m_Player.playerId);
    }

    public override void StartTurn()
    {
        M.Log(Channel, $"StartTurn {m_Player.playerId} {GetHashCode()}");
        m_Game.matchTimer.ResetTimer();
        // Left set, it would end the new turn at its first Update.
        m_ForceEndTurn = false;
        base.StartTurn();
        Enter(EState.SingleShot);
        UIPlayerInterface?.Reset();
        m_UIPlayerFeedback?.Show(true);
    }

    public override bool Update()
    {
        if (m_ForceEndTurn)
            return true;
        // Once the turn is played the timer and the state stand still, but the base class is still
        // asked below whether the turn is over.
        if (!m_TurnPlayed)
            UpdateState();
        // The ability panel gives way while the feedback strip shows a message. Without a strip
        // its state is left alone.
        if (m_UIPlayerFeedback is not null)
            UIPlayerInterface?.SetActionPanelState(m_Game.HasAbilities && !m_UIPlayerFeedback.IsShowingMessage);
        return base.Update();
    }

    public override void OnEndTurn() => SetInterfaceState(false);

    public override void Destroy() => CurrentState?.Exit();

    public override void Notify(GameAction action)
    {
        if (action is ActionEndGame)
            SetInterfaceState(false);
    }

    public override bool ShowOwnGrid() => CurrentState?.ShowOwnGrid() == true;

    public void OnInterfaceAction(EInterfaceAction action)
    {
        var next = InterfaceActionToState(action);
        // Pressing the button of the running action does nothing, so its aim is not lost.
        if (next == m_Player.state && !m_CurrentStateFinished)
            return;
        // The single shot skips the availability check, so the player can always fall back to it
        // from an ability.
        if (next != EState.SingleShot && IsStateAvailable(next) != EStateTransitionErrorCode.None)
            return;

        CurrentState?.Exit();
        Enter(next);
        // The new state is already current here. A state that shows the player's own board, such
        // as HMineState, turns the ability buttons off.
        if (m_Game.HasAbilities)
            UIPlayerInterface?.SetAbilityButtonsState(!ShowOwnGrid());
    }

    public void OnSingleInterfaceAction(EInterfaceAction action)
    {
        if (action != EInterfaceAction.EndTurn)
            return;
        // The state is left before the action runs, while it is still this player's current one.
        CurrentState?.Exit();
        m_Game.ExecuteAction(new ActionEndTurn(m_Player.playerId), triggerChainedActions: true, notifySelf: false);
    }

    public string GetActionInstructions(EInterfaceAction action) => StateFor(action)?.GetInstructions() ?? "";

    public Sprite? GetActionIcon(EInterfaceAction action) => (StateFor(action) as HumanState)?.GetIcon();

    public void SetInterfaceState(bool show) => UIPlayerInterface?.Show(show);

    public void ForceEndTurn()
    {
        M.Log(Channel, "ForceEndTurn");
        // m_TurnPlayed stops the state from being updated, and m_ForceEndTurn makes Update report
        // the end without consulting the base class.
        m_TurnPlayed = m_ForceEndTurn = true;
    }

    /// <summary>
    /// An action that maps to NumStates or beyond has no slot. The check keeps it from indexing
    /// outside the array, and callers then give an empty text or no icon.
    /// </summary>
    private PlayerState? StateFor(EInterfaceAction action) =>
        InterfaceActionToState(action) is var mode and < EState.NumStates ? m_States[(int)mode] : null;

    private void Enter(EState next)
    {
        // Set first, because CurrentState on the next line must already be the new state.
        m_Player.state = next;
        CurrentState?.Enter();
        m_CurrentStateFinished = false;
    }

    private void UpdateState()
    {
        // When time runs out the current state is left without another Update, so a half-aimed
        // action is not played.
        m_TurnPlayed = m_Game.matchTimer.UpdateTimer();
        if (m_TurnPlayed)
        {
            CurrentState?.Exit();
        }
        else if (!m_Game.m_Ended && CurrentState is { } current && current.Update())
        {
            current.Exit();
            // Must be set before the press below. After a single shot the press asks for the state
            // the player is already in, and OnInterfaceAction would drop it. If the press comes
            // back that way, Exit runs a second time on the finished state.
            m_CurrentStateFinished = true;
            UIPlayerInterface?.OnActionPressed(nameof(EInterfaceAction.SingleShot));
        }
    }
}
