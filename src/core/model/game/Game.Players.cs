namespace Norvane.Data;

public sealed partial class Game
{
    /// <summary>The lobby's record of the opponent; null against a computer that does not pose as one.</summary>
    public OpponentInfo? OpponentInfo { get; private set; }

    /// <summary>The online lobby's records of both players.</summary>
    public OpponentInfo?[] PlayersInfo { get; set; } = [];

    /// <summary>The shared-screen lobby's records of both players.</summary>
    public OpponentInfo?[] LMPlayers { get; set; } = [];

    private string? LocalUserId => Services.Session?.LocalUserId;

    public void SetPlayersInfo(OpponentInfo?[] playersInfo) => PlayersInfo = playersInfo;

    public void SetOpponentInfo(OpponentInfo? oppInfo) => OpponentInfo = oppInfo;

    public OpponentInfo? GetOpponentInfo() => Array.Find(PlayersInfo, info => info is not null && info.Id != LocalUserId);

    public GamePlayer? GetCurrentPlayer() => GetPlayerById(currentPlayerTurn);

    public GamePlayer? GetPlayerById(string? id) => players[0].playerId == id ? players[0] : players[1].playerId == id ? players[1] : null;

    public GamePlayer? GetOpponentForPlayer(string? playerId) =>
        players[0].playerId != playerId ? players[0] : players[1].playerId != playerId ? players[1] : null;

    public GamePlayer GetOpponentForPlayer(GamePlayer? player) => players[0] != player ? players[0] : players[1];

    public GamePlayer? GetHumanPlayer() => GetHumanPlayerIndex() is >= 0 and int seat ? players[seat] : null;

    public int GetHumanPlayerIndex() => Array.FindIndex(players, player => player.logicType == GamePlayer.ELogicType.Human);

    public string GetHumanPlayerId() => GetHumanPlayer()?.playerId ?? "";

    /// <summary>The player that is not the human one.</summary>
    public GamePlayer GetOpponentPlayer() => GetOpponentForPlayer(GetHumanPlayer());

    public int GetPlayerIndex(GamePlayer? player) => Array.IndexOf(players, player);

    /// <summary>Who the room knows a player as. Online that is the player's id; a shared screen's seats have ids of their own.</summary>
    public string UserIdOf(GamePlayer player) => LMPlayers.ElementAtOrDefault(GetPlayerIndex(player))?.Id ?? player.playerId;

    public bool IsFirstPlayer(string playerId) => players[0].playerId == playerId;

    /// <summary>The player on this device.</summary>
    public GamePlayer? GetLocalPlayer()
    {
        if (GetHumanPlayer() is { } human)
            return human;
        if (GameModifiers.Variation == EVariation.LocalMultiplayer)
            return players[0];
        return FindSeat(LocalUserId, PlayerOneId);
    }

    private GamePlayer? FindSeat(string? id, string defaultId)
    {
        foreach (var player in players)
        {
            if (player.playerId == id || player.playerId == defaultId)
                return player;
        }

        return null;
    }
}
