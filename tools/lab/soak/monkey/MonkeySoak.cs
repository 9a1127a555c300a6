/*
 * Makes one MonkeyRun for each seed, several at once, and gathers the results across threads. A
 * run that throws is counted and printed with its seed while the others go on. At the end the
 * places reached and the totals are reported, and the exit code is 1 if there was a fault.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Norvane.Lab.Soak;

/// <summary>Lets monkeys loose on the whole game, and names the seed of each run in which something goes wrong.</summary>
internal static class MonkeySoak
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { Description = "How many runs to make.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "The seed of the first run." };
        var seeds = new Option<int[]>("--seeds")
        {
            Description = "The seeds of the runs, in place of --seed and --runs, as those that once found a fault.",
            AllowMultipleArgumentsPerToken = true,
        };
        var minutes = new Option<float>("--minutes") { Description = "The game time of one run.", DefaultValueFactory = _ => 10 };
        var cores = new Option<int>("--cores") { Description = "How many runs go at once.", DefaultValueFactory = _ => 3 };
        var pictures = new Option<string?>("--pictures") { Description = "A folder for pictures of the screens of a run that fails." };
        var command = new Command("monkey", "Drives the whole game with random input.") { runs, seed, seeds, minutes, cores, pictures };
        // Seeds that are named win over the range. Otherwise --seed 5 --runs 3 gives 5, 6 and 7.
        // The cores are raised to at least 1, since a degree of parallelism of 0 is refused.
        command.SetAction(given => Run(
            given.GetValue(seeds) is { Length: > 0 } chosen ? chosen : Enumerable.Range(given.GetValue(seed), given.GetValue(runs)),
            given.GetValue(minutes) * 60,
            Math.Max(given.GetValue(cores), 1),
            given.GetValue(pictures)));
        return command;
    }

    private static int Run(IEnumerable<int> seeds, float seconds, int cores, string? pictures)
    {
        int runs = 0, faults = 0;
        var visits = new ConcurrentDictionary<string, int>();
        // Without buffering a worker fetches one seed at a time. Taking them in chunks could leave
        // long runs queued behind one worker while the others are idle.
        var oneAtATime = Partitioner.Create(seeds, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = cores }, seed =>
        {
            Interlocked.Increment(ref runs);
            // An exception that left the body would stop the loop from starting further runs, so
            // it is caught here, including one from setting up or disposing of a run.
            try
            {
                using var run = new MonkeyRun(seed) { PictureFolder = pictures };
                run.Play(seconds);
                // The places are distinct within a run, so the figure is the number of runs that
                // got there, not of visits. Runs that fail in Play add nothing.
                foreach (var place in run.Visited)
                    visits.AddOrUpdate(place, 1, static (_, count) => count + 1);
            }
            catch (Exception fault)
            {
                Interlocked.Increment(ref faults);
                Console.Error.WriteLine($"seed {seed} (replay it with --seed {seed} --runs 1): {fault}\n");
            }
        });

        foreach (var (place, count) in visits.OrderBy(visit => visit.Key))
            Report.Figure($"soak.monkey_reached.{place}", count);
        Report.Figure("soak.monkey_runs", runs);
        Report.Figure("soak.monkey_faults", faults);
        return faults == 0 ? 0 : 1;
    }
}
