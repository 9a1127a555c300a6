namespace Norvane.UI;

/// <summary>The figures of a player's match. Their names end the terms of the results screen's rows.</summary>
public enum EResultStats
{
    Shots,
    ShipsDestroyed,
    Hits,
    Misses,
    Accuracy,
    HitStreak,
    Score,
    Count,
}
