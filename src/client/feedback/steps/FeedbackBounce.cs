namespace Norvane.Feedback;

/// <summary>A step that makes something spring to half as large again, dip below its size and settle.</summary>
public abstract class FeedbackBounce : TweenedFeedback
{
    /// <summary>The pace at which ships bounce.</summary>
    protected const float ShipSeconds = 0.15f;

    /// <summary>How far past their size the nodes swell.</summary>
    public const float Peak = 1.5f;
    private const float Dip = 0.8f;

    /// <summary>
    /// Bounces nodes from <paramref name="from"/> times their present size. The last way takes half of <paramref name="time"/>.
    /// </summary>
    protected void Bounce(IPlaced? owner, float from, float time, params IEnumerable<Node> nodes)
    {
        (Node Node, Vector2 Size)[] bouncing = [.. nodes.Select(node => (node, node.Scale))];
        Pose(from);
        Leg(from, Peak, time).Then(() => Leg(Peak, Dip, time).Then(() => Leg(Dip, 1, time / 2)));

        Tween Leg(float start, float end, float seconds) => Play(Tween.Value(owner, start, end, seconds, Pose));

        void Pose(float factor)
        {
            foreach (var (node, rest) in bouncing)
                node.Scale = rest * factor;
        }
    }
}
