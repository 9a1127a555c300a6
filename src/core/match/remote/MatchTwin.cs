using Norvane.Data;
using Norvane.Data.Action;

namespace Norvane.GameLogic.Player;

/// <summary>A copy of a match that nobody sees and no profile counts, on which a received chain can be tried before it is played.</summary>
internal static class MatchTwin
{
    private static readonly EPlayerType[] s_Seats = [EPlayerType.Remote, EPlayerType.Remote];

    public static Game Of(Game game)
    {
        var twin = new Game(s_Seats, game.GameModifiers, game.arenaId, game.players[0].commanderId, game.players[1].commanderId, null, new())
        {
            currentPlayerTurn = game.currentPlayerTurn,
            currentTurn = game.currentTurn,
            winnerId = game.winnerId,
            m_Started = game.m_Started,
            m_Ended = game.m_Ended,
        };

        for (var seat = 0; seat < game.players.Length; seat++)
        {
            var original = game.players[seat];
            var copy = FieldJson.FromJson<GamePlayer>(FieldJson.ToJson(original));
            copy.grid.descriptor = original.grid.descriptor;
            twin.players[seat] = copy;
        }

        twin.history.History = [.. game.history.History.Select(turn => new GameTurn(turn.turn) { actions = [.. turn.actions] })];
        twin.Resolve();
        for (var seat = 0; seat < game.players.Length; seat++)
        {
            // Energy is set after the logic exists, which some setters reach; and no play on the twin may reach a profile.
            twin.players[seat].Energy = game.players[seat].Energy;
            twin.players[seat].User = null;
        }

        return twin;
    }

    /// <summary>Fresh actions from the same text, since playing an action writes to it.</summary>
    public static GameAction[] Copy(GameAction[] chain) =>
        [.. FieldJson.FromJson<ActionChain>(ActionFactory.Serialise(chain)).chain.Select(entry => ActionFactory.Deserialise(entry)!)];
}
