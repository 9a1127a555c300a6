namespace Keel;

/// <summary>What a routine yields to say when it goes on.</summary>
public readonly struct Wait
{
    private Wait(FramePhase phase, float duration = 0, Func<bool>? condition = null, IEnumerator<Wait>? steps = null)
    {
        Phase = phase;
        Duration = duration;
        Condition = condition;
        Steps = steps;
    }

    public static Wait NextFrame => default;

    public static Wait FrameEnd => new(FramePhase.FrameEnd);

    public static Wait FixedStep => new(FramePhase.FixedStep);

    internal FramePhase Phase { get; }

    internal float Duration { get; }

    internal Func<bool>? Condition { get; }

    internal IEnumerator<Wait>? Steps { get; }

    /// <summary>Game time; never less than a frame.</summary>
    public static Wait Seconds(float seconds) => new(FramePhase.Frame, seconds);

    /// <summary>Until the first later frame in which <paramref name="condition"/> holds.</summary>
    public static Wait Until(Func<bool> condition) => new(FramePhase.Frame, condition: condition);

    public static Wait For(Task task) => Until(() => task.IsCompleted);

    public static Wait For(Routine? routine) => Until(() => routine is not { IsRunning: true });

    /// <summary>Runs <paramref name="steps"/> in place, as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(FramePhase.Frame, steps: steps);
}

/// <summary>The points in a frame at which routines go on.</summary>
internal enum FramePhase
{
    Frame,
    FixedStep,
    FrameEnd,
}
