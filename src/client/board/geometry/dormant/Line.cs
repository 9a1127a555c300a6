namespace Norvane;

/// <summary>A segment. Two are equal when they join the same points, whichever way round.</summary>
public record struct Line(Vector2 p1, Vector2 p2)
{
    private const float SameDistanceSquared = 1e-10f;

    public bool isBorder { get; set; }

    public readonly bool Equals(Line other) =>
        (Meet(p1, other.p1) && Meet(p2, other.p2)) || (Meet(p1, other.p2) && Meet(p2, other.p1));

    // Equality allows a tolerance, which no hash of the points could respect.
    public override readonly int GetHashCode() => 0;

    private static bool Meet(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < SameDistanceSquared;
}
