/*
 * Sums up a game in one line for failure messages, numbering seats from 1 where the players array
 * counts from 0.
 */
using Norvane.Data;

namespace Norvane.Harness;

/// <summary>Where a match stands, in words, for the failure of whatever plays it out.</summary>
public static class MatchStanding
{
    public static string Of(Game game)
    {
        var seats = game.players.Select((player, seat) => $"seat {seat + 1} ({player.commanderId}) {player.GetNumShips()}");
        // FindIndex gives -1 when no player has the id, so seat 0 means that nobody matched.
        var mover = Array.FindIndex(game.players, player => player.playerId == game.currentPlayerTurn) + 1;
        var end = game.m_Ended ? $", won by seat {Array.FindIndex(game.players, player => player.playerId == game.winnerId) + 1}" : "";
        return $"turn {game.currentTurn}, seat {mover} to move; ships left: {string.Join(", ", seats)}; "
            + $"{game.GameModifiers.GameMode} in {game.arenaId}{end}";
    }
}
