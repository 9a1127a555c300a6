/*
 * Defines mission kinds that measure a single ability or energy figure of a match. Each property
 * hands Tally a text, a step and a way to read MissionStats, and builds a new MissionKind whenever
 * it is read.
 */
using Norvane.Data;

namespace Norvane.Missions;

// Missions about abilities. No EMission value names them, so none is ever drawn and their texts are not translated.
public static partial class MissionKinds
{
    public static MissionKind HitShipsWithBombMission =>
        Tally("Hit {0} ships using the Bomb", 20, stats => Bombed(stats.shipsHitByAbility));

    public static MissionKind DestroyShipsWithBombMission =>
        Tally("Destroy {0} ships with the Bomb", 5, stats => Bombed(stats.shipsDestroyedByAbility));

    public static MissionKind DetectShipsMission => Tally("Detect {0} ships using the Sonar", 15, stats => stats.shipsDetected);

    public static MissionKind PlaceMinesMission => Tally("Place {0} Mines", 5, stats => stats.minesPlaced);

    public static MissionKind PlaceMinesSuccessfulMission => Tally("Place {0} successful Mines", 3, stats => stats.minesPlacedSucessful);

    public static MissionKind UseSonarMission => Tally("User Sonar {0} times", 100, stats => stats.numSonarsUsed);

    public static MissionKind UseBombMission => Tally("Use Bombs {0} times", 8, stats => stats.numBombsUsed);

    public static MissionKind GetTotalEnergyMission => Tally("Get a total of {0} energy", 50, stats => stats.totalEnergyGained);

    /// <summary>
    /// The text is formatted only when an objective describes itself, because the target depends on
    /// the pool and is known to the objective alone.
    /// </summary>
    private static MissionKind Tally(string text, int step, Func<MissionStats, int> measure) =>
        new(objective => string.Format(text, objective.targetValue), PerPool(step)) { Measure = measure };

    /// <summary>
    /// An ability has no list until it first hits a ship, so a missing entry means zero. A ship
    /// bombed twice in a match counts once.
    /// </summary>
    private static int Bombed(Dictionary<GamePlayer.EState, List<string>> ships) =>
        ships.GetValueOrDefault(GamePlayer.EState.Bomb)?.Count ?? 0;
}
