/*
 * Checks how the computer player picks abilities and targets. The constructor arms player 0, the
 * computer, with every ability and ample energy, so that cost does not decide unless a test makes
 * it. A test then usually writes its own values into the probability map with Chart and asks a
 * state, a targeter or the reasoning for its choice. FixedDraws replaces the engine's randomness
 * where chance plays a part, and Played runs a state and reads the resulting action from the match
 * history. Values sit just on either side of a threshold or tie.
 */
using Norvane.Data;
using Norvane.Data.Action;
using Norvane.Data.Logic;
using Norvane.GameLogic.Player;
using Norvane.GameLogic.Player.AI;
using Norvane.GameLogic.Player.States;
using static Norvane.Data.GamePlayer;

namespace Norvane.Tests.Match;

/// <summary>The computer's choices on a map of values laid down by hand, where a change of one weight or one order shows.</summary>
public sealed class ComputerChoiceTests : IDisposable
{
    private readonly TestHost m_Host = new TestHost().WithFoundation(logInfo: false);
    private readonly Game m_Game = new ComputerMatch().Create();

    public ComputerChoiceTests()
    {
        // NumStates ends the range and is no ability itself. At a cost of 1 each, the 100 energy
        // below leaves all of them affordable.
        for (var state = EState.Sonar; state < EState.NumStates; state++)
            TestFleets.Arm(Computer, PlayerLogic.StateToActionTypeId(state), cost: 1, accuracy: 4);
        Computer.Energy = 100;
        m_Game.SetFirstPlayerIdx(0);
    }

    private GamePlayer Computer => m_Game.players[0];

    /// <summary>
    /// The opponent's board, at which the computer aims. Tests look up ships and water here instead
    /// of relying on fixed places.
    /// </summary>
    private Grid Sea => m_Game.players[1].grid;

    private AIReasoning Mind => ((AIPlayerLogic)Computer.Logic!).reasoning;

    public void Dispose() => m_Host.Dispose();

    /// <summary>
    /// Equal blocks go to the later corner, and a sum of 5 beats 4. In the last case the early
    /// block is worth only 3 against 100, but has three likely cells where the other has two.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1 }, new[] { 1, 1, 1, 1 }, false)]
    [InlineData(new[] { 1, 1, 1, 2 }, new[] { 1, 1, 1, 1 }, true)]
    [InlineData(new[] { 1, 1, 1, 0 }, new[] { 0, 0, 50, 50 }, true)]
    public void ABombGoesToTheLastOfTheBestCornersWhoseBlockHasThreeLikelyCellsOfFour(int[] earlyBlock, int[] lateBlock, bool early)
    {
        // Among this many corners, a block with only two likely cells counts for nothing, however likely they are.
        (var first, var last) = Ordered(new Coord(1, 1), new Coord(5, 4));
        Chart(Block(first, earlyBlock).Concat(Block(last, lateBlock)));

        Assert.Equal(early ? first : last, Played<ActionBomb>(new ABombState(Mind)).m_TargetCoord);
    }

    /// <summary>
    /// An offset that is not counted leaves both misses at zero, and the tie goes to the later one.
    /// Getting the late miss therefore proves that the 9 was ignored, as it is straight above,
    /// straight below or two columns away.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, true)]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, true)]
    [InlineData(1, -1, true)]
    [InlineData(1, 0, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, -1, false)]
    [InlineData(0, 1, false)]
    [InlineData(-2, 0, false)]
    [InlineData(2, 0, false)]
    public void ASonarWeighsTheSixCellsOfTheColumnsBesideAMissAndTiesGoToTheLaterMiss(int dx, int dy, bool counted)
    {
        (var early, var late) = Ordered(new Coord(3, 3), new Coord(6, 6));
        Sea[early]!.state = Sea[late]!.state = Cell.State.MISS;
        Chart([(early + new Coord(dx, dy), 9)]);

        Assert.Equal(counted ? early : late, Played<ActionSonar>(new ASonarState(Mind)).m_TargetCoord);
    }

    /// <summary>
    /// Two shot neighbours are still allowed, three are not. A miss in column 0 or row 9 fails even
    /// with none.
    /// </summary>
    [Theory]
    [InlineData(4, 4, 2, true)]
    [InlineData(4, 4, 3, false)]
    [InlineData(0, 4, 0, false)]
    [InlineData(4, 9, 0, false)]
    public void ASonarGoesOnlyToAMissAwayFromTheEdgeWithAtMostTwoShotNeighbours(int x, int y, int shotAt, bool viable)
    {
        var miss = Sea[new Coord(x, y)]!;
        miss.state = Cell.State.MISS;
        foreach (var neighbour in GridLogic.CellNeighbours(miss, includeDiagonals: true).Take(shotAt))
            neighbour.state = Cell.State.MISS;

        Assert.Equal(viable, ASonarState.IsViableSonarCell(miss, Sea));
    }

