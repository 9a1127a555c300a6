namespace Norvane;

public static partial class Utils
{
    /// <summary>The numbers below <paramref name="n"/> in a random order; none for a negative count.</summary>
    /// <param name="n">How many numbers.</param>
    /// <param name="random">The match's own source, unless given. Whatever is only shown passes the cosmetic one.</param>
    public static int[]? RandomisedIndexArray(int n, RandomSource? random = null)
    {
        if (n < 0)
            return null;

        int[] indices = [.. Enumerable.Range(0, n)];
        Shuffle(indices, random);
        return indices;
    }

    public static void Shuffle<T>(IList<T> list, RandomSource? random = null)
    {
        random ??= Engine.Current.MatchRandom;
        for (var last = list.Count - 1; last > 0; last--)
        {
            var pick = random.Range(0, last + 1);
            (list[pick], list[last]) = (list[last], list[pick]);
        }
    }
}
