namespace Norvane.Data;

/// <summary>A cell's place on a grid, an offset or a direction; x grows to the right and y downward.</summary>
public readonly struct Coord(int x, int y) : IEquatable<Coord>, IComparable<Coord>
{
    /// <summary>An orientation in quarter turns.</summary>
    public enum Rotation
    {
        R0,
        R90,
        R180,
        R270,
        NUM,
    }

    private const int KeyBias = 64;

    /// <summary>Stands for a coordinate not yet chosen; it lies outside every grid.</summary>
    public static readonly Coord UNINITIALISED = new(64, 64);

    public readonly int x = x;
    public readonly int y = y;

    public int row => y;

    public int col => x;

    public int this[int axis] => axis switch { 0 => x, 1 => y, _ => throw new IndexOutOfRangeException() };

    // The row takes the high half, so keys sort in reading order.
    private int Key => ((y + KeyBias) << 16) | (x + KeyBias);

    public static Coord operator +(Coord a, Coord b) => new(a.x + b.x, a.y + b.y);

    public static Coord operator -(Coord a, Coord b) => new(a.x - b.x, a.y - b.y);

    public static Coord operator -(Coord a) => new(-a.x, -a.y);

    public static Coord operator *(Coord a, int factor) => new(a.x * factor, a.y * factor);

    public static Coord operator /(Coord a, float divisor) => new((int)(a.x / divisor), (int)(a.y / divisor));

    public static Coord operator *(Coord a, Rotation rotation) => rotation switch
    {
        Rotation.R90 => new(-a.y, a.x),
        Rotation.R180 => -a,
        Rotation.R270 => new(a.y, -a.x),
        _ => a,
    };

    public static Coord operator *(Rotation rotation, Coord a) => a * rotation;

    public static bool operator ==(Coord a, Coord b) => a.Equals(b);

    public static bool operator !=(Coord a, Coord b) => !a.Equals(b);

    public int MagnitudeSquared() => (x * x) + (y * y);

    public bool Equals(Coord other) => x == other.x && y == other.y;

    public override bool Equals(object? obj) => obj is Coord other && Equals(other);

    public override int GetHashCode() => Key;

    public int CompareTo(Coord other) => Key.CompareTo(other.Key);

    public override string ToString() => $"({x},{y})";
}
