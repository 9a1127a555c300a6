using Norvane.Data;
using Norvane.GameLogic;

namespace Norvane.Harness;

public sealed partial class TestHost
{
    /// <summary>A match that the computer played to its end, unseen, in the local player's seat.</summary>
    public Game FinishedMatch(bool won, ComputerMatch? terms = null)
    {
        using var scope = Enter();
        while (true)
        {
            var game = (terms ?? new ComputerMatch()).Create();
            var player = game.players[0];
            game.Presentation = new NullMatchPresentation();
            player.User = User.Local;
            ComputerMatch.Run(this, game);
            game.Destroy();
            player.logicType = GamePlayer.ELogicType.Human;
            if (game.winnerId == player.playerId == won)
                return game;
        }
    }
}
