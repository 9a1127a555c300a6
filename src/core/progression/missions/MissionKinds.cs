/*
 * Maps mission kinds to the functions that give their text, target, rules and measure. Mission
 * calls Find both to check a kind and to build its objective from the entry, passing its pool, its
 * stored properties and its progress so far. The entries hold functions rather than results, so
 * one entry serves all three pools, and texts are translated only when a description is asked for.
 * The small helpers at the end build the functions that entries share.
 */
using System.Collections.Frozen;
using Norvane.Data;
using static Norvane.Missions.MissionKind;
using static Norvane.Missions.MissionRule;

namespace Norvane.Missions;

/// <summary>The table of every kind of mission: its text, target, rules and measure.</summary>
public static partial class MissionKinds
{
    /// <summary>The pool of the hardest missions, which ask the most and pay the most stars.</summary>
    public const int HardPool = 2;

    /// <summary>
    /// Each match is cut to whole minutes before it enters the progress: 119 seconds count as 1,
    /// and the other 59 are not carried into the next match.
    /// </summary>
    private const int SecondsPerMinute = 60;

    /// <summary>
    /// Indexed by pool, so it needs a score for each pool from 0 to HardPool.
    /// </summary>
    private static readonly int[] s_MatchScores = [250, 270, 300];

    /// <summary>
    /// MissionContainer draws from all the values between None and Count, and the Mission
    /// constructor throws for a kind that Find does not know. A new value in that range therefore
    /// needs an entry here.
    /// </summary>
    private static readonly FrozenDictionary<EMission, MissionKind> s_Kinds = new Dictionary<EMission, MissionKind>
    {
        [EMission.PlayGamesMission] = new(Counted(1), PerPool(3)),
        [EMission.PlayGamesCOMMission] = new(Counted(2), PerPool(3), PlayOppponentRule) { SetProperties = AgainstComputer },
        [EMission.PlayGamesMatchMakingMission] = new(Counted(3), PerPool(3), PlayOppponentRule) { SetProperties = AgainstRemote },
        [EMission.WinGamesMission] = new(Counted(4), PerPool(2), WinGamesRule),
        [EMission.WinGamesCOMMission] = new(Counted(5), PerPool(2), PlayOppponentRule, WinGamesRule) { SetProperties = AgainstComputer },
        [EMission.WinGamesMatchMakingMission] = new(Counted(6), PerPool(2), PlayOppponentRule, WinGamesRule)
        {
            SetProperties = AgainstRemote,
        },
        [EMission.WinGamesLessTurnsMission] = new(
            o => Text(7, o.targetValue, PluralSuffix, o.Props.maxTurns), Once, TurnsTakenLessThanRule, WinGamesRule)
        {
            SetProperties = (props, pool) => props.maxTurns = 26 - (2 * pool),
        },
        [EMission.WinGamesGreaterAccuracyMission] = new(
            o => Text(8, o.targetValue, PluralSuffix, o.Props.minAccuracy), Once, AccuracyGreaterThanRule, WinGamesRule)
        {
            SetProperties = (props, pool) => props.minAccuracy = 25 + (10 * pool),
        },
        [EMission.HitShipsMission] = new(Counted(9), PerPool(15)) { Measure = stats => stats.shipsHit.Count },
        [EMission.DestroyShipsMission] = new(Counted(10), PerPool(10)) { Measure = stats => stats.shipsDestroyed.Count },
        [EMission.FireCellsMission] = new(Counted(11), PerPool(90)) { Measure = stats => stats.numCellsFired },
        [EMission.HitMoreInTurnMission] = new(o => Text(12, o.Props.minStreak), Once, MadeStreakRule)
        {
            RevisePool = pool => Math.Min(pool, 1),
            SetProperties = (props, pool) => props.minStreak = pool == 0 ? 2 : 3,
            Measure = stats => stats.highestHitsInTurn,
            Progress = EProgress.Feat,
        },
        [EMission.CollectTotalScoreMission] = new(Counted(13), PerPool(600)) { Measure = stats => stats.score },
        [EMission.CollectScoreMatchMission] = new(o => Text(14, o.Props.minScore), Once, GainedScoreRule)
        {
            SetProperties = (props, pool) => props.minScore = s_MatchScores[pool],
            Measure = stats => stats.score,
            Progress = EProgress.Feat,
        },
        [EMission.MissMission] = new(Counted(15), PerPool(60)) { Measure = stats => stats.shotsMiss },
        [EMission.PlayGamesCommanderMission] = new(
            o => Text(16, o.targetValue, Translate(CommanderIds.NameTerm(o.Props.commander))),
            PerPool(2),
            PlayWithCommanderRule)
        {
            SetProperties = (props, _) => props.commander = KeepOrDraw(props.commander, DataStore.ListPossibleCommanders()),
        },
        [EMission.FirstShotCountMission] = new(Counted(17), pool => pool < HardPool ? 2 : 4)
        {
            RevisePool = AtLeastMedium,
            Measure = stats => stats.hitFirstShot ? 1 : 0,
        },
        [EMission.FirstBloodMission] = new(Counted(18), PerPool(2)) { Measure = stats => stats.hasFirstBlood ? 1 : 0 },
        [EMission.PlayFirstGameMission] = new(Counted(19), Once) { RevisePool = _ => 1 },
        [EMission.PlayGamesInArenaMission] = new(
            o => Text(20, o.targetValue, Translate(ArenaIds.NameTerm(o.Props.arena))), PerPool(2), PlayInArenaRule)
        {
            SetProperties = (props, _) => props.arena = KeepOrDraw(props.arena, DataStore.ListPossibleArenas()),
        },
        [EMission.WinGamesInRowMission] = new(Counted(21), pool => pool < HardPool ? 2 : 3)
        {
            RevisePool = AtLeastMedium,
            Measure = stats => stats.playerWin ? 1 : 0,
            Progress = EProgress.Streak,
        },
        [EMission.WinGameIntactShipMission] = new(o => Ships(22, 23, o.Props.minIntactShips), Once, WinGameIntactShipRule, WinGamesRule)
        {
            SetProperties = (props, pool) => props.minIntactShips = ShipCount(pool),
        },
        [EMission.DestroyEntireShipMission] = new(o => Ships(24, 25, o.Props.destroyedShipsInOneTurn), Once, DestroyedShipsInOneTurnRule)
        {
            SetProperties = (props, pool) => props.destroyedShipsInOneTurn = ShipCount(pool),
        },
        [EMission.WinGameLessMissesMission] = new(o => Text(26, o.Props.maxMisses), Once, LessThanMissesRules, WinGamesRule)
        {
            SetProperties = (props, pool) => props.maxMisses = 20 - (4 * pool),
        },
        [EMission.PlayTimeMission] = new(Counted(27), PerPool(30)) { Measure = stats => (int)(stats.timePlayedSeconds / SecondsPerMinute) },
        [EMission.HitAfterDestroyMission] = new(_ => Text(28), Once, HitShipAfterDestroyRule) { RevisePool = _ => 1 },
    }.ToFrozenDictionary();

