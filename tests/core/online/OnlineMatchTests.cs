/*
 * Plays one online match as two separate games, one per device, and checks that both copies end
 * alike. The theory gathers two players in one room and deploys a game on each device from the
 * same terms, with the device's session as both the session and the channel of its match. The loop
 * then updates the two games by turns until both have ended or the frames run out, and the
 * outcomes are compared as text.
 */
using Norvane.Data;
using Norvane.GameLogic;

namespace Norvane.Tests.Online;

/// <summary>Whole matches between two devices, each with the computer in its own seat and a remote logic in the other.</summary>
public sealed class OnlineMatchTests
{
    [Theory]
    [InlineData(EGameMode.Classic, "ENG", "IGN", 1)]
    [InlineData(EGameMode.Commanders, "ENG", "IGN", 2)]
    [InlineData(EGameMode.Commanders, "VIK", "NPL", 3)]
    [InlineData(EGameMode.Commanders, "ITA", "RYN", 4)]
    [InlineData(EGameMode.Commanders, "AAF", "AAF", 5)]
    public void BothDevicesEndWithTheSameBoardsAndWinner(EGameMode mode, string first, string second, int seed)
    {
        using var server = new TestServer();
        using OnlinePlayer host = new(server), guest = new(server);
        OnlinePlayer[] devices = [host, guest];
        OnlinePlayer.Gather(server, devices);

        var terms = new ComputerMatch { Mode = mode, Commanders = (first, second), OpeningSeat = seed % 2 };
        Game[] games = [Deploy(0), Deploy(1)];
        const int MostFrames = 5000;
        for (var frame = 0; frame < MostFrames && !games.All(game => game.m_Ended); frame++)
        {
            server.Settle();
            foreach ((var device, var game) in devices.Zip(games))
            {
                device.Do(_ => game.Update());
                // Three seconds pass on the device for each frame, so the 5000 frames leave room
                // for 15000 seconds of play.
                device.Host.Leap(seconds: 3);
            }
        }

        Assert.All(games, game =>
            Assert.True(game.m_Ended, $"The match of seed {seed} is still going after {MostFrames} frames: {MatchStanding.Of(game)}."));
        Assert.Contains(games[0].winnerId, devices.Select(device => device.Id));
        Assert.Equal(Outcome(games[0]), Outcome(games[1]));

        Game Deploy(int ownSeat)
        {
            var device = devices[ownSeat];
            using var scope = device.Host.Enter();
            (MatchServices.Current.Session, MatchServices.Current.Channel) = (device.Session, device.Session);

            // The same draws deploy the same fleets; from then on, the devices share nothing but their messages.
            device.Host.Reseed(seed);
            var game = terms.Create();
            // Each device now draws from a seed of its own, 200 and 210 for seed 2, so equal
            // outcomes cannot come from equal draws.
            device.Host.Reseed(seed * 100 + ownSeat * 10);

            foreach ((var player, var owner) in game.players.Zip(devices))
                player.playerId = owner.Id;
            var opponent = game.players[1 - ownSeat];
            opponent.SetRemotePlayerLogic();
            opponent.Logic!.Init(game, opponent);
            ComputerMatch.Start(game);
            return game;
        }
    }

    /// <summary>
    /// Covers the winner, the turn, and the energy and cell states of both players, so a difference
    /// on either board fails the comparison.
    /// </summary>
    private static string[] Outcome(Game game) =>
    [
        $"{game.winnerId} in turn {game.currentTurn}",
        .. game.players.Select(player => $"{player.Energy} {string.Join(' ', player.grid.cellList.Select(cell => cell.state))}"),
    ];
}
