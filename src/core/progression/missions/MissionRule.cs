/*
 * Turns a match's statistics and a mission's parameters into a yes or no, one condition at a time.
 * MissionObjective asks GameFinishedRule first and then the rules that its kind lists, and the
 * match counts only if they all pass. The rules keep no state, so missions can share these
 * instances.
 */
using static Norvane.Data.DataStore;

namespace Norvane.Missions;

/// <summary>One condition that a match must meet to count towards a mission.</summary>
public sealed class MissionRule(Func<MissionStats, MissionPropertiesWrapper, bool> check)
{
    public static readonly MissionRule GameFinishedRule = new((stats, _) => stats.finishedGame);
    public static readonly MissionRule WinGamesRule = new((stats, _) => stats.playerWin);
    public static readonly MissionRule HitShipAfterDestroyRule = new((stats, _) => stats.shipHitAfterDestroy);
    public static readonly MissionRule MadeStreakRule = new((stats, args) => stats.highestHitsInTurn >= args.minStreak);
    public static readonly MissionRule GainedScoreRule = new((stats, args) => stats.score >= args.minScore);
    public static readonly MissionRule PlayOppponentRule = new((stats, args) => stats.opponentType == args.opponentType);
    /// <summary>
    /// Strict, unlike the minimum rules: with maxTurns at 20, a match of 19 turns passes and one of
    /// 20 fails.
    /// </summary>
    public static readonly MissionRule TurnsTakenLessThanRule = new((stats, args) => stats.turnsTaken < args.maxTurns);
    public static readonly MissionRule AccuracyGreaterThanRule = new((stats, args) => stats.playerAccuracy >= args.minAccuracy);
    public static readonly MissionRule LessThanMissesRules = new((stats, args) => stats.shotsMiss < args.maxMisses);

    public static readonly MissionRule PlayWithCommanderRule =
        new((stats, args) => IsVariant(stats.playerCommander, args.commander, ClassicFleetSuffix));

    /// <summary>
    /// The var pattern accepts even null and merely names the adjusted id for both comparisons.
    /// </summary>
    public static readonly MissionRule PlayInArenaRule = new((stats, args) =>
        ArenaIds.WithOneClassicSuffix(stats.arena) is var arena
        && (IsVariant(arena, args.arena, ClassicFleetSuffix) || IsVariant(arena, args.arena.Replace(" ", ""), ClassicArenaId)));

    public static readonly MissionRule WinGameIntactShipRule =
        new((stats, args) => stats.fleetSize - stats.ownShipsHit.Count >= args.minIntactShips);

    /// <summary>
    /// Compares turns ship by ship: first hit and destroyed in turns (3, 3), (4, 6) and (5,
    /// StillAfloat) count as one ship.
    /// </summary>
    public static readonly MissionRule DestroyedShipsInOneTurnRule = new((stats, args) =>
        stats.shipsHitAndDestroyTurns.Values.Count(turns => turns.shipFirstHit == turns.shipDestroyed) >= args.destroyedShipsInOneTurn);

    public bool Check(MissionStats stats, MissionPropertiesWrapper args) => check(stats, args);

    private static bool IsVariant(string? played, string wanted, string suffix) => played == wanted || played == wanted + suffix;
}