    /// <summary>
    /// Equal values fall to the first direction in the order; lowering the earlier ones to 4 brings
    /// out the next. The last case shows that a higher value wins outright.
    /// </summary>
    [Theory]
    [InlineData(5, 5, 5, 5, 0, -1)]
    [InlineData(4, 5, 5, 5, 0, 1)]
    [InlineData(4, 4, 5, 5, -1, 0)]
    [InlineData(4, 4, 4, 5, 1, 0)]
    [InlineData(9, 4, 4, 5, 0, -1)]
    public void AHitIsFollowedUpAboveThenBelowThenLeftThenRight(int above, int below, int left, int right, int dx, int dy)
    {
        // A ship's cell away from the edges, so that all four neighbours exist.
        var hit = Sea.cellList.First(cell => cell.ship is not null && cell.id is { x: > 0 and < 9, y: > 0 and < 9 });
        hit.Attack();
        // The mind deliberates after the hit and before the charting, so the target is chosen from
        // the values laid down by hand.
        Mind.DeliberateAction();
        Chart([(hit.id + new Coord(0, -1), above), (hit.id + new Coord(0, 1), below), (hit.id + new Coord(-1, 0), left), (hit.id + new Coord(1, 0), right)]);

        Assert.Equal(hit.id + new Coord(dx, dy), Mind.GetTargetCell(EState.SingleShot)!.id);
    }

    [Fact]
    public void AHitWithoutALikelyNeighbourGivesNoTarget()
    {
        var hit = Sea.cellList.First(cell => cell.ship is not null && cell.id is { x: > 0 and < 9, y: > 0 and < 9 });
        hit.Attack();
        Mind.DeliberateAction();
        // All cells stay candidates but are worth 0, which is not enough to make a neighbour a
        // target.
        Chart([]);

        Assert.Null(Mind.GetTargetCell(EState.SingleShot));
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(0.84f, true)]
    [InlineData(0.85f, false)]
    [InlineData(0.99f, false)]
    public void TheSpenderPlaysASpecialUnlessItsDrawReachesEightyFivePercent(float draw, bool special)
    {
        m_Host.Engine.Random = new FixedDraws(draw);
        var logic = (AIPlayerLogic)Computer.Logic!;
        // FixedDraws has no picks here and so answers a draw from a list with its first entry. The
        // three core abilities are left out, since the expected special is the first of the rest.
        var first = logic.GetAvailableSpecialActions().Except([EState.Sonar, EState.Mine, EState.Bomb]).First();

        Assert.Equal(special ? first : EState.SingleShot, Mind.DeliberateAction());
    }

    /// <summary>
    /// The first draw of 0.85 always turns down the special. A preferred mine is then taken at 0.79
    /// but not at 0.8. Without a preference, a third draw of 0.54 still gives an ability and 0.55 a
    /// plain shot. While hunting, 0.49 in second place gives the bomb and 0.5 the mine. A preferred
    /// sonar that is out of reach gives way to the bomb, but a mine that costs 1000 against 100
    /// energy ends in a plain shot.
    /// </summary>
    [Theory]
    [InlineData(EState.Mine, true, false, new[] { 0.85f, 0.79f }, EState.Mine)]
    [InlineData(EState.Mine, true, false, new[] { 0.85f, 0.8f }, EState.SingleShot)]
    [InlineData(EState.NumStates, false, false, new[] { 0.85f, 0f, 0.54f }, EState.Mine)]
    [InlineData(EState.NumStates, false, false, new[] { 0.85f, 0f, 0.55f }, EState.SingleShot)]
    [InlineData(EState.NumStates, true, false, new[] { 0.85f, 0.49f, 0f }, EState.Bomb)]
    [InlineData(EState.NumStates, true, false, new[] { 0.85f, 0.5f, 0f }, EState.Mine)]
    [InlineData(EState.Sonar, true, false, new[] { 0.85f, 0f, 0f }, EState.Bomb)]
    [InlineData(EState.Mine, true, true, new[] { 0.85f, 0f, 0f }, EState.SingleShot)]
    public void TheSpenderTakesItsPreferredAbilityOrOneOfTwoOthersAndWhileHuntingTheBombForHalfOfThose(
        EState preferred, bool isHunt, bool mineTooDear, float[] draws, EState chosen)
    {
        // With no miss on the board, the sonar is out of reach, so the other core abilities are the mine and the bomb.
        if (mineTooDear)
            TestFleets.Arm(Computer, ActionMine.TYPE_ID, cost: 1000, accuracy: 1);
        var persona = new AbilityPersona(AbilityPersona.EAbilityPersona.Spender, (AIPlayerLogic)Computer.Logic!, preferred);
        m_Host.Engine.Random = new FixedDraws(draws);

        Assert.Equal(chosen, persona.ChoosePersonaAction(isHunt));
    }

