namespace Norvane.Data;

/// <summary>A width in columns and a height in rows.</summary>
public readonly record struct Bounds(int w, int h)
{
    public int this[int axis] => axis switch { 0 => w, 1 => h, _ => throw new IndexOutOfRangeException() };

    public override int GetHashCode() => w | (h << 16);

    public override string ToString() => $"bounds[w:{w} h:{h}]";
}
