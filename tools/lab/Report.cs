namespace Norvane.Lab;

/// <summary>Prints the lab's findings, one <c>name: value</c> to a line.</summary>
internal static class Report
{
    public static void Figure(string name, double value) => Console.WriteLine($"{name}: {value:0.###}");

    /// <summary>Prints how many there are, and under that each one.</summary>
    /// <returns>How many there are.</returns>
    public static int Findings(string name, IEnumerable<string> findings)
    {
        string[] all = [.. findings];
        Figure(name, all.Length);
        foreach (var finding in all)
            Console.WriteLine($"  {finding}");
        return all.Length;
    }

    /// <summary>The middle of the samples.</summary>
    public static double Median(IEnumerable<double> samples) => Percentile(samples, 0.5);

    /// <summary>The value that all but the slowest hundredth of the samples stay within.</summary>
    public static double P99(IEnumerable<double> samples) => Percentile(samples, 0.99);

    /// <summary>The value that <paramref name="share"/> (0 to 1) of the samples do not exceed.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
