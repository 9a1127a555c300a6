namespace Keel;

/// <summary>
/// A value that changes over game time, starting with the next advance. The object itself is the id to cancel it by.
/// It goes on while its owner is inactive, and ends silently when the owner is destroyed.
/// </summary>
public sealed class Tween
{
    private readonly IPlaced? m_Owner;
    private readonly float m_Duration;
    private readonly Func<Action<float>> m_Begin;
    private Action<float>? m_Apply;
    private Action? m_Completed;
    private Easing m_Easing = Ease.Linear;
    private float m_Elapsed;
    private float m_Legs = 1;
    private bool m_PingPong;

    private Tween(IPlaced? owner, float duration, Func<Action<float>> begin)
    {
        m_Owner = owner;
        m_Duration = duration;
        m_Begin = begin;
        Engine.Current.Tweens.Add(this);
    }

    public bool IsRunning { get; private set; } = true;

    public static Tween Value(IPlaced? owner, float from, float to, float seconds, Action<float> apply) =>
        Between(owner, () => from, to, seconds, float.Lerp, apply);

    public static Tween Value(IPlaced? owner, Vector2 from, Vector2 to, float seconds, Action<Vector2> apply) =>
        Between(owner, () => from, to, seconds, Vector2.Lerp, apply);

    public static Tween Value(IPlaced? owner, Color from, Color to, float seconds, Action<Color> apply) =>
        Between(owner, () => from, to, seconds, Color.Lerp, apply);

    /// <summary>Moves the node to a world position, from wherever it is when the delay is over.</summary>
    public static Tween Move(Node node, Vector2 to, float seconds) =>
        Between(node, () => node.Position, to, seconds, Vector2.Lerp, value => node.Position = value);

    public static Tween MoveAnchored(Node node, Vector2 to, float seconds) =>
        Between(node, () => node.AnchoredPosition, to, seconds, Vector2.Lerp, value => node.AnchoredPosition = value);

    public static Tween Scale(Node node, Vector2 to, float seconds) =>
        Between(node, () => node.Scale, to, seconds, Vector2.Lerp, value => node.Scale = value);

    public static Tween Rotate(Node node, float degrees, float seconds) =>
        Between(node, () => node.Rotation, degrees, seconds, float.Lerp, value => node.Rotation = value);

    public static Tween DelayedCall(IPlaced? owner, float seconds, Action action) =>
        Value(owner, 0, 1, seconds, static _ => { }).Then(action);

    /// <summary>Cancels every tween whose owner is on <paramref name="node"/>.</summary>
    public static void CancelAll(Node node)
    {
        foreach (var tween in Engine.Current.Tweens)
        {
            if (tween.m_Owner?.Node == node)
                tween.Cancel();
        }
    }

    public static void CancelAll() => Engine.Current.Tweens.ForEach(static tween => tween.Cancel());

    public static bool IsTweening(Node node) => Engine.Current.Tweens.Exists(tween => tween.IsRunning && tween.m_Owner?.Node == node);

    public Tween Eased(Easing easing)
    {
        m_Easing = easing;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        m_Elapsed = -seconds;
        return this;
    }

    /// <summary>Goes there and back <paramref name="times"/> times, or for ever. Each way takes the full duration.</summary>
    public Tween PingPong(int? times = null)
    {
        m_PingPong = true;
        m_Legs = 2 * times ?? float.PositiveInfinity;
        return this;
    }

    /// <summary>Starts over from the beginning, to play <paramref name="times"/> times in all, or for ever.</summary>
    public Tween Repeat(int? times = null)
    {
        m_Legs = times ?? float.PositiveInfinity;
        return this;
    }

    /// <summary>Adds a call for after the last update. A cancelled tween does not make it.</summary>
    public Tween Then(Action? completed)
    {
        m_Completed += completed;
        return this;
    }

    public void Cancel() => IsRunning = false;

    internal static void AdvanceAll(List<Tween> tweens, float seconds)
    {
        for (int i = 0, count = tweens.Count; i < count; i++)
            Log.Guard((Tween: tweens[i], Seconds: seconds), static step => step.Tween.Advance(step.Seconds));
        tweens.RemoveAll(static tween => !tween.IsRunning);
    }

    private static Tween Between<T>(IPlaced? owner, Func<T> start, T to, float seconds, Func<T, T, float, T> mix, Action<T> apply) =>
        new(owner, seconds, () =>
        {
            var from = start();
            return share => apply(share switch { 0 => from, 1 => to, _ => mix(from, to, share) });
        });

    private void Advance(float seconds)
    {
        if (m_Owner is not null && !m_Owner.Exists())
            Cancel();
        if (!IsRunning || (m_Elapsed += seconds) < 0)
            return;

        m_Apply ??= m_Begin();
        var legs = m_Duration > 0 ? m_Elapsed / m_Duration : float.PositiveInfinity;
        if (legs < m_Legs)
        {
            var t = legs % 1;
            m_Apply(m_Easing(m_PingPong && (int)legs % 2 == 1 ? 1 - t : t));
            return;
        }

        // Rounded, because an easing may miss its end by a hair; a keyed curve may also end where it began.
        IsRunning = false;
        Log.Guard(MathF.Round(m_Easing(m_PingPong ? 0 : 1), 5), m_Apply);
        m_Completed?.Invoke();
    }
}
