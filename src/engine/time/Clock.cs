namespace Keel;

/// <summary>The current engine's game time, in seconds, and its time of day.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The length of this frame.</summary>
    public static float DeltaTime => Engine.Current.Time.DeltaTime;

    /// <summary>The time since the engine was made.</summary>
    public static float Time => (float)Engine.Current.Time.Now;

    public static long Frame => Engine.Current.Time.Frame;

    /// <summary>The local date and time of day; on a thread that works for no engine, by the system's clock.</summary>
    public static DateTime Now => (Engine.Ambient?.WallTime ?? DateTimeOffset.Now).DateTime;

    public static DateTime UtcNow => (Engine.Ambient?.WallTime ?? DateTimeOffset.Now).UtcDateTime;

    internal sealed class State
    {
        private double m_FixedTime;

        public float DeltaTime { get; private set; }

        public double Now { get; private set; }

        public long Frame { get; private set; }

        public void Advance(float seconds)
        {
            DeltaTime = seconds;
            Now += seconds;
            Frame++;
        }

        public bool TakeFixedStep()
        {
            if (Now - m_FixedTime < FixedDeltaTime)
                return false;

            m_FixedTime += FixedDeltaTime;
            return true;
        }
    }
}
