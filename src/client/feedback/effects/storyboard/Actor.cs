namespace Norvane.Feedback.Effects;

/// <summary>One thing in a <see cref="Storyboard"/>, and what it does between its entrance and its exit.</summary>
internal sealed class Actor : IPlaced
{
    private readonly Clip m_Clip;
    private readonly float m_Start;
    private readonly float m_End;

    public Actor(Node node, Clip clip, float start, float end)
    {
        (Node, m_Clip, m_Start, m_End) = (node, clip, start, end);
        clip.Track(time => node.SetActive(time >= start && time < end));
    }

    public Node Node { get; }

    /// <summary>Calls <paramref name="pose"/> with the eased share of the actor's time that has passed.</summary>
    public Actor Doing(Action<float> pose, Easing? easing = null)
    {
        m_Clip.Track(m_Start, m_End, easing ?? Ease.Linear, pose);
        return this;
    }

    public Actor Placed(Vector2 position)
    {
        Node.LocalPosition = position;
        return this;
    }

    public Actor Coloured(Color colour)
    {
        Node.Require<Graphic>().Color = colour;
        return this;
    }

    public Actor Growing(float from, float to, Easing? easing = null) =>
        Peaking(Math.Max(from, to)).Doing(share => Node.Scaled(float.Lerp(from, to, share)), easing ?? Ease.OutCubic);

    /// <summary>Scales through the given sizes, each at a share of the actor's time.</summary>
    public Actor Swelling(params (float Share, float Scale)[] points) =>
        Peaking(points.Max(static point => point.Scale)).Doing(scale => Node.Scaled(scale), Through(points));

    public Actor Moving(Vector2 from, Vector2 to, Easing? easing = null) => Doing(share => Placed(Vector2.Lerp(from, to, share)), easing);

    public Actor Turning(float from, float to, Easing? easing = null) => Doing(share => Node.Rotated(float.Lerp(from, to, share)), easing);

    /// <summary>Flies on an arc that rises <paramref name="height"/> above the straight way, top first.</summary>
    public Actor Flying(Vector2 from, Vector2 to, float height) => Doing(share =>
    {
        var heading = to - from + new Vector2(0, 4 * height * (1 - (2 * share)));
        Placed(Vector2.Lerp(from, to, share) + new Vector2(0, 4 * height * share * (1 - share)));
        Face(Node, heading);
    });

    /// <summary>Fades in over the first share of its time and out over the last.</summary>
    public Actor Fading(float first, float last)
    {
        var group = Node.GetOrAdd<FadeGroup>();
        return Doing(share => group.Alpha = Math.Min(first > 0 ? share / first : 1, last > 0 ? (1 - share) / last : 1));
    }

    /// <summary>Has the actor rasterised ahead at the largest scale that it reaches.</summary>
    private Actor Peaking(float scale)
    {
        var peak = Node.GetOrAdd<PeakScale>();
        peak.Scale = Math.Max(peak.Scale, scale);
        return this;
    }

    /// <summary>An easing through points, which need not end at 1.</summary>
    public static Easing Through(params (float Share, float Value)[] points) => Curve.Through(points).Evaluate;

    /// <summary>Turns something that is drawn nose up the way of <paramref name="heading"/>.</summary>
    public static void Face(Node node, Vector2 heading) => node.Rotated(-float.RadiansToDegrees(MathF.Atan2(heading.X, heading.Y)));
}
