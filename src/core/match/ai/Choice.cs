namespace Norvane.GameLogic.Player.AI;

/// <summary>The ways in which the computer chooses among candidates.</summary>
internal static class Choice
{
    /// <summary>Any one of the candidates; the default when there are none.</summary>
    public static T? Any<T>(IReadOnlyList<T> candidates) => candidates.Count == 0 ? default : Engine.Current.Random.Pick(candidates);

    /// <summary>A whole number from 0 up to but not including <paramref name="count"/>.</summary>
    public static int Index(int count) => Engine.Current.Random.Range(0, count);

    /// <summary>Exactly <paramref name="count"/> different candidates; none when there are too few, or none are wanted.</summary>
    public static T[]? Several<T>(IEnumerable<T> candidates, int count)
    {
        T[] pool = [.. candidates];
        if (count < 1 || pool.Length < count)
            return null;

        for (var i = 0; i < count; i++)
        {
            var drawn = Engine.Current.Random.Range(i, pool.Length);
            (pool[i], pool[drawn]) = (pool[drawn], pool[i]);
        }

        return pool[..count];
    }

    /// <summary>The last of the most valuable candidates; one valued below zero is never chosen.</summary>
    public static T? Best<T>(IEnumerable<T> candidates, Func<T, int> valueOf)
    {
        (T? choice, var best) = (default, 0);
        foreach (var candidate in candidates)
        {
            var value = valueOf(candidate);
            if (value >= best)
                (choice, best) = (candidate, value);
        }

        return choice;
    }

    /// <summary>A number from 0 to 1, to compare with odds.</summary>
    public static float Roll() => Engine.Current.Random.Range(0f, 1f);

    public static bool CoinToss() => Roll() > 0.5f;
}
