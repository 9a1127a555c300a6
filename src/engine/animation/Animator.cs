namespace Keel;

/// <summary>
/// Plays one clip at a time. A state is always left: when its clip ends, when another is played, and when the animator is
/// disabled or destroyed. So whoever waits for an animation never waits for ever.
/// </summary>
public sealed class Animator(params Clip[] clips) : Component
{
    private float m_Time;
    private int m_NextEvent;
    private int m_Passes;
    private int m_Plays;

    /// <summary>Raised for a clip's named events.</summary>
    public event Action<string>? EventRaised;

    /// <summary>Raised when a state is left, for whatever reason.</summary>
    public event Action<Clip>? StateLeft;

    /// <summary>
    /// The state played whenever the animator comes to life with none playing: the first, unless set to another or to none.
    /// </summary>
    public string? DefaultState { get; set; } = clips.FirstOrDefault()?.Name;

    /// <summary>The state that is playing, or that played last and whose final pose still shows.</summary>
    public Clip? State { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>How many seconds of clip pass in one of game time.</summary>
    public float Speed
    {
        get;
        set => field = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "A clip cannot run backwards.");
    } = 1;

    /// <summary>The share of the state's clip that has played: 1 once it has ended, and counting on through the passes of a loop.</summary>
    public float NormalizedTime => State is null ? 0 : m_Passes + (State.Length > 0 ? m_Time / State.Length : IsPlaying ? 0 : 1);

    /// <summary>Whether there is nothing left to wait for: no state is playing, or a loop has been through once.</summary>
    public bool IsFinished => !IsPlaying || m_Passes > 0;

    /// <summary>Enters a state and shows its pose at once. Events before <paramref name="normalizedTime"/> are skipped.</summary>
    public void Play(string name, float normalizedTime = 0)
    {
        var clip = Array.Find(clips, known => known.Name == name) ?? throw new ArgumentException($"'{Node.Path}' has no state '{name}'.");
        Stop();
        m_Plays++;
        State = clip;
        IsPlaying = true;
        m_Passes = 0;
        m_Time = Math.Clamp(normalizedTime, 0, 1) * clip.Length;
        m_NextEvent = clip.Events.Count(known => known.Time < m_Time);
        clip.Pose(m_Time);
        foreach (var behaviour in clip.Behaviours.ToArray())
            behaviour.OnStateEntered(this, clip);
    }

    /// <summary>Leaves the playing state where it stands.</summary>
    public void Stop()
    {
        if (!IsPlaying || State is not { } clip)
            return;

        IsPlaying = false;
        foreach (var behaviour in clip.Behaviours.ToArray())
            Log.Guard(() => behaviour.OnStateLeft(this, clip));
        StateLeft?.Invoke(clip);
    }

    internal void Raise(string name) => EventRaised?.Invoke(name);

    protected override void OnEnabled()
    {
        if (!IsPlaying && DefaultState is not null)
            Play(DefaultState);
    }

    protected override void OnDisabled() => Stop();

    protected internal override void OnFrame()
    {
        if (!IsPlaying || State is not { } clip)
            return;

        var play = m_Plays;
        var reached = m_Time + (Clock.DeltaTime * Speed);
        m_Time = Math.Min(reached, clip.Length);

        // Guarded one by one, so that a failing track or event cannot keep the clip from ending.
        Log.Guard((Clip: clip, Time: m_Time), static pose => pose.Clip.Pose(pose.Time));
        while (IsStill(play) && m_NextEvent < clip.Events.Count && clip.Events[m_NextEvent].Time <= m_Time)
            Log.Guard(this, clip.Events[m_NextEvent++].Raise);

        if (!IsStill(play) || reached < clip.Length)
            return;

        if (clip.Loops)
        {
            m_Passes++;
            m_NextEvent = 0;
            m_Time = clip.Length > 0 ? reached % clip.Length : 0;
            return;
        }

        Stop();
        if (clip.Next is not null && m_Plays == play && IsLive)
            Play(clip.Next);
    }

    private bool IsStill(int play) => IsPlaying && m_Plays == play;
}
