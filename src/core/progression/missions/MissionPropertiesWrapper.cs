namespace Norvane.Missions;

/// <summary>The parameters of one mission, stored with it in this order. Each kind sets the ones it uses.</summary>
public sealed class MissionPropertiesWrapper
{
    public string commander = "";
    public string arena = "";
    public string opponentType = "";
    public int maxTurns;
    public int minAccuracy;
    public int minStreak;
    public int minScore;
    public int maxMisses;
    public int minIntactShips;
    public int destroyedShipsInOneTurn;
}
