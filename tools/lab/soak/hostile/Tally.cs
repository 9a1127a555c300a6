/*
 * Adds up tries and successes under a name for each kind, and prints them as figures in the order
 * of those names.
 */
namespace Norvane.Lab.Soak;

/// <summary>How many hostile moves of each kind were tried, and how many of them got through.</summary>
internal sealed class Tally
{
    private readonly SortedDictionary<string, (int Tried, int Accepted)> m_Kinds = [];

    public int Tried => m_Kinds.Values.Sum(kind => kind.Tried);
    public int Accepted => m_Kinds.Values.Sum(kind => kind.Accepted);

    public void Count(string kind, bool accepted) => Add(kind, 1, accepted ? 1 : 0);

    public void Add(string kind, int tried, int accepted)
    {
        // A kind not seen before starts from zero on both counts.
        var (before, got) = m_Kinds.GetValueOrDefault(kind);
        m_Kinds[kind] = (before + tried, got + accepted);
    }

    public void Print()
    {
        foreach ((var kind, var counts) in m_Kinds)
        {
            Report.Figure($"hostile.tried_{kind}", counts.Tried);
            // Printed just for kinds with a success, whereas the total below is printed even at
            // zero.
            if (counts.Accepted > 0)
                Report.Figure($"hostile.accepted_{kind}", counts.Accepted);
        }

        Report.Figure("hostile.tried", Tried);
        Report.Figure("hostile.accepted", Accepted);
    }
}
