namespace Keel;

/// <summary>Maps the share of time that has passed to the share of the way that is covered; it may overshoot.</summary>
public delegate float Easing(float t);

/// <summary>The usual easings.</summary>
public static class Ease
{
    private const float Overshoot = 1.70158f;

    public static float Linear(float t) => t;

    public static float InQuad(float t) => t * t;

    public static float OutQuad(float t) => 1 - InQuad(1 - t);

    public static float InCubic(float t) => t * t * t;

    public static float OutCubic(float t) => 1 - InCubic(1 - t);

    public static float OutCircular(float t) => MathF.Sqrt(1 - InQuad(1 - t));

    public static float InBack(float t) => t * t * (((Overshoot + 1) * t) - Overshoot);

    public static float OutBack(float t) => 1 - InBack(1 - t);

    /// <summary>Falls onto the end and hops three times, each a quarter as high as the last.</summary>
    public static float OutBounce(float t)
    {
        var time = t * 2.75f;
        var (peakTime, peak) = time switch { < 1 => (0f, 0f), < 2 => (1.5f, 0.75f), < 2.5f => (2.25f, 0.9375f), _ => (2.625f, 0.984375f) };
        return peak + InQuad(time - peakTime);
    }
}
