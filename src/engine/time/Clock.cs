namespace Keel;

/// <summary>The current engine's game time, in seconds.</summary>
public static class Clock
{
    public const float FixedDeltaTime = 0.02f;

    /// <summary>The length of this frame.</summary>
    public static float DeltaTime => Engine.Current.Time.DeltaTime;

    /// <summary>The time since the engine was made.</summary>
    public static float Time => (float)Engine.Current.Time.Now;

    public static long Frame => Engine.Current.Time.Frame;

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
