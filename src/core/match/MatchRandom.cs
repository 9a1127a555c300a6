namespace Norvane;

/// <summary>The one generator behind every random choice of the rules; the computer and the presentation each have their own.</summary>
public static class MatchRandom
{
    /// <summary>From 0 up to, but not including, <paramref name="count"/>.</summary>
    public static int Next(int count) => Next(0, count);

    public static int Next(int from, int below) => Engine.Current.MatchRandom.Range(from, below);
}
