using Norvane.Data;
using Norvane.Network;
using Orl.Debugging;

namespace Norvane.UI;

/// <summary>The parts that a score is the sum of.</summary>
public enum EScoreStat
{
    Turns,
    Accuracy,
    Bonus,
    ShipsDestroyed,
    NumStats,
}

/// <summary>What one player's score for a finished match is worked out from.</summary>
/// <param name="Won">Whether the player is the winner.</param>
/// <param name="Turns">The turns of both players together.</param>
/// <param name="HitPercentage">The share of the player's shots that hit.</param>
/// <param name="EnemyShipsAfloat">How many ships the opponent has left.</param>
public readonly record struct MatchScore(bool Won, int Turns, int HitPercentage, int EnemyShipsAfloat)
{
    private const int MostTurnPoints = 100;
    private const int FewestTurnPoints = 20;
    private const int PointsLostPerRound = 5;
    private const int WinnerBonus = 100;
    private const int LoserBonus = 25;
    private const int PointsPerShip = 20;

    public static IEnumerable<EScoreStat> Parts => Enum.GetValues<EScoreStat>().Where(static part => part != EScoreStat.NumStats);

    public int Total => Parts.Sum(PointsFor);

    /// <summary>The turns that each player had.</summary>
    public int Rounds => Turns / 2;

    public static MatchScore Of(Game game, GamePlayer player) => new(
        game.winnerId == player.playerId,
        game.currentTurn,
        player.PlayerStats.GetHitPercentage(),
        game.GetOpponentForPlayer(player).GetNumShips());

    public int PointsFor(EScoreStat part) => part switch
    {
        EScoreStat.Turns => Won ? Math.Max(MostTurnPoints - (PointsLostPerRound * Rounds), FewestTurnPoints) : 0,
        EScoreStat.Accuracy => HitPercentage,
        EScoreStat.Bonus => Won ? WinnerBonus : LoserBonus,
        EScoreStat.ShipsDestroyed => PointsPerShip * (ReceivedFleet.FleetSize - EnemyShipsAfloat),
        _ => 0,
    };

    public void Log(string playerId)
    {
        foreach (var part in Parts)
            M.Log("EndGameStats", $"player {playerId}: score for stat {part} is {PointsFor(part)}");
    }
}
