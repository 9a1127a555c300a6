namespace Keel;

/// <summary>A smooth line through keys, flat beyond the first and the last. <see cref="Evaluate"/> serves as an easing.</summary>
public sealed class Curve
{
    private readonly CurveKey[] m_Keys;

    /// <summary>A curve through keys given in order of time, with their own slopes.</summary>
    public Curve(params CurveKey[] keys) =>
        m_Keys = keys.Length > 0 ? keys : throw new ArgumentException("A curve needs a key.", nameof(keys));

    public IReadOnlyList<CurveKey> Keys => m_Keys;

    /// <summary>A curve that is level at each of its points, so that it never passes beyond them.</summary>
    public static Curve Through(params (float Time, float Value)[] points) =>
        new([.. points.Select(point => new CurveKey(point.Time, point.Value))]);

    public float Evaluate(float time)
    {
        if (time <= m_Keys[0].Time)
            return m_Keys[0].Value;

        for (var i = 1; i < m_Keys.Length; i++)
        {
            if (time < m_Keys[i].Time)
                return Between(m_Keys[i - 1], m_Keys[i], time);
        }

        return m_Keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        var span = to.Time - from.Time;
        var t = (time - from.Time) / span;
        var rest = 1 - t;
        return float.Lerp(from.Value, to.Value, t * t * (3 - (2 * t))) + (span * t * rest * ((from.SlopeOut * rest) - (to.SlopeIn * t)));
    }
}

/// <summary>One point of a curve, with the slopes at which the curve arrives and leaves.</summary>
public readonly record struct CurveKey(float Time, float Value, float SlopeIn = 0, float SlopeOut = 0);
