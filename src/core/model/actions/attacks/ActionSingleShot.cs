/*
 * Plays the basic shot, straight on GameAction and without an ability. BuildRules decides whether
 * the shot is allowed, Apply strikes the cell, updates the streak and then shows the shot, and
 * Revert restores the cell for a replay.
 */
using Norvane.GameLogic.Rules;

namespace Norvane.Data.Action;

/// <summary>The plain shot at one cell, which costs nothing.</summary>
public sealed class ActionSingleShot(string pid, Coord target) : GameAction(TYPE_ID, pid)
{
    /// <summary>
    /// The factory reads this by reflection in its static constructor; if it were missing or
    /// already taken, the factory could not be used at all.
    /// </summary>
    public new const string TYPE_ID = "SS";

    public static new GameAction CreateInstance(string pid, object?[] args) => ActionFactory.Construct<ActionSingleShot>(pid, args);

    public static new GameAction DeserialiseJson(string json) => FieldJson.FromJson<ActionSingleShot>(json);

    public static new string SerialiseJson(GameAction action) => ActionFactory.Write(action as ActionSingleShot);

    private const int AchievementStreak = 4;

    public Coord m_TargetCoord = target;
    public Cell.State m_PreviousCellState;

    public ActionSingleShot()
        : this("", Coord.UNINITIALISED)
    {
    }

    protected override string FeedbackName => "Shot";

    protected override IEnumerable<GameRule> BuildRules(Game game)
    {
        yield return GameRule.Of<MustBePlayersTurnRule>();
        yield return GameRule.Of<OpponentsCellMustBeAttackableRule>(m_TargetCoord);
        // A replay gets no limit on shots. Otherwise one shot is allowed per turn, and with
        // chained shots a further one may follow a hit.
        if (game.GameModifiers is { IsReplay: false, ChainedShotsEnabled: bool chained })
            yield return chained ? GameRule.Of<LimitedTimesPerTurnOrPreviousWasHitRule>(1) : GameRule.Of<LimitedTimesPerTurnRule>(1);
    }

    protected override void Apply(Game game, bool triggerChainedActions)
    {
        // Both values are read before the strike, because a hit raises the opponent's energy and
        // changes the cell.
        var opponentEnergyBefore = Opponent(game).Energy;
        m_PreviousCellState = Opponent(game).grid[m_TargetCoord]!.state;
        // The shot is not in the history yet, so it is added by hand: two earlier shots this turn
        // and a hit now make 3.
        if (ActionUtils.AttackCell(game, this, pid, m_TargetCoord, triggerChainedActions, GamePlayer.EState.SingleShot) == Cell.State.HIT)
            CountStreak(Actor(game), 1 + game.history.CountActions(game.currentTurn, TYPE_ID));
        game.Presentation.ShotFired(game, this, opponentEnergyBefore);
    }

    protected override void Revert(Game game) => Opponent(game).grid[m_TargetCoord]!.UndoAttack();

    private static void CountStreak(GamePlayer player, int streak)
    {
        // Equalling the match's best stops here, so the steps below run only for a new best, such
        // as 4 after 3.
        if (streak <= player.PlayerStats.LongestChain)
            return;

        player.PlayerStats.LongestChain = streak;
        // Without profile statistics the match's best is kept, but neither the profile nor the
        // achievement is touched.
        if (player.EditProfileStats() is not { } stats)
            return;

        stats.SetIfHigher(player.commanderId, UserStats.EUserStat.BestHitStreak, streak);
        if (streak >= AchievementStreak)
            NorvaneAchievements.Instance?.SetAchieved(NorvaneAchievements.EAchievements.ACH_STREAK_4);
    }
}
