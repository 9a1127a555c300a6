using Norvane.Data;

namespace Norvane.Tests.Together;

/// <summary>The base of tests in which several devices play through the real screens and a real server.</summary>
public abstract class TogetherTest : IDisposable
{
    protected Gathering Table { get; } = new();

    public void Dispose()
    {
        Table.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>Every match was played to its end, and came out the same on every device.</summary>
    protected static void AssertAgree(int matches, params Guest[] guests)
    {
        Assert.All(guests, guest => Assert.Equal(matches, guest.Matches.Count));
        for (var i = 0; i < matches; i++)
        {
            var game = guests[0].Matches[i];
            Assert.True(game.m_Ended);
            Assert.True(game.GetOpponentForPlayer(game.winnerId)!.grid.AllShipsDestroyed());
            Assert.All(guests, guest => Assert.Equal(Describe(game), Describe(guest.Matches[i])));
        }

        Assert.All(guests, guest => Assert.False(guest.Host.Logged("Refused", LogLevel.Warning), guest.ToString()));
    }

    /// <summary>Both boards and the winner, whichever seat each player has on the device.</summary>
    protected static string Describe(Game game) =>
        $"{game.winnerId} wins in turn {game.currentTurn}\n"
        + string.Join('\n', game.players.OrderBy(player => player.playerId).Select(player =>
            $"{player.playerId} {player.commanderId} {player.Energy} "
            + string.Concat(player.grid.cellList.Select(cell => $"{(int)cell.state}{cell.ship?.fleetIndex} "))));
}
