/*
 * Plays one random match for each seed and counts those that finish and those that throw.
 * MatchRunner spreads the seeds over several engines, so the two counters are changed atomically.
 * A single failure makes the exit code 1.
 */
using System.CommandLine;
using Norvane.Harness;

namespace Norvane.Lab;

/// <summary>Plays matches of every kind, and names the seed of each that does not come to a proper end.</summary>
internal static class MatchSoak
{
    public static Command Create()
    {
        var command = new Command("matches", "Plays the computer against itself in every mode, arena and difficulty.");
        var options = new MatchOptions(command, defaultCount: 10_000);
        command.SetAction(parsed => Run(options.Read(parsed)));
        return command;
    }

    private static int Run((int FirstSeed, int Count, int Cores) run)
    {
        int played = 0, stuck = 0;
        MatchRunner.ForEach(run.FirstSeed, run.Count, run.Cores, (host, seed) =>
        {
            // Caught inside the callback, so that the engine's log is still cleared and its next
            // seeds are played; an exception that got out would end the whole run.
            try
            {
                RandomMatch.Play(host, seed);
                Interlocked.Increment(ref played);
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref stuck);
                // The seed is all that is needed to play the match again, with --seed and
                // --matches 1.
                Console.Error.WriteLine($"seed {seed}: {failure}");
            }
        });

        Report.Figure("soak.matches", played);
        Report.Figure("soak.stuck", stuck);
        return stuck == 0 ? 0 : 1;
    }
}
