namespace Keel;

/// <summary>One named state of an animator: a finite timeline of tracks and events, in seconds.</summary>
public sealed class Clip
{
    private readonly List<Action<float>> m_Tracks = [];
    private readonly List<(float Time, Action<Animator> Raise)> m_Events = [];

    public Clip(string name, float length)
    {
        if (!float.IsFinite(length) || length < 0)
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip must end.");

        Name = name;
        Length = length;
    }

    public string Name { get; }

    public float Length { get; }

    /// <summary>Whether the clip starts over for as long as no other is played. Each pass still counts as an end.</summary>
    public bool Loops { get; init; }

    /// <summary>The state that follows by itself.</summary>
    public string? Next { get; init; }

    public List<IStateBehaviour> Behaviours { get; } = [];

    /// <summary>Adds a track that is given the time within the clip.</summary>
    public Clip Track(Action<float> pose)
    {
        m_Tracks.Add(pose);
        return this;
    }

    /// <summary>Adds a track that follows a curve over the clip's time.</summary>
    public Clip Track(Curve curve, Action<float> pose) => Track(time => pose(curve.Evaluate(time)));

    /// <summary>
    /// Adds a track that is given 0 up to <paramref name="start"/>, 1 from <paramref name="end"/> on, and the eased share between.
    /// </summary>
    public Clip Track(float start, float end, Easing easing, Action<float> pose) =>
        Track(time => pose(time >= end ? 1 : time <= start ? 0 : easing((time - start) / (end - start))));

    /// <summary>Adds a call at a moment of the clip; a moment past the end means the end.</summary>
    public Clip Event(float time, Action action) => AddEvent(time, _ => action());

    /// <summary>Adds an event that the animator raises by name.</summary>
    public Clip Event(float time, string name) => AddEvent(time, animator => animator.Raise(name));

    internal IReadOnlyList<(float Time, Action<Animator> Raise)> Events => m_Events;

    internal void Pose(float time)
    {
        foreach (var track in m_Tracks)
            track(time);
    }

    private Clip AddEvent(float time, Action<Animator> raise)
    {
        time = Math.Min(time, Length);
        m_Events.Insert(m_Events.FindLastIndex(known => known.Time <= time) + 1, (time, raise));
        return this;
    }
}

/// <summary>Code that runs when an animator enters or leaves a state. Every entering is followed by exactly one leaving.</summary>
public interface IStateBehaviour
{
    void OnStateEntered(Animator animator, Clip state);

    void OnStateLeft(Animator animator, Clip state);
}
