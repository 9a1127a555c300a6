/*
 * Builds rows with icons for the career totals and adds them to the table.
 */
namespace Norvane.UI;

/// <summary>Lists career totals, each with an icon.</summary>
public sealed class PlayerStatsTable() : Table<PlayerStatsTableEntry>(rowSpacing: 4)
{
    public void AddEntry(bool isHeader, Sprite? icon, params string[] data)
    {
        var entry = new PlayerStatsTableEntry();
        entry.Init(data);
        entry.SetIcon(icon);
        _AddEntry(entry, isHeader);
        // Styling comes last because it reads the icon set above and the row's place in Entries.
        entry.SetEntryStyle(Entries.Count - 1, isHeader);
    }

    public void AddSeparator() => Kit.Rule().Under(m_TableBody);
}
