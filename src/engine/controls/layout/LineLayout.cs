namespace Keel;

/// <summary>Places children one after another along an axis.</summary>
public abstract class LineLayout(int axis) : LayoutGroup
{
    public float Spacing { get; set; }

    /// <summary>Make every child as tall as a row, or as wide as a column.</summary>
    public bool Stretches { get; set; }

    private int Across => 1 - axis;

    protected override Vector2 MeasureItems()
    {
        Vector2 total = default;
        total[axis] = Spacing * Math.Max(Items.Count - 1, 0);
        foreach (var item in Items)
        {
            var size = SizeOf(item);
            total[axis] += FlexOf(item) > 0 ? 0 : size[axis];
            total[Across] = Math.Max(total[Across], size[Across]);
        }

        return total;
    }

    protected override void PlaceItems()
    {
        var total = MeasureItems();
        float spare = Math.Max(Room[axis] - total[axis], 0), flex = 0;
        foreach (var item in Items)
            flex += FlexOf(item);

        var next = flex > 0 ? 0 : AlignedCorner(total)[axis];
        foreach (var item in Items)
        {
            var size = SizeOf(item);
            if (FlexOf(item) > 0)
                size[axis] = spare * FlexOf(item) / flex;
            if (Stretches)
                size[Across] = Room[Across];

            var corner = AlignedCorner(size);
            corner[axis] = next;
            Place(item, corner, size);
            next += size[axis] + Spacing;
        }
    }

    private static float FlexOf(Node item) => item.Get<LayoutItem>()?.Flex ?? 0;
}

/// <summary>Places children from left to right.</summary>
public sealed class RowLayout() : LineLayout(axis: 0);

/// <summary>Places children from top to bottom.</summary>
public sealed class ColumnLayout() : LineLayout(axis: 1);
