namespace Norvane.UI;

/// <summary>Compares the two game modes, a statistic to a row.</summary>
public sealed class OverallTable() : Table<OverallTableEntry>(rowSpacing: 4)
{
    public void AddEntry(bool isHeader, params string[] data)
    {
        var entry = new OverallTableEntry();
        entry.Init(data);
        _AddEntry(entry, isHeader);
        entry.SetEntryStyle(Entries.Count - 1, isHeader);
    }
}