    /// <summary>
    /// A draw of exactly 0.7 still moves the shot and 0.71 does not. Without likely water there is
    /// nowhere to move it, so even a draw of 0 leaves it on the ship.
    /// </summary>
    [Theory]
    [InlineData(0.7f, true, false)]
    [InlineData(0.71f, true, true)]
    [InlineData(0f, false, true)]
    public void TheEasyHunterMovesSeventyPercentOfTheShotsThatWouldFindAShipOntoLikelyWater(float draw, bool water, bool onShip)
    {
        var ship = Sea.cellList.First(cell => cell.ship is not null);
        // The water comes after the ship in cellList and gets the same value, so the ship is the
        // target as long as the shot is not moved.
        var empty = Sea.cellList.SkipWhile(cell => cell != ship).First(cell => cell.ship is null);
        Chart(water ? [(ship.id, 1), (empty.id, 1)] : [(ship.id, 1)]);
        var hunter = new MethodicalHunter(Mind, Abilities(), AIPlayerLogic.EAIDifficulty.Easy);
        m_Host.Engine.Random = new FixedDraws(draw);

        Assert.Equal(onShip ? ship : empty, hunter.GetTargetCell(EState.SingleShot));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheUnpredictableTargeterTossesBetweenFinishingOffAndHuntingOn(int toss, bool hunts)
    {
        var hit = Sea.cellList.First(cell => cell.ship is not null && cell.id is { x: > 0 and < 9, y: > 0 and < 9 });
        hit.Attack();
        Mind.DeliberateAction();
        // A squared distance above 8 means at least three cells away in one direction, since two
        // by two gives just 8. The far cell therefore cannot pass for a neighbour of the hit.
        var far = Sea.cellList.First(cell => cell.IsAttackable(false, true) && (cell.id - hit.id).MagnitudeSquared() > 8);
        // The far cell is worth more, so a choice of the neighbour must come from the toss for
        // finishing off and not from the values.
        Chart([(hit.id + new Coord(0, -1), 5), (far.id, 9)]);
        var targeter = new UnpredictableTargeter(Mind, Abilities(), AIPlayerLogic.EAIDifficulty.Hard);
        m_Host.Engine.Random = new FixedDraws([0], toss);

        Assert.Equal(hunts ? far.id : hit.id + new Coord(0, -1), targeter.GetTargetCell(EState.SingleShot)!.id);
    }

    [Theory]
    [InlineData(0, 2, true, 2)]
    [InlineData(1, 3, false, 3)]
    public void TheEasyAirStrikeTossesForARowOrAColumnAndThenDrawsOneOfTheLeastShotAt(int toss, int pick, bool horizontal, int line)
    {
        ((AIPlayerLogic)Computer.Logic!).aiDiff = AIPlayerLogic.EAIDifficulty.Easy;
        // The first pick is the toss, 0 for a row and 1 for a column, and the second chooses the
        // line. No shot has been fired, so all lines are equally untouched and the pick is the
        // line's own number.
        m_Host.Engine.Random = new FixedDraws([0], toss, pick);

        var strike = Played<ActionAirStrike>(new AAirStrikeState(Mind));

        Assert.Equal((horizontal, line), (strike.m_Horizontal, horizontal ? strike.m_TargetCoord.y : strike.m_TargetCoord.x));
    }

    [Fact]
    public void ATorpedoCountsEachLikelyCellAlongItsLaneOnceMoreThanTheOneBefore()
    {
        // From the left 5 + 2 x 7 = 19, from the right 7 + 2 x 5 = 17, and a lone 13 beats both without the count.
        Chart([(new Coord(2, 3), 5), (new Coord(5, 3), 7), (new Coord(8, 7), 13)]);

        var torpedo = Played<ActionTorpedo>(new ATorpedoState(Mind));

        // The expected lane starts at the left edge of row 3 and runs to the right, the direction
        // in which the 7 comes second and counts twice.
        Assert.Equal((new Coord(0, 3), new Coord(1, 0)), (torpedo.m_TargetCoord, torpedo.m_Direction));
    }

    /// <summary>
    /// Column 4 is worth 10 and row 6 is worth 10 plus the extra. At 10 each the column wins; with
    /// 1 more, the row does.
    /// </summary>
    [Theory]
    [InlineData(0, false, 4)]
    [InlineData(1, true, 6)]
    public void AnAirStrikeTakesTheColumnWhenItIsWorthAsMuchAsTheRow(int moreInRow, bool horizontal, int line)
    {
        Chart([(new Coord(4, 6), 10), (new Coord(5, 6), moreInRow)]);

        var strike = Played<ActionAirStrike>(new AAirStrikeState(Mind));

        Assert.Equal((horizontal, line), (strike.m_Horizontal, horizontal ? strike.m_TargetCoord.y : strike.m_TargetCoord.x));
    }

    [Fact]
    public void ALineWithoutACandidateIsWorthNothingAndAMapWithoutAnyHasNoValue()
    {
        Chart([]);
        for (var x = 0; x < 10; x++)
            Mind.probMap[0, x] = ProbabilityMap.Excluded;
        // Row 0 holds only excluded cells yet counts as 0, level with the others, and is returned
        // as the first of equals. The call fills value before the tuple reads it.
        Assert.Equal((0, 0), (Mind.Map.GetMostValuableRow(out var value), value));

        Mind.probMap[9, 9] = 3;
        Assert.Equal((9, 3), (Mind.Map.GetMostValuableRow(out value), value));

        // With no candidate left on the whole map, the result is Excluded instead of 0, which
        // tells it apart from a map of worthless candidates.
        Array.ForEach(Sea.cellList, cell => Mind.probMap[cell.id.y, cell.id.x] = ProbabilityMap.Excluded);
        Assert.Equal((0, ProbabilityMap.Excluded), (Mind.Map.GetMostValuableCol(out value), value));
    }

    private static IEnumerable<(Coord, int)> Block(Coord corner, params int[] values) =>
        values.Select((value, i) => (corner + new Coord(i % 2, i / 2), value));

    /// <summary>Two positions in the order in which the computer meets them.</summary>
    private (Coord Early, Coord Late) Ordered(Coord one, Coord other) =>
        Array.IndexOf(Sea.cellList, Sea[one]) < Array.IndexOf(Sea.cellList, Sea[other]) ? (one, other) : (other, one);

    /// <summary>Makes every cell a candidate of no value, but for those given.</summary>
    private void Chart(IEnumerable<(Coord At, int Value)> values)
    {
        // Zero keeps a cell a candidate, whereas Excluded would take it out. The map is indexed by
        // row first, so y comes before x.
        Array.ForEach(Sea.cellList, cell => Mind.probMap[cell.id.y, cell.id.x] = 0);
        foreach ((var at, var value) in values)
            Mind.probMap[at.y, at.x] = value;
    }

    private TAction Played<TAction>(ComputerState state)
        where TAction : GameAction
    {
        // Enter comes before Update, as in play. A state that does not act fails here with its
        // mode as the message, so the history is read only after an action.
        state.Enter();
        Assert.True(state.Update() && state.HasActed, state.Mode.ToString());
        return m_Game.history.History.SelectMany(turn => turn.actions).OfType<TAction>().Last();
    }

    private AbilityPersona Abilities() =>
        new(AbilityPersona.EAbilityPersona.Spender, (AIPlayerLogic)Computer.Logic!, EState.NumStates);

    /// <summary>Draws the odds and the picks given, in turn; then the last odds again, and the first of any list.</summary>
    private sealed class FixedDraws(float[] odds, params int[] picks) : RandomSource
    {
        private int m_Odds;
        private int m_Picks;

        public FixedDraws(float odds)
            : this([odds])
        {
        }

        /// <summary>
        /// The bounds are ignored, so a test must give odds that fit the range. The index stops at
        /// the last entry, which then repeats; an empty array would fail.
        /// </summary>
        public override float Range(float min, float max) => odds[Math.Min(m_Odds++, odds.Length - 1)];

        /// <summary>
        /// Once the picks run out, the lower bound is returned, which selects the first entry of a
        /// list.
        /// </summary>
        public override int Range(int min, int max) => m_Picks < picks.Length ? picks[m_Picks++] : min;
    }
}
