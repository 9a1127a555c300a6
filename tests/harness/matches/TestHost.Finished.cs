using Norvane.Data;
using Norvane.GameLogic;

namespace Norvane.Harness;

public sealed partial class TestHost
{
    // Each side wins a fair share of matches, so that missing the wanted end this often means that something is wrong.
    private const int MostFinishedMatches = 40;

    /// <summary>A match that the computer played to its end, unseen, in the local player's seat.</summary>
    public Game FinishedMatch(bool won, ComputerMatch? terms = null)
    {
        using var scope = Enter();
        for (var tries = 1; ; tries++)
        {
            var game = (terms ?? new ComputerMatch()).Create();
            var player = game.players[0];
            game.Presentation = new NullMatchPresentation();
            player.User = User.Local;
            ComputerMatch.Run(this, game, name: $"Finished match {tries}");
            game.Destroy();
            player.logicType = GamePlayer.ELogicType.Human;
            if (game.winnerId == player.playerId == won)
                return game;
            if (tries == MostFinishedMatches)
            {
                var wanted = won ? "win" : "loss";
                throw new InvalidOperationException($"None of {tries} matches ended in a {wanted}; the last: {MatchStanding.Of(game)}.");
            }
        }
    }
}
