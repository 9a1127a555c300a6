/*
 * Judges whether the commanders are evenly matched by letting the computer play a fixed round of
 * pairings over and over. Create builds the command, and Run has MatchRunner play the seeds on
 * several engines, where each seed picks its pairing from the round. The results meet in one
 * concurrent bag and are then averaged for each commander.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Norvane.Data;
using Norvane.Harness;

namespace Norvane.Lab;

/// <summary>Plays every pair of commanders at the hard difficulty, from both seats and in every arena.</summary>
internal static class Balance
{
    private const int DefaultRounds = 40;
    /// <summary>
    /// In percentage points around 50, both ends included: 45 and 55 still pass, 55.1 does not.
    /// </summary>
    private const double FairMargin = 5;

    /// <summary>
    /// Both orders of a pair are listed, so each commander gets either seat. Four commanders in
    /// three arenas would make 4 * 3 * 3 = 36 matches.
    /// </summary>
    private static readonly ComputerMatch[] s_Round =
    [
        .. from arena in DataStore.ListPossibleArenas().Append(DataStore.ClassicArenaId)
           from first in DataStore.ListPossibleCommanders()
           from second in DataStore.ListPossibleCommanders()
           where first != second
           select new ComputerMatch { Arena = arena, Commanders = (first, second) },
    ];

    public static Command Create()
    {
        var command = new Command("balance", "Prints each commander's share of wins in percent.");
        var options = new MatchOptions(command, defaultCount: DefaultRounds * s_Round.Length);
        command.SetAction(parsed => Run(options.Read(parsed)));
        return command;
    }

    private static int Run((int FirstSeed, int Count, int Cores) run)
    {
        ConcurrentBag<(string Commander, bool Won)> results = [];
        MatchRunner.ForEach(run.FirstSeed, run.Count, run.Cores, (host, seed) =>
        {
            // Consecutive seeds walk through the round and start over at its end. The cast keeps
            // the index from going negative for a negative seed.
            var game = s_Round[(uint)seed % s_Round.Length].Play(host);
            // A match adds one result for each player; a winnerId that fits neither counts as a
            // loss for both.
            foreach (var player in game.players)
                results.Add((player.commanderId, player.playerId == game.winnerId));
        });

        var isFair = true;
        foreach (var matches in results.GroupBy(result => result.Commander).OrderBy(group => group.Key))
        {
            var share = matches.Average(result => result.Won ? 100.0 : 0);
            Report.Figure($"balance.{matches.Key}", share);
            // One unfair commander settles the verdict, but the loop goes on so that the others'
            // figures are printed too.
            isFair &= Math.Abs(share - 50) <= FairMargin;
        }

        return isFair ? 0 : 1;
    }
}
