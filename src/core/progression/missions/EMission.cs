namespace Norvane.Missions;

/// <summary>The kinds of mission. The values are stored in the profile.</summary>
public enum EMission
{
    None,
    PlayGamesMission,
    PlayGamesCOMMission,
    WinGamesMission,
    WinGamesCOMMission,
    WinGamesLessTurnsMission,
    WinGamesGreaterAccuracyMission,
    HitShipsMission,
    DestroyShipsMission,
    FireCellsMission,
    HitMoreInTurnMission,
    CollectTotalScoreMission,
    CollectScoreMatchMission,
    MissMission,
    PlayGamesCommanderMission,
    FirstShotCountMission,
    FirstBloodMission,
    PlayGamesMatchMakingMission,
    WinGamesMatchMakingMission,
    PlayGamesInArenaMission,
    WinGamesInRowMission,
    WinGameIntactShipMission,
    DestroyEntireShipMission,
    WinGameLessMissesMission,
    PlayTimeMission,
    HitAfterDestroyMission,
    Count,

    /// <summary>A new player's first mission. It stands after <see cref="Count"/> so that it is never drawn.</summary>
    PlayFirstGameMission,
}
