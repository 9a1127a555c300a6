namespace Keel;

/// <summary>A half-line in space. Distances along it count in lengths of its direction.</summary>
public readonly record struct Ray(Vector3 Origin, Vector3 Direction)
{
    private const float Parallel = 1e-6f;

    public Vector3 At(float distance) => Origin + (Direction * distance);

    /// <summary>Where the ray meets a plane; null when it runs beside it or away from it.</summary>
    public Vector3? Meet(Plane plane)
    {
        var approach = Plane.DotNormal(plane, Direction);
        var distance = -Plane.DotCoordinate(plane, Origin) / approach;
        return Math.Abs(approach) > Parallel && distance >= 0 ? At(distance) : null;
    }

    /// <summary>How far away the ray enters a box round the origin, 0 from inside it; null when it misses.</summary>
    public float? DistanceToBox(Vector3 size)
    {
        var (enter, leave) = (0f, float.PositiveInfinity);
        for (var axis = 0; axis < 3; axis++)
        {
            var (start, step, half) = (Origin[axis], Direction[axis], size[axis] / 2);
            if (step == 0)
            {
                if (Math.Abs(start) > half)
                    return null;
                continue;
            }

            var (one, other) = ((-half - start) / step, (half - start) / step);
            (enter, leave) = (Math.Max(enter, Math.Min(one, other)), Math.Min(leave, Math.Max(one, other)));
        }

        return enter <= leave ? enter : null;
    }

    public Ray Transformed(Matrix4x4 matrix) => new(Vector3.Transform(Origin, matrix), Vector3.TransformNormal(Direction, matrix));
}
