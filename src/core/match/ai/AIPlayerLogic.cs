/*
 * Runs the computer's turn as a loop driven by repeated calls to Update. While idle, Update asks
 * AIReasoning for an action; a routine waits a random time, then _ExecuteAction enters the
 * matching state, which Update polls until it is done. Nothing new is chosen while m_ActRoutine or
 * m_State is set. A turn ends in two steps: it is closed, and only after a further pause does
 * Update answer true. Init must come before all else, and StartTurn before each turn's first
 * Update, to clear what the last turn left.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic.Player.AI;
using Norvane.GameLogic.Player.States;
using Norvane.GameLogic.Rules;
using Orl.Debugging;
using Orl.Utils;
using static Norvane.Data.GamePlayer;

namespace Norvane.GameLogic.Player;

/// <summary>Paces the computer's turn: choose an action, seem to think, play it, and go on until there is nothing left to do.</summary>
public sealed class AIPlayerLogic : PlayerLogic
{
    private const string Channel = "AI.AIPlayerLogic";
    private const float ShortestThought = 1.5f;
    private const float LongestThought = 3;
    private const float EndOfTurnPause = 1.5f;

    private readonly List<ComputerState> m_UsedStates = [];
    private ComputerState? m_State;
    private Routine? m_ActRoutine;
    private bool m_WaitForExit;
    private bool m_ExitTurn;

    /// <summary>How well the computer hunts for ships.</summary>
    public enum EAIDifficulty
    {
        /// <summary>
        /// Init casts AIDiff to this enum unchecked, so the numbers matter to the settings: 0 is
        /// Easy, 1 Normal, 2 Hard.
        /// </summary>
        HumanPlayer = -1,
        Easy,
        Normal,
        Hard,
    }

    public EAIDifficulty aiDiff { get; set; } = EAIDifficulty.Normal;

    public AIReasoning reasoning
    {
        get => field ?? throw new InvalidOperationException("The computer's logic has not been initialised.");
        private set;
    }

    public override void Init(Game game, GamePlayer player)
    {
        base.Init(game, player);
        player.SetLogicTypeEnum(ELogicType.AI);

        var options = game.GameModifiers;
        // Set before AIReasoning is built, because its constructor reads aiDiff and hands the
        // value to the personas; otherwise a first Init would build them with Normal.
        aiDiff = (EAIDifficulty)options.AIDiff;
        reasoning = new AIReasoning(
            this,
            game,
            player,
            (AIReasoning.EHuntPersona)options.AIHunt,
            (AIReasoning.ETargetPersona)options.AITarget,
            AbilityPersona.EAbilityPersona.Spender,
            options.prefAbility);

        m_State = null;
        ComputerState[] states =
        [
            new ASingleShotState(reasoning), new AMineState(reasoning), new ABombState(reasoning), new ASonarState(reasoning),
            new AShieldState(reasoning), new AAirStrikeState(reasoning), new ATorpedoState(reasoning), new ASalvoState(reasoning),
            new ASurgicalStrikeState(reasoning), new ACorvusState(reasoning), new AJammerState(reasoning), new ARadarState(reasoning),
            new AProjectilesState(reasoning), new ABombardmentState(reasoning), new AArchersState(reasoning),
        ];
        foreach (var state in states)
            m_States[(int)state.Mode] = state;
    }

    public override void StartTurn()
    {
        M.Log(Channel, "StartTurn");
        m_Game.matchTimer.ResetTimer();
        m_UsedStates.Clear();
        base.StartTurn();
        // Stops a leftover routine; an old _WaitForExit could otherwise raise m_ExitTurn in the
        // middle of the new turn.
        _ClearActRoutine();
        m_State = null;
        m_WaitForExit = m_ExitTurn = false;
    }

    public override bool Update()
    {
        // Once the turn is closed only the pause counts: the answer stays false until _WaitForExit
        // raises m_ExitTurn after 1.5 seconds.
        if (m_WaitForExit)
            return m_ExitTurn;

        // Comes first so that a state finishing now leaves the logic idle, and the next action can
        // be chosen in this same call.
        _UpdateCurrState();
        m_TurnPlayed = base.Update();

        // The timer is updated even while the computer is busy, but its running out is acted on
        // only below, when idle, so it does not break off an action under way.
        var timeRanOut = m_Game.matchTimer.UpdateTimer();
        if (m_ActRoutine is not null || m_State is not null)
            return false;

        if (timeRanOut || m_TurnPlayed || m_Game.m_Ended)
        {
            // Must come before the exit routine is started, because _EndTurn stops whatever
            // m_ActRoutine holds.
            _EndTurn();
            m_WaitForExit = true;
            m_ActRoutine = RoutineExecutor.Instance.StartRoutine(_WaitForExit());
        }
        else if (_DeliberateAction() is { } next)
        {
            m_ActRoutine = RoutineExecutor.Instance.StartRoutine(_WaitAndAct(next));
        }
        else
        {
            m_TurnPlayed = true;
        }

        return false;
    }

    public override void Notify(GameAction action)
    {
        M.Log(Channel, $"AI received notify: {action.tid} {action}");
        m_Game.matchTimer.ResetTimer();
    }

    public override void Destroy()
    {
        _ClearActRoutine();
        m_State = null;
    }

    public Cell? GetTargetCell(EState state) => reasoning.GetTargetCell(state);

    /// <summary>The abilities that the rules allow now and that the computer knows how to play.</summary>
    public List<EState> GetAvailableSpecialActions()
    {
        List<EState> available = [];
        for (var state = EState.SingleShot + 1; state < EState.NumStates; state++)
        {
            if (!CanPlay(state))
                continue;

            M.Log(Channel, $"action available: {state}");
            available.Add(state);
        }

        return available;
    }

    internal bool CanPlay(EState state) => StateFor(state) is not null && IsStateAvailable(state) == EStateTransitionErrorCode.None;

    /// <summary>
    /// Null for a number outside m_States, an empty slot or a state of another type; CanPlay takes
    /// that as a refusal without asking the rules.
    /// </summary>
    private ComputerState? StateFor(EState state) => m_States.ElementAtOrDefault((int)state) as ComputerState;

    private void _UpdateCurrState()
    {
        if (m_State is not { } state || !state.Update())
            return;

        state.Exit();
        m_State = null;
        _ClearActRoutine();

        // The shot is the last resort, so nothing is left to try.
        if (state.Mode == EState.SingleShot && !state.HasActed)
            _EndTurn();
    }

    private ComputerState? _DeliberateAction()
    {
        M.Log(Channel, "_WaitAndAct");
        var choice = reasoning.DeliberateAction();
        M.Log(Channel, $"chosen action: {choice}");
        if (!CanPlay(choice))
        {
            M.Log(Channel, "AI action null");
            return null;
        }

        M.Log(Channel, $"AI will do {choice}");
        return StateFor(choice);
    }

    private IEnumerator<Wait> _WaitAndAct(ComputerState state)
    {
        yield return Wait.Seconds(Engine.Current.Random.Range(ShortestThought, LongestThought));

        // Cleared first, so that _EndTurn does not stop the very routine that is calling it. The
        // match and the timer are checked again because either may have run out during the pause.
        m_ActRoutine = null;
        if (m_Game.m_Ended || m_Game.matchTimer.UpdateTimer())
            _EndTurn();
        else
            _ExecuteAction(state);
    }

    private void _ExecuteAction(ComputerState state)
    {
        // An ability that is chosen again found nothing to act on the first time.
        if (m_UsedStates.Contains(state))
        {
            // A repeated ability gives way to a single shot, or to the end of the turn when no
            // shot is allowed; otherwise a fruitless ability could be chosen without end.
            if (!CanPlay(EState.SingleShot))
            {
                M.LogWarning(Channel, $"FORCE END TURN. State is malfunctioning: {state.GetType()}");
                _EndTurn();
                return;
            }

            M.LogWarning(Channel, $"FORCE SINGLESHOT. State is malfunctioning: {state.GetType()}");
            state = StateFor(EState.SingleShot)!;
        }

        M.Log(Channel, "_ExecuteAction");
        m_State = state;
        state.Enter();
        if (state.Mode != EState.SingleShot)
            m_UsedStates.Add(state);
    }

    private IEnumerator<Wait> _WaitForExit()
    {
        yield return Wait.Seconds(EndOfTurnPause);
        m_ExitTurn = true;
    }

    private void _EndTurn()
    {
        M.Log(Channel, "_EndTurn");
        _ClearActRoutine();
        m_State = null;
        m_TurnPlayed = true;
    }

    private void _ClearActRoutine()
    {
        M.Log(Channel, "_ClearActRoutine");
        m_ActRoutine?.Stop();
        m_ActRoutine = null;
    }
}
