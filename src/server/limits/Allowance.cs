namespace Norvane.Server;

/// <summary>How much of something is allowed at once, and how fast that comes back.</summary>
public sealed record Rate(double Burst, double PerSecond);

/// <summary>What is left of a <see cref="Rate"/>. Times are seconds on any steady clock.</summary>
internal sealed class Allowance(Rate rate)
{
    private double m_Spent;
    private double m_Time;

    public bool TrySpend(double now, double amount = 1)
    {
        Recover(now);
        if (m_Spent + amount > rate.Burst)
            return false;

        m_Spent += amount;
        return true;
    }

    public bool IsWhole(double now)
    {
        Recover(now);
        return m_Spent == 0;
    }

    private void Recover(double now)
    {
        m_Spent = Math.Max(0, m_Spent - (now - m_Time) * rate.PerSecond);
        m_Time = now;
    }
}
