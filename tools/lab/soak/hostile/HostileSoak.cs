/*
 * Runs three trials and adds them up in one tally, where accepted means that a hostile move
 * worked. First two honest guests play a match frame by frame, with a round of pirate requests
 * after a frame once their room is known. Then shortened action chains are replayed against a
 * game, and last a queue is flooded by one sender. The command returns 0 only if nothing was
 * accepted and nothing honest was left unfinished.
 */
using System.CommandLine;
using Norvane.Data;
using Norvane.Harness;
using Norvane.Network;
using Norvane.Protocol;
using Norvane.UI.MenuSystem;
using Orl.Network;

namespace Norvane.Lab.Soak;

/// <summary>Two honest games play a match through a real server while hostile clients and peers try everything that must not pass.</summary>
internal static class HostileSoak
{
    // As long as a gathering waits for anything.
    private const float LongestMatchSeconds = 1500;

    private static readonly string[] s_Refusals = ["Dropped", "Refused"];

    public static Command Create()
    {
        var moves = new Option<int>("--moves") { Description = "How many moves of each kind to try.", DefaultValueFactory = _ => 1000 };
        var seed = new Option<int>("--seed") { Description = "The seed of the honest match.", DefaultValueFactory = _ => 1 };
        var command = new Command("hostile", "Plays an honest match beside clients and peers that try to change what is not theirs.")
        {
            moves, seed,
        };
        command.SetAction(given => Run(Math.Max(given.GetValue(moves), 1), given.GetValue(seed)));
        return command;
    }

    private static int Run(int moves, int seed)
    {
        var tally = new Tally();
        var unfinished = PlayBesidePirates(moves, seed, tally) ? 0 : 1;

        var chains = new HostileChains();
        chains.Play(moves);
        tally.Add("chain", chains.Tried, chains.Accepted);
        unfinished += chains.Unfinished;

        // Each index seeds its own flood, so a failure can be repeated. A lost honest message
        // counts as an accepted move.
        for (var i = 0; i < moves; i++)
            tally.Count("flood", !Survives(new Random(i)));

        tally.Print();
        Report.Figure("hostile.honest_unfinished", unfinished);
        return tally.Accepted == 0 && unfinished == 0 ? 0 : 1;
    }

    /// <summary>True when the honest match ended alike on both devices, neither of which had to refuse anything.</summary>
    private static bool PlayBesidePirates(int moves, int seed, Tally tally)
    {
        using var table = new Gathering(seed);
        var mode = seed % 2 == 0 ? EGameMode.Classic : EGameMode.Commanders;
        var (ada, ben) = table.Strangers(mode);
        Guest[] honest = [ada, ben];
        using var pirates = new Pirates(Routes.On(table.Server.Url, Routes.Rooms)!, tally);

        Array.ForEach(honest, guest => guest.StopsAt = typeof(ResultsMenu));
        var (rounds, room) = (0, (string?)null);
        for (var time = 0f; time < LongestMatchSeconds && !honest.All(guest => guest.IsOn<ResultsMenu>()); time += Gathering.FrameTime)
        {
            table.Play();
            // Rounds wait until ada has a match and a room. The name is kept from then on, since
            // the loop below still needs it after the match.
            if (rounds < moves && ada.Matches.Count > 0 && (room ??= ada.RoomName) is { } begun)
            {
                pirates.Round(begun, (int)mode);
                rounds++;
            }
        }

        // A match that ends after 600 of 1000 rounds leaves 400 to run here against the same room
        // name. Without a room none run, and the shortfall makes the method return false.
        for (; room is not null && rounds < moves; rounds++)
            pirates.Round(room, (int)mode);

        foreach (var guest in honest)
        {
            var refused = s_Refusals.Count(word => guest.Host.Logged(word, LogLevel.Warning));
            // Adds 0 to 2 per guest, one for each word found in its warnings, and no tries, since
            // the pirates count their own. This reaches the exit code through the tally, not
            // through the return value.
            tally.Add("forged", 0, refused);
            if (refused > 0)
                Console.Error.WriteLine(guest);
        }

        var agree = honest.All(guest => guest.IsOn<ResultsMenu>() && guest.Matches is [{ m_Ended: true }])
                    && Describe(ada.Match) == Describe(ben.Match);
        if (!agree || rounds < moves)
            Console.Error.WriteLine($"The honest match did not finish alike, or the pirates had no room:\n{table}");
        return agree && rounds == moves;
    }

    /// <summary>Whether an honest phone's message outlives another member's flood on a shared screen.</summary>
    private static bool Survives(Random random)
    {
        var queue = new SenderBoundQueue(NorvaneMultiplayer.MaxQueuedEventsPerSender);
        var (flooder, phone) = (Member(2), Member(3));
        // Between 1 and 999 messages over the limit for one sender, so the flooder exceeds it,
        // while the honest message may come before or after that point.
        var flood = NorvaneMultiplayer.MaxQueuedEventsPerSender + random.Next(1, 1000);
        var honestAt = random.Next(flood);
        for (var i = 0; i < flood; i++)
        {
            if (i == honestAt)
                queue.TryEnqueue(new NetworkMessage(0, new byte[1]) { Sender = phone });
            queue.TryEnqueue(new NetworkMessage(0, new byte[1]) { Sender = flooder });
        }

        var survived = false;
        while (queue.TryDequeue(out var message))
            survived |= message.Sender == phone;
        return survived;
    }

    private static NetworkPlayer Member(int actor) => new(actor, isLocal: false, $"{actor}", "", isMasterClient: false, isInactive: false);

    /// <summary>
    /// Ordered by player id, so that two devices which list the players differently still give
    /// equal text for equal boards.
    /// </summary>
    private static string Describe(Game game) =>
        $"{game.winnerId} {game.currentTurn} " + string.Join(' ', game.players.OrderBy(player => player.playerId).Select(player =>
            $"{player.playerId} {player.Energy} " + string.Concat(player.grid.cellList.Select(cell => (int)cell.state))));
}