    // The texts that have a place for it belong to kinds whose target is always one.
    private static string PluralSuffix => "";

    /// <summary>None for a value that names no kind.</summary>
    public static MissionKind? Find(EMission key) => s_Kinds.GetValueOrDefault(key);

    /// <summary>
    /// The target stays 1 whatever the pool; where such a kind has degrees of difficulty, they lie
    /// in its properties. The turn limit, for example, falls from 26 to 24 to 22 over pools 0 to 2.
    /// </summary>
    private static int Once(int pool) => 1;

    /// <summary>
    /// Returns the target function for a step: PerPool(3) gives 3, 6 and 9 for pools 0, 1 and 2.
    /// </summary>
    private static Func<int, int> PerPool(int step) => pool => step * (pool + 1);

    /// <summary>
    /// Raises pool 0 to 1 for kinds whose easy and medium targets are the same. Mission takes the
    /// revised pool back as its own, so a mission drawn as easy is stored as medium and pays 2
    /// stars instead of 1.
    /// </summary>
    private static int AtLeastMedium(int pool) => Math.Max(pool, 1);

    /// <summary>
    /// Pools 0 and 1 ask for one ship, pool 2 for two.
    /// </summary>
    private static int ShipCount(int pool) => pool < HardPool ? 1 : 2;

    /// <summary>
    /// The opponent is written as the name of the enum member, so renaming that member changes the
    /// value.
    /// </summary>
    private static void AgainstComputer(MissionPropertiesWrapper props, int pool) => props.opponentType = nameof(GamePlayer.ELogicType.AI);

    private static void AgainstRemote(MissionPropertiesWrapper props, int pool) =>
        props.opponentType = nameof(GamePlayer.ELogicType.Remote);

    /// <summary>
    /// The properties are stored with the mission and its objective is built again after a load.
    /// Keeping an id that is already set stops a half-finished mission from changing its commander
    /// or arena; only an empty one is drawn.
    /// </summary>
    private static string KeepOrDraw(string? chosen, string[] ids) =>
        string.IsNullOrEmpty(chosen) ? Engine.Current.Random.Pick(ids) : chosen;

    /// <summary>
    /// The target is read from the objective when the text is asked for, so one function serves
    /// every pool.
    /// </summary>
    private static Func<MissionObjective, string> Counted(int term) => objective => Text(term, objective.targetValue);

    private static string Ships(int singularTerm, int pluralTerm, int count) => Text(count == 1 ? singularTerm : pluralTerm, count);

    /// <summary>
    /// The term number is part of the translation key, as in Missions/Text/Mission7, and the
    /// arguments fill the text's places by position. Changing their order means changing the
    /// translations too, and a text that asks for more places than there are arguments makes
    /// string.Format throw.
    /// </summary>
    private static string Text(int term, params object[] args) => string.Format(Translate($"Missions/Text/Mission{term}"), args);

    private static string Translate(string term) => Utils.GetTranslation(term);
}
