namespace Norvane.Data;

/// <summary>One player's counters for one match.</summary>
public sealed class GamePlayerStats
{
    public int Hits;
    public int ShipsDestroyed;
    public int Misses;

    /// <summary>Compartments found by the sonar.</summary>
    public int Detects;

    /// <summary>Cells attacked.</summary>
    public int Shots;

    /// <summary>The most single shots that hit in one turn.</summary>
    public int LongestChain;

    public int GetHitPercentage() => Shots == 0 ? 0 : (int)((float)Hits / Shots * 100f);
}
