/*
 * Gives each core an engine of its own and a fixed share of the seeds, and reseeds the engine
 * before each match so that a match can be repeated by its number.
 */
using Norvane.Harness;

namespace Norvane.Lab;

/// <summary>Spreads numbered matches over several engines. A match's number is its seed.</summary>
internal static class MatchRunner
{
    public static TestHost CreateHost() => new TestHost().WithFoundation(logInfo: false);

    /// <summary>
    /// The cores take turns at the seeds: from seed 10, seven matches on three cores fall into 10,
    /// 13, 16, then 11, 14, then 12, 15. The callback runs on several threads at once, so whatever
    /// it shares must allow that.
    /// </summary>
    public static void ForEach(int firstSeed, int count, int cores, Action<TestHost, int> play) => Parallel.For(0, cores, core =>
    {
        using var host = CreateHost();
        for (var seed = firstSeed + core; seed < firstSeed + count; seed += cores)
            Play(host, seed, play);
    });

    public static void Play(TestHost host, int seed, Action<TestHost, int> play)
    {
        host.Reseed(seed);
        play(host, seed);
        host.ClearLog();
    }
}
