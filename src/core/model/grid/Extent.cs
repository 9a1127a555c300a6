namespace Norvane.Data;

/// <summary>The smallest rectangle round a set of coordinates.</summary>
public readonly record struct Extent(Coord Min, Coord Max)
{
    public Bounds Bounds => new(Max.x - Min.x + 1, Max.y - Min.y + 1);

    /// <summary>The middle square; along an even side, the one before the middle.</summary>
    public Coord Centre => Min + ((Max - Min) / 2);

    public static Extent Of<T>(T[] items, Func<T, Coord> coordOf)
    {
        Coord min = new(int.MaxValue, int.MaxValue);
        Coord max = new(int.MinValue, int.MinValue);
        foreach (var item in items)
        {
            var coord = coordOf(item);
            min = new Coord(Math.Min(min.x, coord.x), Math.Min(min.y, coord.y));
            max = new Coord(Math.Max(max.x, coord.x), Math.Max(max.y, coord.y));
        }

        return new Extent(min, max);
    }
}
