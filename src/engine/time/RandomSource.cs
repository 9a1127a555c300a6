namespace Keel;

/// <summary>A seedable stream of random numbers. A test can derive from it to script the draws.</summary>
public class RandomSource(int? seed = null)
{
    private readonly Random m_Random = seed is { } known ? new Random(known) : new Random();

    /// <summary>
    /// A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when there is
    /// none.
    /// </summary>
    public virtual int Range(int min, int max) => max > min ? m_Random.Next(min, max) : min;

    public virtual float Range(float min, float max) => min + (m_Random.NextSingle() * (max - min));

    public T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];
}
