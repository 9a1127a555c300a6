namespace Norvane.Lab;

/// <summary>Prints a bench's figures against their limits, and names every one that falls short.</summary>
internal sealed class Limits
{
    private readonly List<string> m_Shortfalls = [];

    public void AtMost(string name, double value, double limit)
    {
        Report.Figure(name, value);

        // Not a number, which a bench that measured nothing would give, falls short too.
        if (!(value <= limit))
            m_Shortfalls.Add($"{name} is {value:0.###}, over its limit of {limit}");
    }

    public void AtLeast(string name, double value, double limit)
    {
        Report.Figure(name, value);
        if (!(value >= limit))
            m_Shortfalls.Add($"{name} is {value:0.###}, under its limit of {limit}");
    }

    /// <summary>The exit code: not zero when any figure fell short.</summary>
    public int Verdict()
    {
        foreach (var shortfall in m_Shortfalls)
            Console.Error.WriteLine($"FAILED: {shortfall}");
        return m_Shortfalls.Count == 0 ? 0 : 1;
    }
}
