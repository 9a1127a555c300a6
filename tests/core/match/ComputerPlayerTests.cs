/*
 * Exercises the computer opponent: which targets and abilities it picks, how long it thinks, and
 * when it gives up a turn. Some tests play whole matches and read the actions back from the game's
 * history. Others stage a board, let the first player's reasoning deliberate, and then ask it for
 * a target or enter a state by hand. Timed tests step the game and the host clock together through
 * Play, some with a fixed random source so that the delay is a known number. The reasoning has to
 * deliberate before it is asked for a target, because that call prepares what the answer is based
 * on.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.GameLogic;
using Norvane.GameLogic.Player;
using Norvane.GameLogic.Player.AI;
using Norvane.GameLogic.Player.States;
using Norvane.GameLogic.Rules;
using static Norvane.Data.GamePlayer;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Tests.Match;

public sealed class ComputerPlayerTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation(logInfo: false);

    public void Dispose() => m_Host.Dispose();

    [Fact]
    public void MatchesOfEveryKindEndAndUseEveryAbilityThatTheComputerKnows()
    {
        // The query is lazy, so the ninety matches are played while the assertion below enumerates
        // it, and only once.
        var games = Enumerable.Range(0, 90).Select(seed => RandomMatch.Play(m_Host, seed));

        Assert.Equal(
            "AC AS BB BM CV DS EG ET JM MN PS RD SH SR SS SU SV TM TP",
            string.Join(' ', games.SelectMany(Actions).Select(action => action.tid).Distinct().Order()));
    }

    [Fact]
    public void TheComputerPlaysAnAbilityAgainInALaterTurn()
    {
        var game = new ComputerMatch().Create();
        ComputerMatch.Run(m_Host, game);

        // Each use is tagged with the index of its turn. Two uses by one player within a single
        // turn share an index, so the distinct count below rises above one only when the ability
        // returns in another turn.
        var uses = game.history.History
            .SelectMany((turn, index) => turn.actions.OfType<AbilityAction>().Select(use => (use.pid, use.tid, index)));
        Assert.Contains(uses.GroupBy(use => (use.pid, use.tid)), same => same.Select(use => use.index).Distinct().Count() > 1);
    }

    [Fact]
    public void ASeedGivesTheSameMatchAgain()
    {
        // Each call plays a fresh match from seed 10. Comparing serialised text makes a difference
        // in any written field count, not just a different order of actions.
        Assert.Equal(Record(), Record());

        string Record() => ActionFactory.Serialise([.. Actions(RandomMatch.Play(m_Host, 10))]);
    }

    [Fact]
    public void EachDifficultyHuntsInItsOwnWay()
    {
        var easy = OpeningShots(EAIDifficulty.Easy);
        // With 600 draws the accepted range is 1 to 60 ship cells. The lower bound matters too: an
        // easy computer that never aimed at a ship would fail.
        Assert.InRange(easy.Count(cell => cell.ship is not null), 1, easy.Length / 10);

        var normal = OpeningShots(EAIDifficulty.Normal);
        // The two checks together describe one colour of a checkerboard: (0,0), (1,1) and (2,4)
        // qualify, (0,1) does not. The 600 draws give all 50 such cells ample chance to appear.
        Assert.Equal(50, normal.Distinct().Count());
        Assert.All(normal, cell => Assert.True(int.IsEvenInteger(cell.id.x + cell.id.y)));

        Assert.Equal(new Coord(4, 4), Assert.Single(OpeningShots(EAIDifficulty.Hard).Distinct()).id);

        static Cell[] OpeningShots(EAIDifficulty difficulty)
        {
            var mind = Mind(new ComputerMatch { Mode = EGameMode.Classic, Difficulty = difficulty }.Create());
            mind.DeliberateAction();
            // No shot is fired between draws, so all picks are made against the same untouched
            // board.
            return [.. Enumerable.Range(0, 600).Select(_ => mind.GetTargetCell(EState.SingleShot)!)];
        }
    }

    [Fact]
    public void AHitIsFollowedUpNextDoor()
    {
        var game = new ComputerMatch { Difficulty = EAIDifficulty.Easy }.Create();
        var hit = game.players[1].grid.cellList.First(cell => cell.ship is not null);
        hit.Attack();

        Mind(game).DeliberateAction();

        // A squared distance of 1 is one step along a row or column. A diagonal neighbour would
        // give 2 and fail.
        Assert.Equal(1, (Mind(game).GetTargetCell(EState.SingleShot)!.id - hit.id).MagnitudeSquared());
    }

    [Fact]
    public void EveryStateEndsAtOnceWhenItCannotActOrIsRefused()
    {
        var game = Armed(accuracy: 4);
        // Reflection collects the concrete states, so a newly added one is tested without editing
        // this list, provided its constructor accepts the reasoning object alone.
        ComputerState[] states =
        [
            .. typeof(ComputerState).Assembly.GetTypes()
                .Where(type => type.IsSubclassOf(typeof(ComputerState)) && !type.IsAbstract)
                .Select(type => (ComputerState)Activator.CreateInstance(type, Mind(game))!),
        ];

        // First pass: the other seat is on turn, so whatever these states attempt has to be
        // refused.
        game.SetFirstPlayerIdx(1);
        VisitAll();

        // Second pass: the turn is now the computer's own, but it has no energy and every cell on
        // both grids has been attacked, which leaves nothing to act on.
        game.SetFirstPlayerIdx(0);
        game.players[0].Energy = 0;
        foreach (var cell in game.players.SelectMany(player => player.grid.cellList))
            cell.Attack();
        VisitAll();

        void VisitAll()
        {
            Mind(game).DeliberateAction();
            foreach (var state in states)
            {
                state.Enter();
                // Update has to return true on its first call. A state that kept waiting for an
                // action that cannot come would hold up the turn.
                Assert.True(state.Update() && !state.HasActed, state.Mode.ToString());
            }
        }
    }

    [Theory]
    [InlineData(EState.Salvo)]
    [InlineData(EState.Projectiles)]
    public void AVolleyNeedsAnOpenCellForEveryShot(EState volley)
    {
        var game = Armed(accuracy: 99);
        Cell[] water = [.. game.players[1].grid.cellList.Where(cell => cell.ship is null)];

        // With 99 shots to place, one used cell still leaves enough open cells and a second leaves
        // one too few, which pins the limit at exactly the accuracy.
        water[0].Attack();
        Assert.Equal(EStateTransitionErrorCode.None, game.players[0].Logic!.IsStateAvailable(volley));

        water[1].Attack();
        Assert.Equal(EStateTransitionErrorCode.HasEnoughOpenCellsRule, game.players[0].Logic!.IsStateAvailable(volley));
    }

    /// <summary>
    /// Energy equal to the cost is enough: at a cost of 4, an energy of 4 opens the mine and 3 is
    /// refused.
    /// </summary>
    [Theory]
    [InlineData(4, EStateTransitionErrorCode.None)]
    [InlineData(3, EStateTransitionErrorCode.HasEnergyForAbilityTransitionRule)]
    public void AnAbilityIsOpenOnceTheEnergyReachesItsCost(int energy, EStateTransitionErrorCode answer)
    {
        var game = new ComputerMatch().Create();
        TestFleets.Arm(game.players[0], PlayerLogic.StateToActionTypeId(EState.Mine), cost: 4, accuracy: 1);
        game.players[0].Energy = energy;

        Assert.Equal(answer, game.players[0].Logic!.IsStateAvailable(EState.Mine));
    }

    [Fact]
    public void AbilitiesWithoutAComputerStateAreNotChosenAndAJammerBlocksTheRestForOneTurn()
    {
        var game = Armed(accuracy: 2);
        var logic = (AIPlayerLogic)game.players[0].Logic!;
        Assert.Equal(EStateTransitionErrorCode.None, logic.IsStateAvailable(EState.Decoy));
        // The decoy has just passed the player's own rules, so its absence here comes from the
        // computer's selection and not from a lack of energy or targets.
        Assert.Empty(logic.GetAvailableSpecialActions().Intersect([EState.Decoy, EState.GuidedProjectiles]));

        var jammer = game.players[1];
        TestFleets.Arm(jammer, ActionJammer.TYPE_ID, cost: 0, accuracy: 1);
        game.SetFirstPlayerIdx(1);
        game.ExecuteAction(new ActionJammer(jammer.playerId, jammer.FindAbility(ActionJammer.TYPE_ID)!), true, false);
        game.EndTurn(reverse: false);
        Assert.Empty(logic.GetAvailableSpecialActions());

        // The first call passes the turn to the jamming player and the second brings it back, so
        // the block is seen to be gone on the computer's next turn.
        game.EndTurn(reverse: false);
        game.EndTurn(reverse: false);
        Assert.Contains(EState.Bomb, logic.GetAvailableSpecialActions());
    }

    [Fact]
    public void TheComputerThinksBeforeActingAndNotAtAllOnceTheGameIsDestroyed()
    {
        var game = new ComputerMatch().Create();
        TestFleets.Arm(game.players[0], ActionJammer.TYPE_ID, cost: 0, accuracy: 1);
        ComputerMatch.Start(game);
        // 1.4 seconds is shorter than the shortest thought of 1.5, so the game is destroyed while
        // the computer is still thinking.
        Play(game, seconds: 1.4f);

        game.Destroy();
        m_Host.Run(5);

        Assert.Empty(Actions(game));
    }

    [Theory]
    [InlineData(0f, 1.5f)]
    [InlineData(1f, 3f)]
    public void TheComputerThinksFromOneAndAHalfToThreeSecondsBeforeItActs(float draw, float thought)
    {
        var game = new ComputerMatch { Mode = EGameMode.Classic }.Create();
        m_Host.Engine.Random = new Thoughts(draw);
        ComputerMatch.Start(game);

        // The two checks bracket the moment: for a thought of 1.5 seconds, nothing has happened at
        // 1.45 and the shot is in the history at about 1.55.
        Play(game, seconds: thought - 0.05f);
        Assert.Empty(Actions(game));

        Play(game, seconds: 0.1f);
        Assert.IsType<ActionSingleShot>(Assert.Single(Actions(game)));
    }

    [Fact]
    public void TimeRunningOutDuringAThoughtEndsTheTurn()
    {
        var game = new ComputerMatch { Adjust = options => options with { Variation = EVariation.Matchmaking } }.Create();
        game.matchTimer.SetTimerValue(1);
        ComputerMatch.Start(game);

        // The longest thought of 3 seconds plus the 1.5 second handover makes 4.5, so 4.7 is
        // enough whatever delay is drawn.
        Play(game, seconds: 4.7f);

        Assert.IsType<ActionEndTurn>(Assert.Single(Actions(game)));
    }

    [Fact]
    public void TheComputerHandsTheTurnOverOneAndAHalfSecondsAfterItIsDone()
    {
        var game = new ComputerMatch { Adjust = options => options with { Variation = EVariation.Matchmaking } }.Create();
        m_Host.Engine.Random = new Thoughts(0);
        game.matchTimer.SetTimerValue(1);
        ComputerMatch.Start(game);

        // A draw of 0 gives a thought of 1.5 seconds, during which the one-second timer expires.
        // The handover adds 1.5, so the turn ends at 3.0, between the two checks.
        Play(game, seconds: 2.95f);
        Assert.Empty(Actions(game));

        Play(game, seconds: 0.1f);
        Assert.IsType<ActionEndTurn>(Assert.Single(Actions(game)));
    }

    [Fact]
    public void CoreAbilitiesAreChosenInTheMomentBeforeAMissIsShown()
    {
        var presentation = new SlowPresentation();
        var game = new ComputerMatch().Create();
        game.Presentation = presentation;

        // The condition serves as a hook that advances the presentation, and returning false keeps
        // it from stopping the match early.
        ComputerMatch.Run(m_Host, game, until: () =>
        {
            presentation.Update();
            return false;
        });

        Assert.Contains(Actions(game), action => action is ActionSonar or ActionMine or ActionBomb);
    }

    [Theory]
    [InlineData(EGameMode.Commanders, true, true)]
    [InlineData(EGameMode.Commanders, false, true)]
    [InlineData(EGameMode.Classic, true, true)]
    [InlineData(EGameMode.Classic, false, false)]
    public void AStateBringsUpItsGridAndHasTheAttachmentsRefreshedButOnTheOpponentsInClassic(EGameMode mode, bool own, bool refreshed)
    {
        var game = new ComputerMatch { Mode = mode }.Create();
        var switches = new GridSwitches();
        game.Presentation = switches;

        ComputerState state = own ? new AShieldState(Mind(game)) : new ASingleShotState(Mind(game));
        state.Enter();

        // Assert.Single also demands that entering the state switches the grid exactly once.
        Assert.Equal((game.players[own ? 0 : 1].playerId, refreshed), Assert.Single(switches.Shown));
    }

    private static IEnumerable<GameAction> Actions(Game game) => game.history.History.SelectMany(turn => turn.actions);

    private static AIReasoning Mind(Game game) => ((AIPlayerLogic)game.players[0].Logic!).reasoning;

    /// <summary>A match whose first player has every ability and the energy for all of them.</summary>
    private static Game Armed(int accuracy)
    {
        var game = new ComputerMatch().Create();
        // The loop relies on the ability states being consecutive enum values from Sonar up to,
        // but not including, NumStates.
        for (var state = EState.Sonar; state < EState.NumStates; state++)
            TestFleets.Arm(game.players[0], PlayerLogic.StateToActionTypeId(state), cost: 1, accuracy);
        game.players[0].Energy = 100;
        return game;
    }

    private void Play(Game game, float seconds)
    {
        // The end time is fixed once, and the game is updated before each clock step. The loop
        // finishes only because stepping the host moves Clock.Time forward.
        for (var end = Clock.Time + seconds; Clock.Time < end; m_Host.Step())
            game.Update();
    }

    /// <summary>Draws every number at the same fraction of its range.</summary>
    private sealed class Thoughts(float fraction) : RandomSource
    {
        /// <summary>
        /// For a range of 1.5 to 3, a fraction of 0 gives 1.5, 0.5 gives 2.25 and 1 gives 3.
        /// </summary>
        public override float Range(float min, float max) => min + (fraction * (max - min));
    }

    private sealed class GridSwitches : NullMatchPresentation
    {
        public List<(string Defender, bool RefreshAttachments)> Shown { get; } = [];

        public override void SwitchGrid(Game game, string defensivePlayerId, bool refreshAttachments) =>
            Shown.Add((defensivePlayerId, refreshAttachments));
    }

    /// <summary>Like the real sequencer, it notices a new step only at its next update.</summary>
    private sealed class SlowPresentation : NullMatchPresentation
    {
        private int m_Waiting;
        private bool m_IsPlaying;

        public override bool IsFinished => !m_IsPlaying;

        public override void ShotFired(Game game, ActionSingleShot action, int opponentEnergyBefore) => m_Waiting = 2;

        /// <summary>
        /// A shot sets the counter to 2, so the next two updates report playing and the third
        /// reports finished. Until the first of them runs, IsFinished is still true although a shot
        /// was fired, and that gap is what the test is about.
        /// </summary>
        public void Update() => m_IsPlaying = m_Waiting-- > 0;
    }
}
