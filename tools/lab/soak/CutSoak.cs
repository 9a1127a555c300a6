/*
 * Plays a whole game between devices for each seed, cuts one device off at a random moment, and
 * requires every guest, the victim included, to reach the main menu. PlayUpToCut sets up the game,
 * waits for the drawn moment and makes the cut, and Run then waits for the return and counts the
 * failures. The games run in parallel with a Gathering each, and share only the two counters.
 */
using System.CommandLine;
using Norvane.Data;
using Norvane.Harness;
using Norvane.UI.MenuSystem;

namespace Norvane.Lab.Soak;

/// <summary>Cuts one connection somewhere between the lobby and the rewards, and sees that everybody gets back to the main menu.</summary>
internal static class CutSoak
{
    private const float PatienceSeconds = 30;

    // A moment is drawn as a screen and a delay, because by time alone nearly every cut would fall into the match.
    private static readonly Moment[] s_Online =
    [
        new(typeof(HeadToHeadMenu), 3),
        new(typeof(FleetDeploymentMenu), 4),
        new(typeof(GameplayMenu), 8),
        new(typeof(GameplayMenu), 150),
        new(typeof(ResultsMenu), 6),
        new(typeof(RewardsMenu), 10),
    ];

    /// <summary>
    /// A shared screen's game can be cut in any of 11 moments, drawn with equal chance: the six
    /// online ones and five that only it is given.
    /// </summary>
    private static readonly Moment[] s_Shared =
    [
        .. s_Online,
        new(typeof(LMConnectAppMenu), 4),
        new(typeof(CompanionAppJoinLMLobbyMenu), 5),
        new(typeof(CompanionAppSelectArenaMenu), 3),
        new(typeof(CompanionAppSelectCommanderMenu), 3),
        new(typeof(CompanionAppResultsMenu), 9),
    ];

    public static Command Create()
    {
        var count = new Option<int>("--cuts") { Description = "How many games to cut.", DefaultValueFactory = _ => 200 };
        var seed = new Option<int>("--seed") { Description = "The seed of the first game." };
        var cores = new Option<int>("--cores") { Description = "How many games run at once.", DefaultValueFactory = _ => 3 };
        var command = new Command("cuts", "Cuts a connection at random moments of games between devices.") { count, seed, cores };
        // At least one core, since Parallel.For does not accept a parallelism of zero.
        command.SetAction(given => Run(given.GetValue(seed), given.GetValue(count), Math.Max(given.GetValue(cores), 1)));
        return command;
    }

    private static int Run(int firstSeed, int count, int cores)
    {
        int cuts = 0, stuck = 0;
        Parallel.For(firstSeed, firstSeed + count, new ParallelOptions { MaxDegreeOfParallelism = cores }, seed =>
        {
            // Stands in the error message if the game fails before PlayUpToCut has returned.
            var story = "before the cut";
            try
            {
                using var table = new Gathering(seed);
                // The choices come from a Random made from the game's own seed, so running that
                // seed again draws the same mode, way, moment and victim.
                story = PlayUpToCut(table, new Random(seed));
                // Counted as soon as the cut is made, so a game that gets stuck afterwards is in
                // both figures, and one that fails earlier only in the stuck ones.
                Interlocked.Increment(ref cuts);
                // Set only after the cut, so that this limit covers the way back to the menu and
                // not the long match before it.
                foreach (var guest in table.Guests)
                    guest.Patience = PatienceSeconds;
                table.PlayTo<MainMenu>([.. table.Guests]);
            }
            catch (Exception failure)
            {
                Interlocked.Increment(ref stuck);
                Console.Error.WriteLine($"seed {seed}, {story}: {failure}");
            }
        });

        Report.Figure("soak.cuts", cuts);
        Report.Figure("soak.cuts_stuck", stuck);
        return stuck == 0 ? 0 : 1;
    }

    /// <returns>Who was cut off, and where.</returns>
    private static string PlayUpToCut(Gathering table, Random random)
    {
        // The order of the draws is part of what a seed means: another draw put in between would
        // turn every known seed into a different game.
        var mode = random.Next(2) == 0 ? EGameMode.Classic : EGameMode.Commanders;
        var way = random.GetItems([Errand.Matchmake, Errand.HostFriend, Errand.HostScreen], 1)[0];
        if (way == Errand.Matchmake)
            table.Strangers(mode);
        else if (way == Errand.HostFriend)
            table.Friends(mode);
        else
            table.SharedScreen(mode).Second.OwnsTheScreen = true;

        // Wanting a rematch keeps everybody in the room for as long as the rewards show.
        foreach (var guest in table.Guests)
            guest.MatchesWanted = 2;
        var moment = random.GetItems(way == Errand.HostScreen ? s_Shared : s_Online, 1)[0];
        // One guest on the screen is enough, and the type must match exactly, so a menu derived
        // from it does not count.
        table.PlayUntil(() => table.Guests.Any(guest => guest.Top?.GetType() == moment.Screen));
        // A random share of the moment's seconds, played frame by frame: half of 150 is 75 seconds
        // into the match. The game may have moved on to another screen by then.
        for (var delay = random.NextSingle() * moment.Seconds; delay > 0; delay -= Gathering.FrameTime)
            table.Play();

        var victim = table.Guests[random.Next(table.Guests.Count)];
        // Put together before the cut, so that it names the screen that the victim was really on,
        // which need not be the one drawn.
        var story = $"{way}, {victim.Name} cut off on the {victim.Top?.GetType().Name}";
        table.Server.Cut(victim.Host);
        return story;
    }

    /// <summary>
    /// Seconds is the upper bound of the delay after the screen appears, not the delay itself.
    /// </summary>
    private sealed record Moment(Type Screen, float Seconds);
}
