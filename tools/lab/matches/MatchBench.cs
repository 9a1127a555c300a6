/*
 * Measures the computer player on a single engine in three steps: whole matches per second, the
 * time of single decisions, and the average number of shots that each difficulty needs to sink a
 * fleet. Everything goes through Repeat, which gives each run its own seed, counted from 0. The
 * first two figures are held against limits that decide the exit code, while the shots are only
 * reported.
 */
using System.CommandLine;
using System.Diagnostics;
using Norvane.Data;
using Norvane.GameLogic.Player;
using Norvane.Harness;
using static Norvane.GameLogic.Player.AIPlayerLogic;

namespace Norvane.Lab;

/// <summary>Measures how fast the computer plays, and how many shots each difficulty needs to sink a fleet.</summary>
internal static class MatchBench
{
    private const int WarmUpMatches = 100;
    private const int TimedMatches = 500;
    private const int Fleets = 2000;
    private const double LeastMatchesPerSecond = 50;
    /// <summary>
    /// Holds for the 99th percentile, so one decision in a hundred may take longer.
    /// </summary>
    private const double LongestDecisionMs = 1;

    private static readonly ComputerMatch s_Classic = new() { Mode = EGameMode.Classic };

    public static Command Create()
    {
        var command = new Command("match", "Plays the computer against itself on one core.");
        command.SetAction(_ => Run());
        return command;
    }

    /// <summary>
    /// The steps share one host and run one after another, because matches running alongside would
    /// distort the times.
    /// </summary>
    private static int Run()
    {
        var limits = new Limits();
        using var host = MatchRunner.CreateHost();
        // Played before the watch starts, so that loading and compiling the code do not count as
        // playing time.
        Repeat(host, WarmUpMatches, () => s_Classic.Play(host));

        var watch = Stopwatch.StartNew();
        Repeat(host, TimedMatches, () => s_Classic.Play(host));
        limits.AtLeast("match.per_second", TimedMatches / watch.Elapsed.TotalSeconds, LeastMatchesPerSecond);

        List<double> decisions = [];
        // The list gathers the decisions of all 500 matches, so the percentile is taken over
        // positions and not over matches.
        Repeat(host, TimedMatches, () => TimeDecisions(host, decisions));
        limits.AtMost("match.decision_p99_ms", Report.Percentile(decisions, 0.99), LongestDecisionMs);

        foreach (var difficulty in (EAIDifficulty[])[EAIDifficulty.Easy, EAIDifficulty.Normal, EAIDifficulty.Hard])
        {
            var shots = 0;
            // Repeat starts from seed 0 for each difficulty, so all three are measured on the same
            // 2000 seeds.
            Repeat(host, Fleets, () => shots += CountShotsToSinkAFleet(difficulty));
            Report.Figure($"shots.{difficulty.ToString().ToLowerInvariant()}", (double)shots / Fleets);
        }

        return limits.Verdict();
    }

    /// <summary>
    /// Going through MatchRunner.Play reseeds the host before each run and clears its log
    /// afterwards, so the log does not grow over thousands of runs.
    /// </summary>
    private static void Repeat(TestHost host, int times, Action play)
    {
        for (var seed = 0; seed < times; seed++)
            MatchRunner.Play(host, seed, (_, _) => play());
    }

    /// <summary>Asks for a decision in every position of a match with abilities, where deciding takes longest.</summary>
    private static void TimeDecisions(TestHost host, List<double> milliseconds)
    {
        var game = new ComputerMatch().Create();
        // The stop condition serves as a hook into the match: it times a decision whenever it is
        // asked, and returns false so that it never ends the match itself.
        ComputerMatch.Run(host, game, until: () =>
        {
            var start = Stopwatch.GetTimestamp();
            ChooseShot(game.GetCurrentPlayer()!);
            milliseconds.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
            return false;
        });
        game.Destroy();
    }

    /// <summary>Nobody shoots back, since counting only the winners' shots would flatter them.</summary>
    private static int CountShotsToSinkAFleet(EAIDifficulty difficulty)
    {
        var game = (s_Classic with { Difficulty = difficulty }).Create();
        var shots = 0;
        // The count rises only after an attack, so a fleet sunk by the 40th shot gives 40.
        for (; !game.players[1].grid.AllShipsDestroyed(); shots++)
        {
            // By then every cell would have been hit, unless the computer shot at some of them twice.
            if (shots == game.players[1].grid.cellList.Length)
                throw new InvalidOperationException($"As many shots as there are cells left a fleet afloat: {MatchStanding.Of(game)}.");
            // Player 0 attacks every time, and whose turn it is plays no part.
            ChooseShot(game.players[0])!.Attack();
        }

        return shots;
    }

    /// <summary>
    /// Works only for a player led by AIPlayerLogic, as the cast throws for any other. The
    /// deliberation has to come first, since the target is then asked of the same reasoning object.
    /// </summary>
    private static Cell? ChooseShot(GamePlayer player)
    {
        var reasoning = ((AIPlayerLogic)player.Logic!).reasoning;
        reasoning.DeliberateAction();
        return reasoning.GetTargetCell(GamePlayer.EState.SingleShot);
    }
}
