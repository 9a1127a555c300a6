/*
 * Lays out and styles a three-column row of the mode comparison, with the name in the middle 44
 * percent of the width and a value in the 28 percent on either side.
 */
namespace Norvane.UI;

/// <summary>A row that sets two values either side of their name.</summary>
public sealed class OverallTableEntry : TableEntry
{
    private const int NameColumn = 1;

    public OverallTableEntry()
        : base(Cell(0, 0.28f), Cell(0.28f, 0.72f), Cell(0.72f, 1)) => this.Sized(0, 72);

    public override void SetEntryStyle(int index, bool isHeaderEntry)
    {
        if (!isHeaderEntry)
            Stripe(index);

        foreach (var (column, label) in m_EntryLabels.Index())
        {
            // A header has no value cells: all three of its columns are styled alike.
            var isValue = !isHeaderEntry && column != NameColumn;
            label.Color = isHeaderEntry ? Palette.Gold : isValue ? Color.White : Palette.Paper;
            label.Typeface = isHeaderEntry || isValue ? Typeface.Heading : Typeface.Body;
            label.UpperCase = isHeaderEntry;
            // This multiplies the current size, 32 to 38.4, so styling a row twice would enlarge
            // it twice.
            label.FontSize *= isHeaderEntry || isValue ? Emphasis : 1;
        }
    }

    private static Label Cell(float from, float to) => Kit.Body(size: 32).Between(new(from, 0), new(to, 1));
}
